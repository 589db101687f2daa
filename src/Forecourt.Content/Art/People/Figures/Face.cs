/*
 * Adds the skin, nose, whiskers, mouths, eyes, brows and ears of a person to the figure's shared
 * mesh. Points are mostly given as angles around and up the skull plus a height above it, which
 * Skull turns into positions. Figure.Follow sets the bone that the next shapes move with, so the
 * order of calls matters: skin, nose and whiskers go to the bone the caller had chosen. Rig later
 * scales the three mouth bones by mood and the eyes by how open they are.
 */
namespace Forecourt.Content.Art.People.Figures;

/// <summary>The bare head and its features. It has three mouths, of which an expression shows one.</summary>
internal sealed class Face(Figure figure)
{
    private const uint MouthColor = 0x6e1f2b, Lashes = 0x2b1c18;

    private readonly Person _person = figure.Person;
    private readonly MeshBuilder _shapes = figure.Shapes;

    /// <summary>Clears a beard, and the flat sides of the light head.</summary>
    private float MouthLift => _person.Whiskers == Whiskers.Beard ? 0.015f : 0.003f;

    public void Add()
    {
        AddSkin();
        Finish nose = figure.Skin with { Color = Mix(_person.Skin, 0xe8705a, 0.2f) };
        figure.Ball(Skull.At(0, -0.18f, 0.002f), new Vector3(0.026f, 0.022f, 0.026f) * _person.Nose, nose, 12);
        AddWhiskers();
        AddMouths();
        foreach (float side in Skeleton.Sides)
        {
            // The eye takes the side as a number and must come before the mirror. Brow, cheek and
            // ear are written for the right side only, and the mirror ends with each turn of the
            // loop.
            AddEye(side);
            using var mirrored = _shapes.Mirror(side);
            AddBrow(side);
            AddCheekAndEar();
        }
    }

    private void AddSkin()
    {
        int columns = figure.Pieces(30), rows = figure.Pieces(20);
        // One more point than pieces each way, so that the shares run from 0 to 1 inclusive and
        // the seam closes.
        _shapes.Lattice(columns + 1, rows + 1, (column, row) =>
        {
            float around = Skull.Around((float)column / columns), up = PI * ((float)row / rows - 0.5f);
            // The absolute angle gives two cheeks from one centre. Blush is full within 0.05 of it
            // and gone at 0.32.
            float blush = Smooth(0.32f, 0.05f, Vector2.Distance(new(Abs(around), up), new(0.66f, -0.3f)));
            Color color = Mix(_person.Skin, 0xf06a5e, blush * (_person.IsWoman ? 0.42f : 0.25f));
            _shapes.Add(Skull.At(around, up), Skull.Normal(around, up), figure.Skin with { Color = color });
        });
    }

    private void AddWhiskers()
    {
        if (_person.Whiskers == Whiskers.Beard)
        {
            var edge = new Profile(0, -0.3f, 0.35f, -0.33f, 0.75f, -0.42f, 1.15f, -0.2f, 1.38f, 0.1f);
            figure.Patch(22, 8, (u, v) =>
            {
                float around = Lerp(-1.38f, 1.38f, u), up = Lerp(-1.3f, edge[Abs(around)], v * 1.08f);
                float chin = 0.022f * Smooth(-0.65f, -0.95f, up) * Cos(around);
                // The top row and both sides dip 0.004 under the skin, so the beard's rim leaves
                // no gap. Elsewhere it stands 0.011 out, and up to 0.033 at the chin.
                return Skull.At(around, up, v == 1 || u is 0 or 1 ? -0.004f : 0.011f + chin);
            }, _person.Hair);
        }

        // A beard passes this test too, and so gets the moustache below as well.
        if (_person.Whiskers == Whiskers.None)
            return;

        foreach (float side in Skeleton.Sides)
            figure.Cord(t => Skull.At(side * t * 0.44f, -0.32f - 0.08f * t * t, 0.01f), 6, 0.0205f, _person.Hair, Hairdo.Lock);
    }

    private void AddMouths()
    {
        Finish lips = _person.IsWoman ? 0xb8324a : MouthColor, teeth = new(Figure.White, Glow: 0.35f);

        figure.Follow(Bone.Smile);
        AddMouth(width: 0.25f, top: -0.46f, bend: 0.065f, depth: 0.085f, layer: 0, lips);
        if (!figure.Detailed)
            return;
        AddMouth(width: 0.2f, top: -0.468f, bend: 0.045f, depth: 0.045f, layer: 1, teeth);

        figure.Follow(Bone.Grin);
        AddMouth(width: 0.33f, top: -0.43f, bend: 0.07f, depth: 0.27f, layer: 0, MouthColor);
        AddMouth(width: 0.28f, top: -0.437f, bend: 0.052f, depth: 0.07f, layer: 1, teeth);
        // Shares a layer with the teeth, which it cannot touch: they end near -0.51 and this
        // begins at -0.6.
        AddMouth(width: 0.16f, top: -0.6f, bend: -0.05f, depth: 0.08f, layer: 1, 0xe8636f);

        figure.Follow(Bone.Frown);
        AddMouth(width: 0.21f, top: -0.47f, bend: -0.11f, depth: 0.06f, layer: 0, lips);
    }

    private void AddMouth(float width, float top, float bend, float depth, int layer, Finish finish) =>
        figure.Patch(10, 3, (u, v) =>
        {
            // At v = 1 this is the upper edge, and at v = 0 the lower. A positive bend lifts the
            // corners: the smile's go from -0.46 to -0.395. The 1.01 keeps the root above 0 at the
            // corners, where a tenth of the depth remains.
            float across = u * 2 - 1, up = top + bend * across * across - depth * Sqrt(1.01f - across * across) * (1 - v);
            return Skull.At(across * width, up, MouthLift + layer * 0.002f);
        }, finish);

    private void AddEye(float side)
    {
        figure.Follow(Bone.RightEye, side);
        using var socket = _shapes.At(Skull.At(0.37f * side, 0.04f, -0.006f), yaw: 17 * side);
        figure.Ball(default, new(0.04f, 0.046f, 0.017f), new(Figure.White, Glow: 0.35f), 14);
        figure.Ball(new(-0.004f * side, 0.002f, 0.015f), new(0.019f, 0.024f, 0.008f), 0x14121a);
        if (!figure.Detailed)
            return;

        // The parts reach further forward in turn, so that none is buried: white 0.017, iris
        // 0.021, pupil 0.023, glint 0.025.
        figure.Ball(new(-0.004f * side, 0.002f, 0.01f), new(0.029f, 0.036f, 0.011f), new(_person.Eyes, Glow: 0.2f), 12);
        // Not multiplied by side, so both eyes catch the light on the same side.
        figure.Ball(new(0.006f, 0.013f, 0.021f), new(0.008f, 0.008f, 0.004f), new(Figure.White, Glow: 1), 6);
        figure.Cord(t => new(Cos(t * PI) * 0.039f, Sin(t * PI) * 0.045f, 0.007f), 8, _person.IsWoman ? 0.006f : 0.004f, Lashes);
        if (_person.IsWoman)
            figure.Cord(t => new(side * (0.034f + t * 0.02f), 0.02f + t * t * 0.014f, 0.007f), 2, 0.006f, Lashes, t => 1 - t);
    }

    private void AddBrow(float side)
    {
        figure.Follow(Bone.RightBrow, side);
        // Thickest near the middle, at 1.05 times the radius, and thinner at the outer end, at
        // about 0.4.
        figure.Cord(
            t => Skull.At(0.2f + t * 0.37f, 0.4f + 0.05f * Sin(t * 2.8f) - t * 0.07f, 0.005f),
            steps: 5,
            _person.IsWoman ? 0.008f : 0.012f,
            Mix(_person.Hair, Lashes, 0.3f),
            t => 0.3f + 0.75f * Sin(t * 2.6f + 0.4f));
    }

    private void AddCheekAndEar()
    {
        // The brow's bone is still being followed here; without this the ears would move with the
        // brows.
        figure.Follow(Bone.Head);
        figure.Ball(Skull.At(1.52f, -0.12f), new(0.028f, 0.043f, 0.028f), figure.Skin);
        if (!figure.Detailed)
            return;

        if (_person.IsWoman)
            figure.Ball(Skull.At(1.48f, -0.35f, 0.014f), new(0.013f), new(Palette.Yellow, Glow: 0.25f), 6);
        // Odd freckles sit 0.05 lower, which staggers the row.
        for (int i = 0; _person.HasFreckles && i < 4; i++)
            figure.Ball(Skull.At(0.33f + i * 0.09f, -0.22f - i % 2 * 0.05f, -0.002f), new(0.005f), 0xc47a4e, 6);
    }
}
