/*
 * Adds the trunk, the neck and the clothes of the upper body, with the chest bone's joint as
 * origin. Add lays the cloth first, then picks one method for the cut of the top. At is the shared
 * surface: Panel, Band and Stud place their shapes through it, so details follow the girth and
 * build. Layers keep overlapping panels apart, a higher number lying further out.
 */
namespace Forecourt.Content.Art.People.Figures;

/// <summary>The body from hem to neck. Points on it are radians round from the front, and a height above the waist.</summary>
internal sealed class Torso(Figure figure)
{
    private const float Hem = -0.05f, Neck = 0.5f;

    /// <summary>
    /// Pairs of a height and the half-width there; At derives the depth from the same number.
    /// </summary>
    private static readonly Profile Man = new(Hem, 0.19f, 0.12f, 0.186f, 0.32f, 0.198f, 0.42f, 0.185f, 0.48f, 0.12f, Neck, 0.04f);
    private static readonly Profile Woman =
        new(Hem, 0.188f, 0.14f, 0.155f, 0.31f, 0.178f, 0.42f, 0.168f, 0.48f, 0.11f, Neck, 0.04f);
    private static readonly Finish Shirt = new(Figure.White, Glow: 0.1f);

    private readonly Person _person = figure.Person;
    private readonly Finish _cloth = figure.Person.Top.Color, _accent = figure.Person.Top.Accent;

    public void Add()
    {
        using var chest = figure.On(Bone.Chest);
        // The sine crowds rows towards the neck, where the outline narrows fastest: the middle row
        // is already at 0.34, not at 0.225.
        figure.Patch(24, 14, (u, v) => At(Skull.Around(u), Lerp(Hem, Neck, Sin(v * PI / 2))), _cloth);
        figure.Shapes.Cylinder(new(0, 0.46f, 0), 0.052f, 0.1f, figure.Skin * 0.88f, figure.Pieces(12));

        Action details = _person.Top.Cut switch
        {
            Top.Suit => AddSuit,
            Top.Jacket => AddJacket,
            Top.Hoodie => AddHoodie,
            Top.Jumper => AddJumper,
            Top.Dungarees => AddDungarees,
            _ => AddTShirt,
        };
        details();
    }

    private Vector3 At(float around, float height, float lift = 0)
    {
        // Girth counts fully around 0.12, fades to nothing by 0.46 and keeps 0.4 of its effect at
        // the hem. A girth of 1.3 gives 1.3 at 0.12 and 1.12 at the hem.
        float belly = 1 + (_person.Girth - 1) * Smooth(0.46f, 0.15f, height) * Lerp(0.4f, 1, InverseLerp(Hem, 0.12f, height));
        float width = (_person.IsWoman ? Woman : Man)[height] * belly;
        // Depth takes belly twice, so at 1.3 the body is 1.3 times as wide but 1.69 times as deep.
        // Lift is added after the scaling, which keeps cloth layers equally thick on every build.
        return new(Sin(around) * (width + lift), height, Cos(around) * (width * 0.72f * belly + lift));
    }

    /// <summary>Cloth laid on the body between two heights; its edges are given for 0..1 of the way up.</summary>
    private void Panel(float from, float to, Func<float, float> left, Func<float, float> right, int layer, Finish finish)
    {
        // Enough pieces to bend with the body: a bib 1.24 radians wide and 0.22 high gets 6 by 6.
        // The width is measured at the bottom and top alone, and right must not be less than left.
        int columns = CeilingToInt(Max(right(0) - left(0), right(1) - left(1)) * 4) + 1, rows = CeilingToInt((to - from) * 24);
        // Coarse facets stray further from the true curve, so the light version doubles the
        // spacing to keep lower layers from poking through.
        float lift = layer * (figure.Detailed ? 0.004f : 0.008f);
        figure.Patch(columns, rows, (u, v) => At(Lerp(left(v), right(v), u), Lerp(from, to, v), lift), finish);
    }

    private void Panel(float from, float to, Func<float, float> halfWidth, int layer, Finish finish) =>
        Panel(from, to, v => -halfWidth(v), halfWidth, layer, finish);

    private void Band(float from, float to, Finish finish) => Panel(from, to, _ => PI, layer: 1, finish);

    private void Collar(float thickness, Finish finish, float gap = 0) => figure.Cord(
        t =>
        {
            // Gap is the angle left open on either side of the front; at 0 the ring closes. The
            // front hangs at 0.477 and the back rises to 0.507.
            float around = Lerp(gap, Tau - gap, t);
            return new(Sin(around) * 0.075f, 0.492f - Cos(around) * 0.015f, Cos(around) * 0.07f);
        },
        steps: 14,
        thickness,
        finish);

    private void Stud(float around, float height, float radius, Finish finish)
    {
        if (figure.Detailed)
            figure.Ball(At(around, height, 0.006f), new(radius), finish, 8);
    }

    /// <summary>
    /// The opening gives the shirt's half-width in radians, from 0 at the bottom to 1 at the top.
    /// Lapels start at that same edge, on layer 3, so they also cover the sides of a tie on layer
    /// 2.
    /// </summary>
    private void OpenFront(float from, Func<float, float> opening)
    {
        Panel(from, 0.49f, opening, layer: 1, Shirt);
        foreach (float side in Skeleton.Sides)
        {
            using var mirrored = figure.Shapes.Mirror(side);
            Panel(from, 0.48f, opening, v => opening(v) + 0.06f + v * 0.3f, layer: 3, _cloth * 0.8f);
            Panel(0.06f, 0.076f, _ => 0.6f, _ => 1.1f, layer: 1, _cloth * 0.7f);
        }
    }

    private void AddSuit()
    {
        OpenFront(0.14f, v => v * v * 0.25f + v * 0.35f);
        Collar(0.018f, Shirt, gap: 0.3f);
        // The tie starts as a point, is widest at about 0.16 a sixth of the way up, and narrows to
        // 0.09 at the knot.
        Panel(0.19f, 0.45f, v => Min(v * 0.9f, 0.17f - v * 0.08f), layer: 2, _accent);
        Panel(0.27f, 0.305f, v => -0.85f + v * 0.12f, v => -0.6f - v * 0.12f, layer: 2, Shirt);
        Stud(0, 0.455f, 0.022f, _accent);
        Stud(0, 0.11f, 0.012f, Palette.Yellow);
        Stud(0, 0.03f, 0.012f, Palette.Yellow);
    }

    private void AddJacket()
    {
        OpenFront(Hem, v => 0.3f + v * v * 0.3f);
        Collar(0.03f, _cloth, gap: 0.6f);
        foreach (float height in Steps(-0.02f, 0.38f, 5))
            Panel(height, height + 0.033f, _ => 0.32f + Max(height, 0) * 0.4f, layer: 2, _accent);
    }

    private void AddHoodie()
    {
        Band(Hem, 0, _cloth * 0.82f);
        Panel(0.04f, 0.17f, v => 0.75f - v * 0.25f, layer: 2, _cloth * 0.86f);
        Collar(0.04f, _cloth * 0.92f);
        figure.Ball(new(0, 0.42f, -0.12f), new(0.13f, 0.1f, 0.07f), _cloth * 0.92f, 12);
        foreach (float side in Skeleton.Sides)
        {
            figure.Cord(t => At(side * 0.22f, Lerp(0.46f, 0.28f, t), 0.008f), 5, 0.006f, _accent);
            Stud(side * 0.22f, 0.275f, 0.011f, _accent);
        }
    }

    private void AddJumper()
    {
        Band(Hem, 0, _cloth * 0.8f);
        Band(0.2f, 0.215f, _accent);
        Band(0.335f, 0.35f, _accent);
        Collar(0.022f, Shirt, gap: 0.2f);
        // Twelve steps give 13 angles, of which the first and last are the same spot at the back,
        // so one is dropped. The light version has no diamonds.
        foreach (float around in figure.Detailed ? Steps(-PI, PI, 12)[1..] : [])
            Panel(0.23f, 0.32f, v => around - Diamond(v), v => around + Diamond(v), layer: 1, _accent);

        static float Diamond(float v) => 0.26f * Zigzag(v * 2, 1) + 0.004f;
    }

    private void AddDungarees()
    {
        Finish denim = _person.Legs.Color;
        Collar(0.016f, _cloth * 0.8f);
        Band(Hem, 0.13f, denim);
        Panel(0.12f, 0.34f, _ => 0.62f, layer: 2, denim);
        Panel(0.18f, 0.27f, _ => 0.3f, layer: 3, denim * 0.82f);
        foreach (float side in Skeleton.Sides)
        {
            using var mirrored = figure.Shapes.Mirror(side);
            Panel(0.33f, 0.478f, Strap, v => Strap(v) + 0.22f + v * 0.25f, layer: 2, denim);
            // The front strap reflected to the back. At the top the front one spans 1.29 to 1.76
            // and this one 1.38 to 1.85, so they overlap on the shoulder.
            Panel(0.12f, 0.478f, v => PI - Strap(v) - 0.22f - v * 0.25f, v => PI - Strap(v), layer: 2, denim);
            Stud(0.5f, 0.32f, 0.014f, _accent);
        }

        static float Strap(float v) => 0.39f + v * v * v * 0.9f;
    }

    private void AddTShirt()
    {
        Collar(0.014f, _accent);

        // A setting sun: a disc, cut by two lines of the shirt's own colour.
        figure.Disc((x, y) => At(0.46f * x, 0.29f + 0.085f * y, 0.004f), _accent);
        // Layer 2 lies above the disc's lift of 0.004, and a half-width of 0.5 outreaches the
        // disc's 0.46, so the cuts run right across.
        Panel(0.232f, 0.244f, _ => 0.5f, layer: 2, _cloth);
        Panel(0.264f, 0.273f, _ => 0.5f, layer: 2, _cloth);
    }
}
