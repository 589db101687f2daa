/*
 * Checks how SurfaceMap ties texels to points on a mesh, and how PaintFollower passes a material
 * on to fittings. The map is read through its tiles, gathered here by texel index.
 */
using Forecourt.Content.Art.Modelling;

namespace Forecourt.Tests.Engine.Painting;

public sealed class SurfaceMapTests : GameTest
{
    [Fact]
    public void Texels_know_their_place_on_the_mesh_and_grow_into_the_gutter()
    {
        // One metre a texel, covering texels 16..31 each way.
        Mesh wall = MeshBuilder.Build("Wall", mesh => mesh.Picture(new(24, 24, 5), new(16, 16), new(0.25f, 0.25f, 0.5f, 0.5f)));

        SurfaceMap map = SurfaceMap.Of(wall, 64);

        Dictionary<int, SurfaceTexel> texels = map.Tiles.SelectMany(tile => tile.Texels).ToDictionary(texel => texel.Index);
        Assert.Equal(16 * 16, texels.Values.Count(texel => texel.Depth == 0));
        // An index is row * 64 + column, and a texel's place is its middle: column 20, row 18 lies
        // at (20.5, 18.5).
        Assert.Equal(
            (new Vector3(20.5f, 18.5f, 5), -Vector3.Forward), (texels[18 * 64 + 20].Position, texels[18 * 64 + 20].Normal));
        // Column 39 is 8 past the last covered one, 31, so it has depth 8 and borrows that
        // column's position. Column 40 is too far out to be in the map.
        Assert.Equal((new Vector3(31.5f, 18.5f, 5), 8), (texels[18 * 64 + 39].Position, texels[18 * 64 + 39].Depth));
        Assert.DoesNotContain(18 * 64 + 40, texels.Keys);
        Assert.All(map.Tiles, tile => Assert.All(tile.Texels, texel => Assert.True(tile.Bounds.Contains(texel.Position))));
        Assert.Same(map, SurfaceMap.Of(wall, 64));
    }

    [Fact]
    public void Fittings_follow_a_stand_in_for_as_long_as_it_exists()
    {
        Renderer surface = Painted(), fitting = Painted(), standIn = Painted();
        Place(new PaintFollower { Surface = surface, Fittings = [fitting], StandIn = standIn });

        Frames();
        Assert.Same(standIn.Material, fitting.Material);

        standIn.Owner.Destroy();
        Frames(2);
        Assert.Same(surface.Material, fitting.Material);

        static Renderer Painted() => Place(new Renderer { Material = new() });
    }
}
