/*
 * Adds static methods to Tween itself, so that callers write Tween.Alpha(...), each handing
 * Tween.Property a getter and a setter for one property.
 */
namespace Forecourt.Engine.Ui;

/// <summary>Tweens of the interface's own properties.</summary>
public static class UiTweens
{
    extension(Tween)
    {
        // The group's setter clamps to between 0 and 1, whatever value the tween writes.
        public static Tween Alpha(UiGroup target, float to, float seconds) =>
            Tween.Property(target, () => target.Alpha, value => target.Alpha = value, to, seconds);

        public static Tween Alpha(UiVisual target, float to, float seconds) =>
            Tween.Property(target, () => target.Alpha, value => target.Alpha = value, to, seconds);

        public static Tween Fill(Image target, float to, float seconds) =>
            Tween.Property(target, () => target.Fill, value => target.Fill = value, to, seconds);

        public static Tween AnchoredPosition(UiRect target, Vector2 to, float seconds) =>
            Tween.Property(target, () => target.AnchoredPosition, value => target.AnchoredPosition = value, to, seconds);

        // Each write also changes the wanted size and invalidates the layout, so a surrounding
        // stack follows the tween.
        public static Tween SizeDelta(UiRect target, Vector2 to, float seconds) =>
            Tween.Property(target, () => target.SizeDelta, value => target.SizeDelta = value, to, seconds);
    }
}
