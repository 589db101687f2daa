using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Rigs;

namespace Forecourt.Tests.Game.Workshop.Rigs;

/// <summary>What of a car counts towards its foam and its wash.</summary>
public sealed class WhatCountsTests : BayTest
{
    [Fact]
    public void The_top_of_a_tall_roof_does_not_count_but_a_door_and_a_low_bonnet_do()
    {
        CarPaintHandler rig = Rig(Park(Car(model: "suv_4"), WashBay));
        Renderer body = rig.CarMeshPaintData.CarBody!;
        Bounds box = body.Mesh!.Bounds;
        var (skin, mask) = MaskOf(rig, body);

        Assert.False(IsCounted(skin, mask, box.Center with { Y = box.Max.Y }), "the middle of the roof, above the eye");
        Assert.True(IsCounted(skin, mask, box.Center with { X = box.Min.X }), "the middle of a door");
        Assert.True(IsCounted(skin, mask, box.Center with { Y = box.Max.Y - 0.5f, Z = box.Max.Z }), "the bonnet's front");
    }

    private CarPaintHandler Rig(CarDetailing car)
    {
        Seconds(0.3f);
        return (CarPaintHandler)car.CarPaintHandler!;
    }

    private static (Paintable Skin, Texture Mask) MaskOf(CarPaintHandler rig, Renderer surface) =>
        (surface.Owner.Get<Paintable>(), rig.PaintData.First(row => row.PaintPrefab == surface.Owner).Counter!.MaskTexture!);

    private static bool IsCounted(Paintable skin, Texture mask, Vector3 local)
    {
        SurfaceTexel nearest = SurfaceMap.Of(skin.Owner.Get<Renderer>().Mesh!, skin.Buffer!.Size).Tiles
            .SelectMany(tile => tile.Texels).Where(texel => texel.Depth == 0)
            .MinBy(texel => Vector3.DistanceSquared(texel.Position, local));
        return (mask.Texels[nearest.Index] & 255) > 127;
    }
}
