using Forecourt.Content.Art.Site.Kit;

namespace Forecourt.Tests.Content.Art.Site;

public sealed class GreeneryTests
{
    // The pot's box stopped the walker well inside the bush's leaves, so that one who walked at the showroom's glass
    // between two pots looked out from inside a bush.
    [Fact]
    public void A_potted_bush_stops_the_walker_at_the_tips_of_its_leaves()
    {
        var piece = new Piece("Pot");
        piece.PottedBush(default);
        Bounds drawn = piece.Solid.Mesh.Bounds.Including(piece.Detail.Mesh.Bounds), solid = piece.SolidsSince(0).Single();

        Assert.True(
            solid.Min.X <= drawn.Min.X && solid.Min.Z <= drawn.Min.Z && solid.Max.X >= drawn.Max.X && solid.Max.Z >= drawn.Max.Z,
            $"leaves reach {drawn} past the solid {solid}");
    }
}
