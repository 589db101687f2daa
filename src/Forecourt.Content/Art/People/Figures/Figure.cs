namespace Forecourt.Content.Art.People.Figures;

/// <summary>
/// A person being modelled, about four and a half heads tall, from rigid rounded parts whose ball ends hide the joints.
/// </summary>
internal sealed class Figure(Person person, bool detailed)
{
    public const uint White = 0xffffff;

    public Person Person => person;

    /// <summary>False for the light version that is seen from afar.</summary>
    public bool Detailed => detailed;

    public MeshBuilder Shapes { get; } = new(person.Name);

    /// <summary>The slight glow keeps a face warm in the shade.</summary>
    public Finish Skin { get; } = new(person.Skin, Glow: 0.08f);

    public static Mesh Model(Person person, bool detailed)
    {
        var figure = new Figure(person, detailed);
        using (figure.OnHead())
        {
            new Face(figure).Add();
            new Hairdo(figure).Add();
        }

        // Only the head is shaded: shade under the arms would stay there when they rise.
        if (detailed)
            figure.Shapes.Mesh.Shaded(cell: 0.012f);

        new Torso(figure).Add();
        new Limbs(figure).Add();
        figure.Shapes.Mesh.Changed();
        return figure.Shapes.Mesh;
    }

    /// <summary>How many pieces a curve gets at this level of detail.</summary>
    public int Pieces(int whenDetailed) => detailed ? whenDetailed : Math.Max(5, whenDetailed * 2 / 5);

    public void Follow(Bone bone, float side = 1) => Shapes.Bone = (int)bone.On(side);

    /// <summary>Shapes follow a bone, and are described from its joint as if on the right.</summary>
    public MeshBuilder.Scope On(Bone bone, float side = 1)
    {
        Follow(bone, side);
        return Shapes.With(Place(bone.Joint) * Matrix4x4.CreateScale(side, 1, 1));
    }

    /// <summary>Shapes follow the head, and are described from its middle.</summary>
    public MeshBuilder.Scope OnHead()
    {
        Follow(Bone.Head);
        return Shapes.At(Skeleton.HeadCentre);
    }

    public void Ball(Vector3 centre, Vector3 radii, Finish finish, int sides = 10, float square = 1) =>
        Shapes.Ball(centre, radii, finish, Pieces(sides), square);

    /// <summary>A tube along a path given for 0..1.</summary>
    public void Cord(Func<float, Vector3> path, int steps, float radius, Finish finish, Func<float, float>? taper = null) =>
        Shapes.Tube([.. Steps(0, 1, Pieces(steps)).Select(path)], radius, finish, radius > 0.02f ? Pieces(8) : 5, taper);

    /// <summary>A round <see cref="Patch"/>, given for -1..1 each way.</summary>
    public void Disc(Func<float, float, Vector3> point, Finish finish) =>
        Patch(4, 10, (u, v) => point((u * 2 - 1) * (Sin(v * PI) + 0.01f), -Cos(v * PI)), finish);

    /// <summary>A sheet given for 0..1 each way, facing whoever sees u run to their left and v upwards.</summary>
    public void Patch(int columns, int rows, Func<float, float, Vector3> point, Finish finish)
    {
        (columns, rows) = (Math.Min(columns, Pieces(columns)), Math.Min(rows, Pieces(rows)));
        Shapes.Sheet(columns + 1, rows + 1, (column, row) => point((float)column / columns, (float)row / rows), finish);
    }
}
