namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>
/// A piece of the HUD, such as a pill or the task card, that labels in the world move out from under, so that the
/// one the player is reading is not hidden behind it.
/// </summary>
public sealed class HudClearance : UiComponent
{
    private static readonly List<HudClearance> Showing = [];

    internal static IReadOnlyList<HudClearance> All => Showing;

    /// <summary>Its rectangle, as shares of the screen from the bottom left.</summary>
    internal (Vector2 Low, Vector2 High) OnScreen
    {
        get
        {
            UiArea area = Rect.Area;
            Vector2 size = Vector2.Max(Screen.Size, Vector2.One);
            return (Rect.LocalToScreen(area.Min) / size, Rect.LocalToScreen(area.Max) / size);
        }
    }

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);
}
