using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Hud;

namespace Forecourt.Game.Core.Ui.Counters;

/// <summary>
/// The figure that pops up by a counter and flies into it or out of it. Both anchors share the label's parent.
/// </summary>
public sealed class FlyingLabel
{
    // How often a held figure looks again whether the screen over the game has closed.
    private const float HoldSeconds = 0.1f;

    public required Label Label { get; init; }

    /// <summary>At the counter, clear of its figure.</summary>
    public required UiRect Start { get; init; }

    /// <summary>Away from it.</summary>
    public required UiRect End { get; init; }

    /// <summary>In seconds, like <see cref="MoveSpeed"/>.</summary>
    public float ScaleSpeed { get; init; } = 0.2f;

    public float MoveSpeed { get; init; } = 0.2f;

    /// <summary>
    /// A gain flies in and a loss flies out. A flight that is cut short by the next never arrives. While a screen such
    /// as a haggle is open the figure waits for it to close: screens open under the counters, where the flight is, and
    /// the figure lay over the screen's title.
    /// </summary>
    public void Fly(int amount, bool isGain, Action? onArrived = null)
    {
        UiRect rect = Label.Rect;
        Tween.StopAll(rect);
        (rect.LocalScale, rect.Active) = (Vector3.Zero, false);
        WhenClear(rect, () => Launch(amount, isGain, onArrived));
    }

    private static void WhenClear(UiRect rect, Action launch)
    {
        if (ServiceLocator.Find<IUIFadeManager>() is { IsPanelOpen: true })
            Tween.Delay(rect, HoldSeconds, () => WhenClear(rect, launch));
        else
            launch();
    }

    private void Launch(int amount, bool isGain, Action? onArrived)
    {
        UiRect rect = Label.Rect;
        var (from, to) = isGain ? (End, Start) : (Start, End);
        Label.Text = $"{(isGain ? '+' : '-')}{Math.Abs((long)amount):N0}";
        (rect.LocalScale, rect.AnchoredPosition, rect.Active) = (Vector3.Zero, from.AnchoredPosition, true);
        Tween.Scale(rect, 1, ScaleSpeed).OnComplete(() =>
            Tween.AnchoredPosition(rect, from.AnchoredPosition with { Y = to.AnchoredPosition.Y }, MoveSpeed).OnComplete(() =>
            {
                (rect.LocalScale, rect.Active) = (Vector3.Zero, false);
                onArrived?.Invoke();
            }));
    }
}
