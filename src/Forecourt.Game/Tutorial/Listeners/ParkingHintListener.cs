using Forecourt.Game.Core.Events;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.Tutorial.Listeners;

/// <summary>Feeds the hint that says "you may get out now", also for a car that was parked before the hint was armed.</summary>
public abstract class ParkingHintListener(string defaultKey) : TutorialListener
{
    /// <summary>Published with whether the car stands right.</summary>
    public GameEventId? GreenEvent { get; init; }

    public GameEventId? ExitedEvent { get; init; }
    public string AuxKey { get; init; } = defaultKey;

    protected bool IsGreen { get; private set; }

    protected override void Listen() => FTUEStep.OnAuxSubscribed += ReplayHint;

    protected override void StopListening() => FTUEStep.OnAuxSubscribed -= ReplayHint;

    protected void SetGreen(bool isGreen)
    {
        if (isGreen != IsGreen)
            GreenEvent.Publish(IsGreen = isGreen);
    }

    private void ReplayHint(string key)
    {
        if (key != AuxKey)
            return;

        GreenEvent.Publish(IsGreen);
        if (IsGreen && IsOnFoot)
            ExitedEvent.Publish();
    }
}
