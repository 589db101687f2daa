/*
 * Adds the hips, a skirt if worn, and both arms and legs to a figure. Parts are described for the
 * right side, from their joint downwards, and Figure.On mirrors them and picks the twin bone when
 * side is -1. Limb and Cuff turn outlines into round shapes, and neighbouring limbs share a radius
 * at the joint, such as 0.056 at a sleeved elbow, so that their balls cover each other when it
 * bends. Change such radii in pairs.
 */
namespace Forecourt.Content.Art.People.Figures;

/// <summary>Arms, hands, hips, legs and shoes.</summary>
internal sealed class Limbs(Figure figure)
{
    private readonly Person _person = figure.Person;
    private readonly MeshBuilder _shapes = figure.Shapes;
    private readonly Finish _sleeve = figure.Person.Top.Color, _legwear = figure.Person.Legs.Color;
    /// <summary>
    /// Limb and Cuff apply this to radii but not to lengths, so joints stay where Skeleton puts
    /// them. Callers pass unscaled radii.
    /// </summary>
    private readonly float _build = figure.Person.IsWoman ? 0.92f : 1;

    public void Add()
    {
        using (figure.On(Bone.Hips))
        {
            figure.Ball(new(0, 0.01f, 0), new(0.174f, 0.125f, 0.118f), _legwear, 16);
            if (_person.Legs.Cut == Legwear.Skirt)
                AddSkirt();
        }

        foreach (float side in Skeleton.Sides)
        {
            AddArm(side);
            AddHand(side);
            AddLeg(side);
            AddShoe(side);
        }
    }

    /// <summary>Hangs from the origin, tapering between two ball ends.</summary>
    private void Limb(Finish finish, float top, float end, float length, int sides = 12)
    {
        (top, end) = (top * _build, end * _build);
        // Pairs of radius and height, from the bottom up. The balls reach past both joints, by end
        // below and top above. Thin parts with 6 sides, the fingers and thumb, take the short
        // outline even when detailed.
        float[] outline = figure.Detailed && sides > 6
            ? [0, -length - end, end * 0.5f, -length - end * 0.87f, end * 0.87f, -length - end * 0.5f, end, -length,
                top, -top * 0.2f, top * 0.92f, top * 0.39f, top * 0.55f, top * 0.83f, 0, top]
            : [0, -length - end, end, -length - end * 0.2f, top, top * 0.3f, 0, top];
        _shapes.Lathe(finish, figure.Pieces(sides), outline);
    }

    /// <summary>A short tube round a limb, closed underneath.</summary>
    private void Cuff(Finish finish, float radius, float from, float to)
    {
        radius *= _build;
        // From and to are distances below the joint, from being the smaller. The outline starts at
        // radius 0 to close the underside, and ends 0.01 higher at 0.8 of the radius, sinking into
        // the limb.
        _shapes.Lathe(finish, figure.Pieces(12), 0, -to, radius, -to, radius, -to, radius, -from, radius * 0.8f, 0.01f - from);
    }

    private void AddArm(float side)
    {
        bool bare = _person.Top.Cut is Top.TShirt or Top.Dungarees;
        using (figure.On(Bone.RightArm, side))
        {
            // A short sleeve stops at 0.08, and the bare arm inside it then runs the full length
            // to the elbow.
            Limb(_sleeve, 0.07f, bare ? 0.063f : 0.056f, bare ? 0.08f : Skeleton.ArmLength);
            if (bare)
            {
                Cuff(_sleeve * 0.88f, 0.066f, 0.1f, 0.135f);
                Limb(figure.Skin, 0.05f, 0.047f, Skeleton.ArmLength);
            }
        }

        using var forearm = figure.On(Bone.RightForearm, side);
        if (bare)
        {
            Limb(figure.Skin, 0.047f, 0.034f, Skeleton.ForearmLength);
        }
        else
        {
            Limb(_sleeve, 0.056f, 0.049f, 0.155f);
            Cuff(_person.Top.Cut is Top.Suit or Top.Jacket ? Figure.White : _sleeve * 0.8f, 0.042f, 0.17f, 0.21f);
        }

        // A negative side is the left. The radius of 0.044 clears the sleeve's cuff of 0.042,
        // which it partly overlaps.
        if (side < 0 && figure.Detailed)
            Cuff(Palette.Slate, bare ? 0.04f : 0.044f, 0.2f, 0.218f);
    }

    private void AddHand(float side)
    {
        using (figure.On(Bone.RightHand, side))
        {
            if (!figure.Detailed)
            {
                // From afar one ball stands for the whole hand, and returning here skips the thumb
                // and fingers.
                figure.Ball(new(0, -0.05f, 0), new(0.05f, 0.075f, 0.035f), figure.Skin);
                return;
            }

            figure.Ball(default, new(0.031f), figure.Skin, 8);
            figure.Ball(new(0, -0.046f, 0), new(0.048f, 0.052f, 0.027f), figure.Skin, square: 0.85f);
        }

        if (figure.Detailed)
        {
            using (figure.On(Bone.RightThumb, side))
            using (_shapes.At(default, pitch: -18, roll: 62))
                Limb(figure.Skin, 0.02f, 0.016f, 0.056f, sides: 6);
        }

        using var knuckles = figure.On(Bone.RightFingers, side);
        for (int i = 0; i < 4; i++)
        {
            using var finger = _shapes.At(new(-0.031f + i * 0.0205f, 0, 0.004f), roll: i * 5 - 7.5f);
            // Lengths peak between the third and fourth finger counted from the little one: 0.039,
            // 0.046, 0.051 and 0.044. The four share one bone, so they bend together.
            Limb(figure.Skin, 0.015f, 0.013f, 0.052f - Abs(i - 1.8f) * 0.007f, sides: 6);
        }
    }

    private void AddLeg(float side)
    {
        bool bare = _person.Legs.Cut != Legwear.Trousers;
        using (figure.On(Bone.RightThigh, side))
        {
            Limb(bare ? figure.Skin : _legwear, bare ? 0.076f : 0.092f, bare ? 0.06f : 0.072f, Skeleton.ThighLength);
            if (_person.Legs.Cut == Legwear.Shorts)
            {
                Limb(_legwear, 0.094f, 0.085f, 0.17f);
                Cuff(_legwear * 0.88f, 0.089f, 0.19f, 0.24f);
            }
        }

        using var shin = figure.On(Bone.RightShin, side);
        // Stops at 0.3, short of ShinLength at 0.34, since the shoe's top is 0.042 above the ankle
        // and takes in the ball end.
        Limb(bare ? figure.Skin : _legwear, bare ? 0.06f : 0.072f, bare ? 0.044f : 0.06f, 0.3f);
        if (figure.Detailed)
            Cuff(bare ? Figure.White : _legwear * 1.15f, bare ? 0.051f : 0.066f, 0.255f, bare ? 0.33f : 0.295f);
    }

    private void AddShoe(float side)
    {
        using var ankle = figure.On(Bone.RightFoot, side);
        // Build changes width and length but not height: the sole's underside is 0.08 below the
        // ankle, which is itself 0.08 up, so it must stay at ground level.
        var size = new Vector3(_build, 1, _build);
        figure.Ball(new(0, -0.016f, 0.045f), new Vector3(0.068f, 0.058f, 0.135f) * size, _person.Shoes, 12, square: 0.8f);
        if (!figure.Detailed)
            return;

        Finish sole = _person.Top.Cut is Top.Suit or Top.Jumper or Top.Dungarees ? 0x30241e : Figure.White;
        figure.Ball(new(0, -0.058f, 0.045f), new Vector3(0.072f, 0.022f, 0.14f) * size, sole, 12, square: 0.65f);
    }

    private void AddSkirt()
    {
        Flare(0.03f, -0.23f, _legwear);
        Flare(-0.23f, -0.26f, _person.Top.Accent);

        void Flare(float top, float bottom, Finish finish) => figure.Patch(40, 2, (u, v) =>
        {
            // Drop is measured over the whole skirt, not over one band, so the cloth and its
            // accent hem meet at -0.23 with the same slope and width.
            float around = Skull.Around(u), height = Lerp(bottom, top, v), drop = InverseLerp(0.03f, -0.26f, height);
            // Ten pleats deepen from nothing at the top to 3.5% at the hem. The light version has
            // 16 columns for 40, too few to draw them.
            float pleat = figure.Detailed ? 1 + 0.035f * drop * Cos(around * 10) : 1;
            return new(Sin(around) * Lerp(0.168f, 0.25f, drop) * pleat, height, Cos(around) * Lerp(0.122f, 0.25f, drop) * pleat);
        }, finish);
    }
}
