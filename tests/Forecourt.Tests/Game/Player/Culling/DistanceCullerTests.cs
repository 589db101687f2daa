/*
 * Checks which renderers the distance culler leaves enabled, depending on kind, size and position
 * relative to the camera. Each test places a camera, starts the culler, adds objects whose meshes
 * hold only bounds, and reads Enabled after some time. Objects added once the culler is running
 * are picked up by a rescan, so those tests wait 2.5 seconds instead of 0.5.
 */
using Forecourt.Content.Art.Modelling;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Culling;
using Forecourt.Spare.Player;

namespace Forecourt.Tests.Game.Player.Culling;

public sealed class DistanceCullerTests : GameTest
{
    /// <summary>
    /// Negative distances lie behind the camera. Size 5 scenery is drawn at 340, but a building of
    /// that size is already hidden at 300. A small car part is hidden 20 behind, unless it is a
    /// wheel or its car is skipped, while a large body stays drawn even 200 behind.
    /// </summary>
    [Theory]
    [InlineData("scenery", 0.2f, 80, false)]
    [InlineData("scenery", 5, 340, true)]
    [InlineData("building", 5, -30, true)]
    [InlineData("building", 5, -100, false)]
    [InlineData("building", 5, 300, false)]
    [InlineData("car handle", 0.1f, -20, false)]
    [InlineData("car handle", 0.1f, 20, true)]
    [InlineData("car body", 2, -200, true)]
    [InlineData("car Wheel", 0.1f, -20, true)]
    [InlineData("car in the workshop", 0.1f, -20, true)]
    public void What_is_drawn_goes_by_kind_size_and_place(string kind, float radius, float ahead, bool drawn)
    {
        Place(new Camera());
        DistanceCullerRunner.Bootstrap();
        SceneObject thing = Scene.Add(
            new SceneObject(kind) { Position = new(0, 0, ahead), Tag = kind.StartsWith("car") ? Tags.PlayerCar : "" });
        // A box 2 * radius long, with no height or depth, reaches exactly radius from its centre.
        Renderer renderer = thing.Show(new Mesh { Bounds = Bounds.Around(Vector3.Zero, new(2 * radius, 0, 0)) });
        if (kind == "building")
            thing.Add(new BuildingLayerAssigner());
        // SkipCar needs the instance that Bootstrap created, so it cannot come earlier.
        if (kind == "car in the workshop")
            DistanceCullerRunner.Instance!.SkipCar(thing);

        Seconds(0.5f);

        Assert.Equal(drawn, renderer.Enabled);
    }

    [Theory]
    [InlineData(Tags.CarParking, false)]
    [InlineData("", true)]
    public void A_car_that_arrives_later_is_found_by_a_rescan_but_other_things_are_not(string tag, bool drawn)
    {
        Place(new Camera());
        DistanceCullerRunner.Bootstrap();
        Seconds(0.5f);

        // The tag may be anywhere in the car's tree, here on a part beside the one that is drawn.
        SceneObject car = Scene.Add(new SceneObject("arrival"));
        car.AddChild("body").Tag = tag;
        SceneObject handle = car.AddChild("handle");
        handle.Position = new(0, 0, -20);
        Renderer renderer = handle.Show(new Mesh { Bounds = Bounds.Around(Vector3.Zero, new(0.2f, 0, 0)) });
        Seconds(2.5f);

        Assert.Equal(drawn, renderer.Enabled);
    }

    [Fact]
    public void A_thing_that_becomes_a_car_is_found_at_the_next_rescan()
    {
        Place(new Camera());
        DistanceCullerRunner.Bootstrap();
        Seconds(0.5f);
        SceneObject thing = Scene.Add(new SceneObject("thing"));
        SceneObject body = thing.AddChild("body"), handle = thing.AddChild("handle");
        handle.Position = new(0, 0, -20);
        Renderer renderer = handle.Show(new Mesh { Bounds = Bounds.Around(Vector3.Zero, new(0.2f, 0, 0)) });
        Seconds(2.5f);
        // By now a rescan has passed over the untagged object. It must be looked at again later,
        // not remembered as settled.
        Assert.True(renderer.Enabled);

        // Only the sibling gets the tag, yet the handle must be hidden, because the whole tree
        // counts as the car.
        body.Tag = Tags.PlayerCar;
        Seconds(2.5f);

        Assert.False(renderer.Enabled);
    }
}
