using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using static Forecourt.Content.Art.Palette;

namespace Forecourt.Content.Art.Site.Fixtures;

/// <summary>The stand at which a plot is bought, facing +Z. It has no collider; both signs start active.</summary>
public sealed record KioskModel(SceneObject Root, SceneObject LockedSign, SceneObject AvailableSign)
{
    /// <summary>The box that it fills, for its collider.</summary>
    public static Bounds Bounds { get; } = new(new(-0.65f, 0, -0.25f), new(0.65f, 2.05f, 0.25f));

    /// <summary>
    /// The middle of the lantern over a bay's kiosk: high enough to be read over the hoarding from the back road, where
    /// the kiosk itself stood hidden behind the boards, and over the kerbs from along the aisle.
    /// </summary>
    public const float LanternHeight = 4.8f;

    private const float LanternWidth = 1.6f;

    /// <summary>
    /// The board on a bay's kiosk that says what the bay is and what it does, over the heads of players and the roofs of
    /// cars, under the lantern: the stand's own name, a hand's width high, was not read from the aisle, and players
    /// passed by without knowing what the building site was for or where paint was done.
    /// </summary>
    public const float PlaqueHeight = 2.8f, PlaqueWidth = 2.2f;

    public static KioskModel Build(PlotPlan plot)
    {
        SceneObject root = Piece.Build("Kiosk", piece =>
        {
            Stand(piece, plot is BayPlan bay ? Signs.Of(bay.Kind) : Signs.SaleLot);
            if (plot is BayPlan site)
                Plaque(piece, site);
        }).ToObject();
        return new(root, Notice("Locked", Signs.Locked), Notice("Available", Signs.Available));

        // The lantern goes with the notice, so that none of it stands in the way once the bay is bought.
        SceneObject Notice(string name, Sign sign) => root.AddChild(Piece.Build(name, piece =>
        {
            OnBothFaces(piece, sign, 1.28f, 1.04f);
            if (plot is BayPlan bay)
                Lantern(piece, sign, bay.Origin.Yaw - bay.Kiosk.Yaw);
        }).ToObject());
    }

    /// <summary>
    /// A box on a mast with the notice on all four sides, square to the bay: whichever way a player comes, from the
    /// gate, the lots, along the aisle or from behind the bay, one face is turned within 45° of them. The kiosk's own
    /// faces, turned to the aisle, were read edge on from the lots.
    /// </summary>
    private static void Lantern(Piece piece, Sign sign, float square)
    {
        const float Depth = LanternWidth + 0.06f;
        float tall = LanternWidth * sign.Aspect + 0.06f;
        using Piece.Scope squared = piece.At(default, square);
        piece.Solid.Cylinder(Vector3.Up * 2.05f, 0.07f, LanternHeight - tall / 2 - 2.05f, Navy, 8);
        piece.Solid.Box(Vector3.Up * LanternHeight, new(Depth, tall, Depth), new(Color.White, Glow: 0.1f), 0.04f);
        piece.Solid.Box(Vector3.Up * (LanternHeight + tall / 2 + 0.05f), new(Depth + 0.1f, 0.1f, Depth + 0.1f), Yellow, 0.04f);
        foreach (float yaw in Steps(0, 270, 3))
        {
            using (piece.At(default, yaw))
                piece.Paste(sign, new(0, LanternHeight, -Depth / 2 - 0.012f), LanternWidth);
        }
    }

    /// <summary>Square to the aisle, so that it is read from either way along it; the stand is turned towards the gate.</summary>
    private static void Plaque(Piece piece, BayPlan bay)
    {
        Sign plaque = Signs.PlaqueOf(bay.Kind);
        using Piece.Scope squared = piece.At(Vector3.Up * PlaqueHeight, bay.Origin.Yaw - bay.Kiosk.Yaw);
        piece.Board(plaque, default, PlaqueWidth, Yellow, plaque);
    }

    private static void Stand(Piece piece, Sign title)
    {
        piece.Solid.Box(new(0, 0.05f, 0), new(0.9f, 0.1f, 0.5f), Slate, 0.04f);
        piece.Solid.Box(new(0, 0.5f, 0), new(0.42f, 0.9f, 0.14f), Navy, 0.04f);
        piece.Solid.Box(new(0, 1.42f, 0), new(1.22f, 1.14f, 0.2f), new(Color.White, Glow: 0.1f), 0.07f);
        piece.Solid.Box(new(0, 2, 0), new(1.3f, 0.1f, 0.42f), Yellow, 0.04f);
        OnBothFaces(piece, title, 1.76f, 1.04f);
    }

    private static void OnBothFaces(Piece piece, Sign sign, float height, float width)
    {
        foreach (float yaw in Steps(0, 180, 1))
        {
            using (piece.At(default, yaw))
                piece.Paste(sign, new(0, height, -0.108f), width);
        }
    }
}
