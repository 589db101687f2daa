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

    // The figure of a flight that has not arrived yet, and which way it goes.
    private long _running;
    private bool? _runningIsGain;

    /// <summary>
    /// A gain flies in and a loss flies out. A flight that is cut short by the next never arrives. While a screen such
    /// as a haggle is open the figure waits for it to close: screens open under the counters, where the flight is, and
    /// the figure lay over the screen's title.
    /// </summary>
    /// <remarks>
    /// One that cuts short another the same way adds to its figure and grows on from its size: the briefcase's twenty
    /// notes arrive a twentieth of a second apart, and each one started "+10,000" again from nothing, so that the
    /// figure was never big enough to read and the player never learnt that the case held 200,000.
    /// </remarks>
    public void Fly(int amount, bool isGain, Action? onArrived = null)
    {
        UiRect rect = Label.Rect;
        Tween.StopAll(rect);
        bool goesOn = _runningIsGain == isGain;
        _running = (goesOn ? _running : 0) + Math.Abs((long)amount);
        _runningIsGain = isGain;
        float grown = goesOn && rect.Active ? rect.LocalScale.X : 0;
        (rect.LocalScale, rect.Active) = (Vector3.Zero, false);
        WhenClear(rect, () => Launch(isGain, grown, onArrived));
    }

    private static void WhenClear(UiRect rect, Action launch)
    {
        if (ServiceLocator.Find<IUIFadeManager>() is { IsPanelOpen: true })
            Tween.Delay(rect, HoldSeconds, () => WhenClear(rect, launch));
        else
            launch();
    }

    private void Launch(bool isGain, float grown, Action? onArrived)
    {
        UiRect rect = Label.Rect;
        var (from, to) = isGain ? (End, Start) : (Start, End);
        Label.Text = $"{(isGain ? '+' : '-')}{_running:N0}";
        (rect.LocalScale, rect.AnchoredPosition, rect.Active) = (new(grown), from.AnchoredPosition, true);
        Tween.Scale(rect, 1, ScaleSpeed * (1 - grown)).OnComplete(() =>
            Tween.AnchoredPosition(rect, from.AnchoredPosition with { Y = to.AnchoredPosition.Y }, MoveSpeed).OnComplete(() =>
            {
                (rect.LocalScale, rect.Active, _runningIsGain) = (Vector3.Zero, false, null);
                onArrived?.Invoke();
            }));
    }
}
