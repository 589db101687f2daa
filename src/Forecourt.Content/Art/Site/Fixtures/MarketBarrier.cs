/*
 * Builds the barrier across the market's entrance as one object: a single box closes the opening,
 * and the striped rails, lamp-topped posts, cones and sign dress it, spaced from the entrance's
 * width.
 */
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;

namespace Forecourt.Content.Art.Site.Fixtures;

/// <summary>Closes the market's entrance from post to post, against walkers, cars and the aiming ray.</summary>
public static class MarketBarrier
{
    public static SceneObject Build() => Piece.Build("Market barrier", piece =>
    {
        const float Width = MarketPlan.EntranceWidth;
        // Centred at half its height, so it stands on the ground, and 0.3 m longer than the rails
        // at each end, so no gap is left beside them.
        piece.Block(Vector3.Up * Piece.Unclimbable / 2, new(Width + 0.6f, Piece.Unclimbable, 0.4f));
        foreach (float y in Steps(0.55f, 1.65f, 2))
            piece.Solid.Striped(Vector3.Up * y, new(Width, 0.26f, 0.06f), Palette.Coral, Color.White, 15);

        foreach (float x in Steps(-Width / 2 + 0.4f, Width / 2 - 0.4f, 3))
        {
            piece.Solid.Box(new(x, 0.95f, 0.08f), new(0.1f, 1.9f, 0.1f), Palette.Slate);
            piece.Solid.Box(new(x, 0.06f, 0.05f), new(0.3f, 0.12f, 0.8f), Palette.Slate);
            piece.Solid.Ball(new(x, 1.98f, 0.08f), new(0.13f, 0.13f, 0.07f), new(0xffa322, Glow: 0.7f), 8);
            piece.Cone(new(x * 0.75f, 0, -0.7f));
        }
        piece.Board(Signs.Closed, new(0, 1.38f, -0.1f), 2.8f, Color.White);
    }).ToObject();
}
