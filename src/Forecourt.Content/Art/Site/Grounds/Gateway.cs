using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using static Forecourt.Content.Art.Palette;

namespace Forecourt.Content.Art.Site.Grounds;

/// <summary>The yard's entrance: piers, the boom's housing and the billboard behind which customers disappear.</summary>
public static class Gateway
{
    public static void Build(Piece piece)
    {
        using Piece.Scope placed = piece.At(GatePlan.Middle);
        Pier(piece, GatePlan.West - 0.45f);
        Pier(piece, GatePlan.East + 0.45f);
        FootwayPost(piece);

        // The housing stands back behind its pier: flush with the opening, it caught the corner of a car turning in.
        Vector3 hinge = GatePlan.BoomPivot.Position - GatePlan.Middle, housing = new(hinge.X + 0.6f, 0.65f, hinge.Z + 0.35f);
        piece.Solid.Box(housing, new(0.4f, 1.3f, 0.3f), Yellow, 0.06f);
        piece.Solid.Ball(housing with { Y = 1.34f }, new(0.1f, 0.13f, 0.1f), new(0xff8a22, Glow: 0.7f), 8);
        piece.Block(housing, new(0.4f, 1.3f, 0.3f));
        HousingGuard(piece, housing);
        piece.Bollard(new(hinge.X - GatePlan.BoomLength - 0.15f, 0, hinge.Z + 0.1f));
        foreach (float x in Steps(GatePlan.West + 1.2f, GatePlan.East - 1.2f, 14))
            piece.Line(new(x - 0.25f, 0, -0.4f), new(x + 0.25f, 0, 0.9f), Yellow, 0.25f);

        piece.Signpost(Signs.Totem, new(new(GatePlan.West - 3.5f, 0, 0.9f), -20), 2.6f, 5.4f);
        piece.Board(Signs.Welcome, new(GatePlan.West - 2.6f, 1.2f, -0.15f), 3, Color.White);

        using Piece.Scope billboard = piece.At(new Vector3(GatePlan.FootwayX + 5, 0, 0));
        piece.Solid.Box(new(0, 1.9f, 0), new(9, 3.8f, 0.44f), new(Cream, Glow: 0.1f), 0.08f);
        piece.Board(Signs.Billboard, new(0, 2, -0.12f), 7.6f, Navy);
        using (piece.At(default, 180))
            piece.Board(Signs.Billboard, new(0, 2, -0.12f), 7.6f, Navy);

        // Its boards stand out of the fence's solid on both faces, and a chase camera kept clear of the fence came up
        // against the lettering. Cars go on sliding along the fence's own face.
        piece.Block(new(0, 1.9f, 0), new(9, 3.8f, 0.6f), Layers.WalkerOnly);
    }

    /// <summary>
    /// A slant from the pier's inner corner past the housing's: a car turned right at once behind the pier ran its nose
    /// square into the housing's side and was held there. Along the slant it slides on towards the bed. Only cars meet
    /// it: walkers and the guidance keep to the housing itself.
    /// </summary>
    private static void HousingGuard(Piece piece, Vector3 housing)
    {
        const float Slant = 30;
        Vector3 corner = new(GatePlan.East, housing.Y, housing.Z - 0.15f);
        float run = housing.X + 0.25f - corner.X;
        Vector3 end = corner + new Vector3(run, 0, run * MathF.Tan(Slant * MathF.PI / 180));
        using (piece.At((corner + end) / 2, 90 - Slant))
            piece.Block(default, new(0.1f, 1.3f, Vector3.Distance(corner, end)), Layers.CarOnly);
    }

    /// <summary>A post like the fence's between the east pier and the footway, which it narrows to the walkers' width.</summary>
    private static void FootwayPost(Piece piece)
    {
        const float Post = 0.38f;
        float x = GatePlan.FootwayX - GatePlan.FootwayWidth / 2 - Post / 2;
        using Piece.Scope placed = piece.At(new Vector3(x, 0, 0));
        piece.Solid.Box(new(0, 0.95f, 0), new(Post, 1.9f, Post), YardGrounds.Brick);
        piece.Solid.Box(new(0, 1.94f, 0), new(0.5f, 0.1f, 0.5f), Cream);
        piece.Block(new(0, Piece.Unclimbable / 2, 0), new(Post, Piece.Unclimbable, 0.4f));
    }

    private static void Pier(Piece piece, float x)
    {
        // Flush with the fence's street face: standing proud of it, a pier stopped a car running along the fence dead.
        using Piece.Scope placed = piece.At(new Vector3(x, 0, 0.225f));
        piece.Solid.Box(new(0, 1.3f, 0), new(0.85f, 2.6f, 0.85f), YardGrounds.Brick);
        piece.Solid.Box(new(0, 2.68f, 0), new(1.05f, 0.18f, 1.05f), Cream, 0.05f);
        piece.Solid.Ball(new(0, 3.02f, 0), new(0.27f), new(Cream, Glow: 0.5f));
        foreach (float yaw in Steps(0, 270, 3))
        {
            using (piece.At(default, yaw))
                piece.Bricks(new(0, 1.3f, -0.425f), 0.95f, 2.5f, YardGrounds.Brick);
        }
        piece.Skirt(default, 0.85f, 0.85f, 0.5f);

        // Its solid stands back from the street face by more than a car pressed against the fence sinks into it. Level
        // with the fence's, the solid's side edge still caught the front corner of a car sliding along the fence.
        const float SetBack = 0.1f;
        piece.Block(new(0, Piece.Unclimbable / 2, SetBack / 2), new(0.85f, Piece.Unclimbable, 0.85f - SetBack));

        // The cap overhangs the solid, and a player jumping beside the pier had the near plane in it; it is above cars.
        piece.Block(new(0, 2.68f, 0), new(1.05f, 0.18f, 1.05f));
    }
}
