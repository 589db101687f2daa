using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Views;

namespace Forecourt.Game.MiniGames.Framework;

/// <summary>A step in which the player taps small parts with the pointer.</summary>
public abstract class TapStep<TTarget> : MiniGameSteps where TTarget : Component
{
    private const float Reach = 200;

    private int _firstFrame;

    public LayerMask ClickableMask { get; init; } = LayerMask.Of(Layers.Clickable);

    protected bool TakesTaps { get; private set; }

    /// <summary>Ignored unless the step is running.</summary>
    public sealed override void EndStep()
    {
        if (!TakesTaps)
            return;

        TakesTaps = false;
        OnEnding();
        base.EndStep();
    }

    protected void BeginTaps() => (TakesTaps, _firstFrame) = (true, Time.Frame);

    protected abstract void OnTap(TTarget target);

    /// <summary>Runs just before the game moves on.</summary>
    protected virtual void OnEnding() { }

    protected override void OnUpdate()
    {
        // The click that starts a game is not its first tap.
        if (!TakesTaps || !Pointer.WasPressed || Time.Frame == _firstFrame)
            return;

        Ray ray = ServiceLocator.Get<ICameraManager>().MainCam.RayThrough(Pointer.Position);
        if (Probe.Ray(ray, out Hit hit, Reach, ClickableMask) && hit.Owner.FindInParents<TTarget>() is { } target)
            OnTap(target);
    }
}
