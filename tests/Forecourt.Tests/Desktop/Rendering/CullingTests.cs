/*
 * Checks three independent pieces of geometry that limit how much is drawn: the test of a box
 * against the view, the cutting of a mesh into cells, and the joining of screen areas to be
 * redrawn. None needs a window.
 */
using Forecourt.Desktop.Rendering.Shadows;
using Forecourt.Desktop.Rendering.World;
using Rectangle = System.Drawing.Rectangle;

namespace Forecourt.Tests.Desktop.Rendering;

public sealed class CullingTests
{
    /// <summary>
    /// At 90 degrees and a square picture the view is as wide to each side as it is deep. A box of
    /// side 1 at x 12, z 10 starts at 11.5 but reaches only 10.5 deep, so it is out; with side 4 it
    /// spans from 10 to 12 deep and is in.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 1, true)]
    [InlineData(0, -10, 1, false)]
    [InlineData(12, 10, 1, false)]
    [InlineData(12, 10, 4, true)]
    [InlineData(0, -10, 30, true)]
    public void A_box_is_seen_if_any_of_it_is_in_view(float x, float z, float side, bool seen)
    {
        var view = new Frustum(Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(Radians(90), 1, 0.1f, 100));
        Assert.Equal(seen, view.Touches(Bounds.Around(new(x, 0, z), new(side))));
    }

    /// <summary>
    /// The stretch of -2 mirrors the strip, which reverses the winding of its triangles, so Cut has
    /// to turn them round again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-2)]
    public void Cutting_a_long_mesh_keeps_every_triangle_facing_its_normal(float stretch)
    {
        var strip = new Mesh();
        for (int i = 0; i < 400; i++)
        {
            strip.Vertices.AddRange(
                new Vertex(new(i / 4f, 0, 0), Vector3.Up, default, 0), new Vertex(new(i / 4f, 0, 1), Vector3.Up, default, 0));
            if (i > 0)
                strip.Indices.AddRange(2 * i - 2, 2 * i - 1, 2 * i + 1, 2 * i - 2, 2 * i + 1, 2 * i);
        }

        Mesh[] pieces = [.. MeshCells.Cut(strip, Matrix4x4.CreateScale(stretch, 1, 1)).Values];

        Assert.Equal(strip.Indices.Count, pieces.Sum(piece => piece.Indices.Count));
        // Triangles are kept whole and may stick out of their cell; the widest here is 0.5, within
        // the 1 allowed.
        Assert.All(pieces, piece => Assert.InRange(piece.Bounds.Size.X, 0, MeshCells.CellSide + 1));
        Assert.All(pieces.SelectMany(piece => piece.Indices.Select(index => piece.Vertices[index]).Chunk(3)), corners =>
        {
            Vector3 face = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
            Assert.True(face.Y > 0 && corners[0].Normal.Y > 0);
        });
    }

    [Fact]
    public void Dirty_areas_that_come_to_overlap_are_joined()
    {
        // The fourth area overlaps the second, and their union, 10 by 10, now covers the first,
        // which neither touched. The joining must therefore go on after one merge. The last area
        // has no width and is dropped.
        var dirty = new DirtyAreas();
        Rectangle[] areas = [new(8, 0, 2, 2), new(0, 0, 2, 10), new(50, 50, 1, 1), new(0, 8, 10, 2), new(70, 0, 0, 5)];
        foreach (Rectangle area in areas)
            dirty.Add(area);

        Assert.Equal([new(50, 50, 1, 1), new Rectangle(0, 0, 10, 10)], dirty.All.ToArray());
    }
}
