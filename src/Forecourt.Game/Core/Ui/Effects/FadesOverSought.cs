using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Tutorial.Rendering;

namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>
/// Fades a piece of the HUD at the top of the view while it stands in front of what the player is sent to: the next
/// thing of the tyre's errand, the tutorial's arrow, a customer's face under a price, or a road sign near enough to be
/// read. From beside the car the bin and the rack stood under the card at the top left, the arrow over the rack stood
/// behind the bay's bar, a buyer waiting at a lot stood behind the task card that said to talk to her, and on the road
/// the signs on the outside of a bend stood behind it.
/// </summary>
public sealed class FadesOverSought : Component
{
    // Faded no further than its words can still be read: they say what to do with the very thing under it.
    private const float CoveringAlpha = 0.35f, FadePerSecond = 4;

    // A share of the picture's width that a road sign looks at least, to be read: one smaller is a fleck far off.
    private const float ReadableSign = 0.05f;

    private float _fade = 1;

    public required UiGroup Group { get; init; }

    /// <summary>The pieces it fades over: a row of bars fades whole over what stands behind any of them.</summary>
    public required IReadOnlyList<HudClearance> Cards { get; init; }

    /// <summary>A group whose fading it follows as well, as the bay's bars follow the money's while a level's card is up.</summary>
    public UiGroup? Along { get; init; }

    protected override void OnLateUpdate()
    {
        bool covers = false;
        if (Camera.Main is { } camera)
        {
            foreach (HudClearance card in Cards)
                covers |= card.Owner.IsActive && Covers(camera, card);
        }

        _fade = MoveTowards(_fade, covers ? CoveringAlpha : 1, FadePerSecond * Time.Delta);
        Group.Alpha = _fade * (Along?.Alpha ?? 1);
    }

    private static bool Covers(Camera camera, HudClearance card)
    {
        if (TyrePlacementStep.ErrandBox is { } errand && ViewSpan.OfPartAhead(camera, errand) is var (seenLow, seenHigh)
            && card.Meets(seenLow, seenHigh))
        {
            return true;
        }

        foreach (WorldArrowView arrow in WorldArrowView.All)
        {
            if (arrow.SeenAt(camera) is var (low, high) && card.Meets(low, high))
                return true;
        }

        foreach (KeepInView label in KeepInView.All)
        {
            if (label.FaceSeen(camera) is var (low, high) && card.Meets(low, high))
                return true;
        }

        // By index, as walking the lists through their interface each frame took memory.
        for (int i = 0; i < WaySigns.All.Count; i++)
        {
            IReadOnlyList<Bounds> boards = WaySigns.All[i].Boards;
            for (int j = 0; j < boards.Count; j++)
            {
                if (ViewSpan.Of(camera, boards[j]) is var (low, high) && high.X - low.X >= ReadableSign && card.Meets(low, high))
                    return true;
            }
        }

        return false;
    }
}
