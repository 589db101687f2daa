using Forecourt.Game.Player.Control;

namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>
/// Fades a piece of the driving HUD while the roof of the car being driven is behind it. Backed up to a fence or a wall,
/// the car brings the chase camera in against it, looking on along the car's way, and the car sank behind the
/// speedometer at the bottom of the view, so that the player reversing could not see it at all.
/// </summary>
public sealed class FadesOverDrivenCar : UiComponent
{
    private const float CoveringAlpha = 0.25f, FadePerSecond = 4;

    // Round the middle of the roof, which is what is left in view of a car seen from right over its tail.
    private static readonly Vector3 Roof = new(1, 0.4f, 1);

    public required UiGroup Group { get; init; }

    protected override void OnLateUpdate()
    {
        bool covers = Camera.Main is { } camera && PlayerControlManager.Instance?.CurrentVehicle is { IsControlled: true } car
            && Covers(camera, car.BoxCollider.Bounds);
        Group.Alpha = MoveTowards(Group.Alpha, covers ? CoveringAlpha : 1, FadePerSecond * Time.Delta);
    }

    private bool Covers(Camera camera, Bounds car)
    {
        if (ViewSpan.Of(camera, Bounds.Around(new(car.Center.X, car.Max.Y, car.Center.Z), Roof)) is not var (low, high))
            return false;

        UiArea area = Rect.Area;
        Vector2 screen = Vector2.Max(Screen.Size, Vector2.One);
        Vector2 mine = Rect.LocalToScreen(area.Min) / screen, mineHigh = Rect.LocalToScreen(area.Max) / screen;
        return low.X < mineHigh.X && high.X > mine.X && low.Y < mineHigh.Y && high.Y > mine.Y;
    }
}
