using Forecourt.Game.Player.Effects;

namespace Forecourt.Game.Customers.Characters;

/// <summary>Fades a character away. It has no materials afterwards, until it is given a skin again.</summary>
public sealed class NPCFadeController : Component
{
    public Material FadeMaterial { get; init; } = Dissolve.SharedFadeBase;
    public float FadeDuration { get; init; } = 1.2f;

    public Routine StartFadeOut(Action? onComplete) => StartFadeOut(FadeDuration, onComplete);

    public Routine StartFadeOut(float duration, Action? onComplete) => Run(
        Dissolve.FadeOut(Owner.FindAllInChildren<SkinnedRenderer>(includeInactive: true), duration, onComplete, FadeMaterial));
}
