/*
 * Shows a message and fades it in and out by real time, so a paused game doesn't hold it up.
 * LocalToasts keeps one toast for all messages; a new one replaces the text and restarts the time,
 * so nothing queues.
 */
using Forecourt.Game.Monetization.Configuration;
using Forecourt.Game.Monetization.Outside;

namespace Forecourt.Game.Monetization.StandIns;

/// <summary>Shows one notice at a time, for some seconds of real time.</summary>
public sealed class PlatformToast : Component
{
    public const string Path = "UI/Toast";

    private const float ShortSeconds = 2, LongSeconds = 3.5f, FadeSeconds = 0.2f;

    private double _hiddenAt;

    public required Label Label { get; init; }
    public required UiGroup Group { get; init; }

    public void Show(string message, bool isLong)
    {
        Label.Text = message;
        _hiddenAt = Time.RealNow + (isLong ? LongSeconds : ShortSeconds);
        Owner.Active = true;
    }

    protected override void OnUpdate()
    {
        float left = (float)(_hiddenAt - Time.RealNow);
        // The notice stays opaque until 0.2 s are left, then fades by the frame's share of that
        // time: a frame of 0.05 s takes off 0.25.
        Group.Alpha = MoveTowards(Group.Alpha, left > FadeSeconds ? 1 : 0, Time.UnscaledDelta / FadeSeconds);
        Owner.Active = left > 0;
    }
}

internal sealed class LocalToasts(ServiceRecord record) : IToastService
{
    private PlatformToast? _toast;

    public void Show(string message, bool isLong)
    {
        // Recorded first, so a notice leaves its line even when no toast can be spawned.
        record.Write("toast", isLong ? "long" : "short", message);
        _toast = _toast.OrNull() ?? MonetizationResources.Spawn<PlatformToast>(PlatformToast.Path);
        _toast?.Show(message, isLong);
    }
}
