/*
 * Builds each solid turned, moved and mirrored, and compares the volume that its triangles enclose
 * with the one worked out by hand.
 */
using Forecourt.Content.Art.Modelling;

namespace Forecourt.Tests.Content.Art.Modelling;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Three by two with a one by one notch, so its area is 5 and extruding it by 2 gives 10.
    /// </summary>
    private static readonly Vector2[] Notched =
    [
        new(0, 0), new(3, 0), new(3, 2), new(2, 2), new(2, 1), new(1, 1), new(1, 2), new(0, 2),
    ];

    /// <summary>
    /// The ball of radius 1 holds 4π/3, about 4.19, and the lathe turns a cylinder of radius 1 and
    /// height 2, about 6.28.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Shape, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(Vector3.One, new(1, 2, 3), Color.White, cell: 0.7f), 6),
        ["bevelled box"] = (mesh => mesh.Box(Vector3.One, new(1, 2, 3), Color.White, bevel: 0.02f), 6),
        ["ball"] = (mesh => mesh.Ball(Vector3.One, Vector3.One, Color.White, sides: 60), 4.19f),
        ["lathe"] = (mesh => mesh.Lathe(Color.White, 60, 0, 0, 1, 0, 1, 0, 1, 2, 1, 2, 0, 2), 6.28f),
        ["concave outline"] = (mesh => mesh.Extrude(Notched, 2, Color.White), 10),
        ["clockwise outline"] = (mesh => mesh.Extrude([.. Enumerable.Reverse(Notched)], 2, Color.White), 10),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    // A hole or a flipped face changes the volume that the triangles enclose.
    [Theory]
    [MemberData(nameof(Names))]
    public void Solids_are_closed_and_face_outwards_even_when_mirrored(string name)
    {
        var builder = new MeshBuilder();
        using (builder.At(new(4, 5, 6), yaw: 30))
        using (builder.Mirror(-1))
            Solids[name].Shape(builder);

        // Adds up signed pyramids from the origin to each triangle, so a flipped one is
        // subtracted.
        float volume = builder.Indices.Select(index => builder.Vertices[index].Position).Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);

        // The tolerance takes in the flat sides of the round shapes and the bevelled edges.
        Assert.Equal(Solids[name].Volume, volume, tolerance: 0.04);
    }
}
