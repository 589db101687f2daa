using Forecourt.Game.Player.Effects;

namespace Forecourt.Spare.MiniGames;

/// <summary>Dissolves a tyre. It has no materials afterwards, so the caller must remove it.</summary>
public sealed class TyreFadeController : Component
{
    public float FadeDuration { get; init; } = 1.2f;

    public void StartFadeOut(Action? onComplete) =>
        Run(Dissolve.FadeOut(Owner.FindAllInChildren<Renderer>(includeInactive: true), FadeDuration, onComplete));
}
