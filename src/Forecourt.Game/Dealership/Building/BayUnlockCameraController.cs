using Forecourt.Game.Player.Views;

namespace Forecourt.Game.Dealership.Building;

/// <summary>The view of a building site. It stands outside the kiosk, which switches itself off once bought.</summary>
public sealed class BayUnlockCameraController : Component
{
    private Routine? _returnRoutine;

    public required VirtualCamera FocusCam { get; init; }
    public int ActivePriority { get; init; } = CameraPriorities.Kiosk;
    public float PurchaseReturnDelay { get; init; } = 3;

    public void Activate()
    {
        _returnRoutine?.Stop();
        FocusCam.Priority = ActivePriority;
    }

    /// <summary>Does nothing while a construction is being watched.</summary>
    public void Deactivate()
    {
        if (_returnRoutine is not { IsRunning: true })
            FocusCam.Priority = CameraPriorities.Off;
    }

    public void DeactivateAfterPurchase(Action? onComplete) => Restart(ref _returnRoutine, ReturnLater(onComplete));

    private IEnumerator<Wait> ReturnLater(Action? onComplete)
    {
        yield return Wait.Seconds(PurchaseReturnDelay);
        FocusCam.Priority = CameraPriorities.Off;
        onComplete?.Invoke();
    }
}
