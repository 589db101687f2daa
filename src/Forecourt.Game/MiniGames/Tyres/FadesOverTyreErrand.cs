using Forecourt.Game.Core.Ui.Effects;

namespace Forecourt.Game.MiniGames.Tyres;

/// <summary>
/// Fades a card at the top of the view while it stands in front of what the tyre's errand is after: from beside the car
/// the bin and the rack stood under the card at the top left, and the hub rose under it as the player came up to it.
/// </summary>
public sealed class FadesOverTyreErrand : Component
{
    // Faded no further than its words can still be read: in the tutorial they say what to do with the very thing under it.
    private const float CoveringAlpha = 0.35f, FadePerSecond = 4;
    private static readonly Vector3 Box = new(0.4f);

    public required UiGroup Group { get; init; }
    public required HudClearance Card { get; init; }

    protected override void OnLateUpdate()
    {
        bool covers = Camera.Main is { } camera && TyrePlacementStep.Errand is { } errand && Card.Hides(camera, errand.Position, Box);
        Group.Alpha = MoveTowards(Group.Alpha, covers ? CoveringAlpha : 1, FadePerSecond * Time.Delta);
    }
}
