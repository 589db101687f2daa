namespace Forecourt.Game.Core.Ui.Effects;

public static class TransformExtensions
{
    /// <summary>With its defaults, the feedback of a pressed button.</summary>
    public static Tween DoPunchScale(
        this SceneObject target, float strength = 0.2f, float duration = 0.3f, int vibrato = 1, Ease ease = Ease.OutQuad) =>
        Tween.PunchScale(target, strength, duration, vibrato).Eased(ease);
}
