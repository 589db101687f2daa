using Forecourt.Game.Core.Ui.Panels;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Kit;

/// <summary>
/// The standard panel: a root that fades, a gate in it, and a card that pops. A closed panel stays active, so the gate
/// scales to nothing to put it out of the pointer's reach.
/// </summary>
public sealed class PanelFrame
{
    private const float FadeInSeconds = 0.2f, PopSeconds = 0.25f, FadeOutSeconds = 0.15f, PopFrom = 0.9f;

    private readonly UiRect _card;

    /// <param name="card">Centred unless it is pinned.</param>
    /// <param name="dimmed">Darkens the screen behind the card, and catches the touches there.</param>
    public PanelFrame(string name, UiRect card, bool dimmed = true)
    {
        _card = card;
        Gate = Holder("Gate", dimmed ? [Backdrop(Theme.Dimmer, out _), card] : [card]).Stretch();
        Gate.LocalScale = Vector3.Zero;
        Root = Holder(name, Gate).Stretch().Having(Group);
    }

    public UiRect Root { get; }
    public UiRect Gate { get; }
    public UiGroup Group { get; } = new() { Alpha = 0 };

    /// <summary>Puts the panel's component on the root and gives it the standard opening and closing.</summary>
    public T Attach<T>(T panel) where T : UIPanelAnimatorBase
    {
        panel.OpenAnimations.AddRange(
            new CanvasGroupFadeAnimation { CanvasGroup = Group, EndAlpha = 1, Duration = FadeInSeconds },
            new ScaleAnimation { Target = Gate, EndScale = Vector3.One },
            new ScaleAnimation
            {
                Target = _card,
                UseStartValue = true,
                StartScale = new(PopFrom),
                EndScale = Vector3.One,
                Duration = PopSeconds,
                Ease = Ease.OutBack,
            });
        panel.CloseAnimations.AddRange(
            new CanvasGroupFadeAnimation { CanvasGroup = Group, EndAlpha = 0, Duration = FadeOutSeconds },
            new ScaleAnimation { Target = Gate, EndScale = Vector3.Zero, StartDelay = FadeOutSeconds });
        return Root.Add(panel);
    }
}
