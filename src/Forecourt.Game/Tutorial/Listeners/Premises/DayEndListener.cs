using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Dealership.Days;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.Tutorial.Listeners.Premises;

/// <summary>Brings up the button that ends the first day, and waits for the summary to be closed.</summary>
public sealed class DayEndListener : TutorialListener, IFTUECheatSkippable
{
    private IDayEndPanel? _dayEndPanel;
    private float _loadedAt;

    public float OpenDelay { get; init; } = 5;

    /// <summary>A step entered this soon after loading is being resumed, and needs no pause.</summary>
    public float ResumeWindow { get; init; } = 30;

    public GameEventId? DayCompletedEvent { get; init; }
    public string FTUEStepId => "end_day";

    public void OnFTUEStepCheatSkipped()
    {
        StopListening();
        ServiceLocator.Find<IDayEndButtonHandler>()?.ForceClose();
    }

    protected override void OnWake() => _loadedAt = Time.Now;

    protected override void StopListening()
    {
        StopRoutines();
        _dayEndPanel?.OnDayCompleted -= OnDayCompleted;
        _dayEndPanel = null;
    }

    protected override void OnStepEntered()
    {
        StopListening();
        Run(OpenSequence());
    }

    private IEnumerator<Wait> OpenSequence()
    {
        if (Time.Now - _loadedAt >= ResumeWindow)
            yield return Wait.Seconds(OpenDelay);

        ServiceLocator.Find<IDayEndButtonHandler>()?.InitializeAndOpen();
        _dayEndPanel = ServiceLocator.Find<IDayEndPanel>();
        _dayEndPanel?.OnDayCompleted += OnDayCompleted;
    }

    private void OnDayCompleted()
    {
        StopListening();
        DayCompletedEvent.Publish();
    }
}
