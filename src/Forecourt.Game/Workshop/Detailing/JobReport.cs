/*
 * Sends a "minigame_action" event as a job starts or completes; the shared instances differ only
 * in their game_type text, and both public methods go through Send, which reads the total play
 * time at that moment.
 */
using Forecourt.Game.Monetization.Analytics;

namespace Forecourt.Game.Workshop.Detailing;

/// <summary>Tells the analytics when one of the workshop's three jobs begins and ends.</summary>
internal sealed class JobReport(string gameType)
{
    public static JobReport Cleaning { get; } = new("cleaning");
    public static JobReport Mechanic { get; } = new("mechanic");
    public static JobReport Painting { get; } = new("painting");

    public void SendStart() => Send("start");

    public void SendComplete() => Send("complete");

    private void Send(string action) => AnalyticsManager.SendEvent(
        "minigame_action", new() { ["game_type"] = gameType, ["action"] = action, ["playtime"] = EventParameters.TotalPlayTime });
}
