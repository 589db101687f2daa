namespace Forecourt.Game.Core.Ui.Effects;

public static class EaseUtility
{
    /// <summary>The quadratic eases and the two one-sided back eases at a clamped time; any other counts as linear.</summary>
    public static float Evaluate(Ease ease, float t01) =>
        ease is Ease.InQuad or Ease.OutQuad or Ease.InOutQuad or Ease.InBack or Ease.OutBack
            ? ease.At(Clamp01(t01))
            : Clamp01(t01);
}
