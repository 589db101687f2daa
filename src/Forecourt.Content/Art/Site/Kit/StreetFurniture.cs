using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using static Forecourt.Content.Art.Palette;

namespace Forecourt.Content.Art.Site.Kit;

/// <summary>Fences, lamps, seats and decorations.</summary>
public static class StreetFurniture
{
    public static readonly Finish Bulb = new(0xfff6dc, Glow: 0.9f);

    private static readonly Color[] Festive = [Coral, Yellow, Teal, Color.White, Blue];

    /// <summary>Palings on a low wall, 1.8 m high, which nobody can get over.</summary>
    public static void Fence(this Piece piece, Vector3 from, Vector3 to, Color paint, Color wall)
    {
        float length = Vector3.Distance(from, to), half = length / 2;
        Finish timber = new(paint, Glow: 0.12f);
        using Piece.Scope along = piece.Between(from, to);
        piece.Wall(default, length + 0.3f, 0.4f, drawn: 2);
        piece.Skirt(default, length, 0.3f, 0.6f);
        piece.Solid.Box(new(0, 0.22f, 0), new(length, 0.44f, 0.3f), wall, cell: 12);
        foreach (float y in Steps(0.7f, 1.5f, 1))
            piece.Solid.Box(new(0, y, 0), new(length, 0.09f, 0.06f), timber, cell: 12);

        foreach (float x in Steps(-half, half, CeilingToInt(length / 5)))
        {
            piece.Solid.Box(new(x, 0.95f, 0), new(0.38f, 1.9f, 0.38f), wall);
            piece.Solid.Box(new(x, 1.94f, 0), new(0.5f, 0.1f, 0.5f), Cream);
        }

        // The piers' caps stand proud of the wall: a chase camera kept level under a tree's boughs by the fence came up
        // against their edges, which its near plane cut open.
        piece.Block(new(0, 1.94f, 0), new(length + 0.3f, 0.1f, 0.5f));

        foreach (float x in Steps(-half, half, CeilingToInt(length / 0.36f)))
        {
            foreach (float side in Steps(-1, 1, 1))
            {
                float z = side * 0.035f;
                piece.Solid.Fan(
                    Vector3.Forward * side,
                    timber,
                    new(x - 0.06f, 0.44f, z),
                    new(x + 0.06f, 0.44f, z),
                    new(x + 0.06f, 1.8f, z),
                    new(x - 0.06f, 1.8f, z));
            }
        }
    }

    /// <summary>A lamp post with a head to each side along X.</summary>
    public static void Lamp(this Piece piece, Vector3 foot, float yaw = 0)
    {
        using Piece.Scope placed = piece.At(foot, yaw);
        piece.Solid.Lathe(Slate, 7, 0.17f, 0, 0.15f, 0.7f, 0.085f, 0.85f, 0.06f, 5.9f);
        piece.Solid.Tube(
            [new(-0.85f, 6.05f, 0), new(-0.4f, 6.08f, 0), new(0, 5.85f, 0), new(0.4f, 6.08f, 0), new(0.85f, 6.05f, 0)],
            0.045f,
            Slate,
            4);
        foreach (float x in Steps(-1, 1, 1))
        {
            piece.Solid.Ball(new(x, 6.03f, 0), new(0.38f, 0.11f, 0.2f), Slate, 6);
            piece.Detail.Ball(new(x, 5.96f, 0), new(0.27f, 0.09f, 0.14f), Bulb, 6);
        }
        piece.Blot(default, 0.55f);
        piece.Block(Vector3.Up * 3, new(0.26f, 6, 0.26f));
    }

    /// <summary>A sagging line of flags between two points in the air.</summary>
    public static void Bunting(this Piece piece, Vector3 from, Vector3 to)
    {
        float length = Vector3.Distance(from, to);
        int flags = (int)(length / 0.46f);
        piece.Solid.Tube([.. Steps(0, 1, 10).Select(Along)], 0.012f, Color.White, 3);
        for (int i = 0; i < flags; i++)
        {
            Vector3 left = Along((i + 0.1f) / flags), right = Along((i + 0.9f) / flags);
            Vector3 tip = (left + right) / 2 + Vector3.Down * 0.42f + piece.Random.Direction().Flat * 0.1f;
            foreach (float side in Steps(-1, 1, 1))
                piece.Solid.Fan(
                    Vector3.Cross(right - left, tip - left) * side, new(Festive[i % 5], Glow: 0.25f), left, right, tip);
        }

        Vector3 Along(float t) => Lerp(from, to, t) + Vector3.Down * length * 0.15f * t * (1 - t);
    }

    public static void Balloons(this Piece piece, Vector3 knot)
    {
        for (int i = 0; i < Festive.Length; i++)
        {
            Vector3 at = knot + new Vector3(Cos(i * 1.7f) * 0.3f, 2 + i * 0.15f, Sin(i * 1.7f) * 0.3f);
            piece.Detail.Tube([knot, at], 0.006f, Color.White, 3);
            piece.Detail.Ball(at, new(0.19f, 0.23f, 0.19f), new(Festive[i], Glow: 0.15f), 11);
        }

        // Round the strings and the bunch, or a player who walked into them and jumped had the view inside a balloon.
        piece.Rail(knot, knot + Vector3.Up * (2.25f + Festive.Length * 0.15f), 0.5f, Layers.WalkerOnly);
    }

    /// <summary>A tall, curved sail on a pole, flying towards +X turned by this yaw, or else by a little either way.
    /// </summary>
    public static void Sail(this Piece piece, Vector3 foot, int color, float? yaw = null)
    {
        using Piece.Scope placed = piece.At(foot, yaw ?? piece.Random.Range(-25, 25));
        piece.Solid.Tube([.. Steps(0, 1, 6).Select(t => new Vector3(Bow(t), t * 4.2f, 0))], 0.025f, Color.White, 4);
        piece.Block(new(0.4f, 2.1f, 0), new(0.9f, 4.2f, 0.2f));
        foreach (float side in Steps(-1, 1, 1))
        {
            piece.Solid.Lattice(6, 4, (up, across) =>
            {
                float t = (up + 1) / 6f, share = across == 0 ? 0 : across == 3 ? 1 : 0.75f;
                Finish cloth = new(across < 2 ? Festive[color % 3] : Color.White, Glow: 0.25f);
                piece.Solid.Add(
                    new(Lerp(Bow(t), 0.8f, share), t * 4.2f, Sin(t * 7) * 0.1f * share), Vector3.Forward * side, cloth);
            });
        }

        static float Bow(float t) => 0.75f * Pow(t, 7);
    }

    /// <summary>Its seat faces -Z.</summary>
    public static void Bench(this Piece piece, Placement spot)
    {
        using Piece.Scope placed = piece.At(spot);
        for (int slat = 0; slat < 3; slat++)
        {
            piece.Solid.Box(new(0, 0.45f, slat * 0.15f - 0.15f), new(1.8f, 0.04f, 0.13f), 0xc98a4b);
            piece.Solid.Box(new(0, 0.6f + slat * 0.13f, 0.25f), new(1.8f, 0.11f, 0.04f), 0xc98a4b);
        }
        foreach (float x in Steps(-0.75f, 0.75f, 1))
        {
            piece.Solid.Box(new(x, 0.21f, 0), new(0.06f, 0.43f, 0.42f), Slate);
            piece.Solid.Box(new(x, 0.46f, 0.29f), new(0.06f, 0.92f, 0.05f), Slate);
        }
        piece.Skirt(default, 1.5f, 0.3f, 0.4f);
        piece.Block(new(0, 0.45f, 0.05f), new(1.8f, 0.9f, 0.55f));
    }

    /// <summary>A round table 0.8 m high under a parasol, which stands behind it.</summary>
    public static void CafeTable(this Piece piece, Vector3 foot, Color canvas)
    {
        using Piece.Scope placed = piece.At(foot);
        piece.Solid.Lathe(Slate, 10, 0.32f, 0, 0.05f, 0.08f, 0.05f, 0.75f);
        piece.Solid.Lathe(Cream, 18, 0, 0.74f, 0.62f, 0.74f, 0.62f, 0.74f, 0.62f, 0.8f, 0.62f, 0.8f, 0, 0.8f);
        piece.Block(Vector3.Up * 0.39f, new(0.95f, 0.78f, 0.95f));
        piece.Blot(default, 0.9f);

        using Piece.Scope behind = piece.At(new Vector3(0, 0, 0.55f));
        piece.Solid.Cylinder(default, 0.025f, 2.85f, Color.White, 6);

        // A player who jumped under the canvas had the view come up through it: the head meets this first, low enough
        // that the eye stays clear of the canvas's lowest edge. No wider than the canvas, which the chase camera comes
        // in for too.
        piece.Rail(default, Vector3.Up * 2.85f, 0.03f, Layers.WalkerOnly);
        piece.Block(Vector3.Up * 2.6f, new(2.9f, 0.7f, 2.9f), Layers.WalkerOnly);
        for (int gore = 0; gore < 10; gore++)
        {
            using Piece.Scope turned = piece.At(default, gore * 36);
            foreach (float side in Steps(-1, 1, 1))
            {
                Finish cloth = new(gore % 2 == 0 ? canvas : Color.White, Glow: 0.2f);
                piece.Solid.Fan(
                    new Vector3(0, 1, 0.35f) * side,
                    cloth,
                    new(0, 2.8f, 0),
                    new(-0.42f, 2.35f, 1.3f),
                    new(0.42f, 2.35f, 1.3f));
            }
        }
    }

    /// <summary>A striped canopy that slopes down towards -Z from a wall.</summary>
    public static void Awning(this Piece piece, Vector3 top, float width, float depth, Color color)
    {
        int stripes = RoundToInt(width / 1.1f) * 2 + 1;
        using Piece.Scope placed = piece.At(top);
        for (int stripe = 0; stripe < stripes; stripe++)
        {
            float left = width * ((float)stripe / stripes - 0.5f), right = left + width / stripes, drop = -depth * 0.4f;
            Finish cloth = new(stripe % 2 == 0 ? color : Color.White, Glow: 0.2f);
            foreach (float side in Steps(-1, 1, 1))
                piece.Solid.Fan(
                    new Vector3(0, 1, -0.4f) * side,
                    cloth,
                    new(left, 0, 0),
                    new(right, 0, 0),
                    new(right, drop, -depth),
                    new(left, drop, -depth));
            piece.Solid.Panel(new((left + right) / 2, drop - 0.11f, -depth), right - left, 0.22f, cloth);
        }

        // From a head's height below the valance up to the wall, so that a player jumping under it keeps the view out
        // of the canvas.
        float low = -depth * 0.4f - 0.52f;
        piece.Block(new(0, low / 2, -depth / 2), new(width, -low, depth), Layers.WalkerOnly);
    }
}
