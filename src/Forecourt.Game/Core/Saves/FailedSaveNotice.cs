using Forecourt.Game.Core.Services;

namespace Forecourt.Game.Core.Saves;

/// <summary>
/// Says, for as long as it lasts, that the data folder takes no saves, with the folder and the reason; and meanwhile
/// tries the saves again every few seconds, so that the notice goes as soon as the folder takes them.
/// </summary>
public sealed class FailedSaveNotice : Component
{
    private const float RetrySeconds = 5;

    private int _shown = -1;
    private float _sinceTry;

    /// <summary>Shown and hidden; the component itself stays on a holder that is always active.</summary>
    public required SceneObject Card { get; init; }

    public required Label Reason { get; init; }

    protected override void OnUpdate()
    {
        FailedWrites failures = App.FailedWrites;
        if (failures.Any && (_sinceTry += Time.UnscaledDelta) >= RetrySeconds)
            Retry();
        else if (!failures.Any)
            _sinceTry = 0;

        if (failures.Changes == _shown)
            return;

        _shown = failures.Changes;
        Card.Active = failures.Any;
        Reason.Text = $"Forecourt cannot write to {App.DataFolder}: {failures.Reason}";
    }

    private void Retry()
    {
        _sinceTry = 0;
        ServiceLocator.Find<VehicleSaveController>()?.Flush();
        ServiceLocator.Find<UnlockSaveController>()?.Flush();
        Preferences.Save();
    }
}
