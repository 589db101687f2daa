/*
 * Checks the animation that assembles a building from its bricks, layer by layer. Lay hangs bricks
 * on a detached site, and Build adds the animator and then puts the site into the scene, which
 * starts the animation. Tests wait for the finished object to become active and then look at the
 * dust clouds or at the bricks' final transforms.
 */
using Forecourt.Content.Art.Particles;
using Forecourt.Game.Dealership.Building;

namespace Forecourt.Tests.Game.Dealership.Building;

public sealed class BrickConstructionTests : GameTest
{
    private readonly SceneObject _site = new("Site");
    private readonly SceneObject _finished = new("Finished") { Active = false };

    [Theory]
    [InlineData(true, new[] { 0, 1, 2 })]
    [InlineData(false, new[] { 2, 1, 0 })]
    public void Layers_fall_one_after_another_with_dust_at_each(bool fromTheBottom, int[] order)
    {
        // Four bricks make three layers: 0 and 0.02 are close enough to count as one, so the
        // expected order has three entries.
        List<SceneObject> bricks = Lay(0, 0.02f, 1, 2);
        List<SceneObject> clouds = [];
        Build(new()
        {
            PlayOnEnable = true,
            ReverseOrder = fromTheBottom,
            ConcurrentLayers = 0,
            ObjectToEnableOnComplete = _finished,
            LayerCompleteParticlePrefab = () =>
            {
                ParticleEmitter dust = Effects.Dust();
                clouds.Add(dust.Owner);
                return dust;
            },
        });
        Assert.DoesNotContain(bricks, brick => brick.Active);

        Until(() => _finished.Active, withinSeconds: 2);
        Assert.Equal(order, clouds.Select(cloud => RoundToInt(cloud.Position.Y)));
        Seconds(2);
        Assert.All(clouds, cloud => Assert.True(cloud.IsDestroyed));
    }

    [Theory]
    [InlineData(BrickConstructionStyle.FallingFromHeight)]
    [InlineData(BrickConstructionStyle.PopOneByOne)]
    public void Every_brick_ends_in_its_place_even_if_others_are_lost(BrickConstructionStyle style)
    {
        float[] heights = [0, 0, 1, 1, 2, 2];
        List<SceneObject> bricks = Lay(heights);
        Build(new() { PlayOnEnable = true, Style = style, SpeedMultiplier = 2, ObjectToEnableOnComplete = _finished });
        // One brick is lost before its turn and another, below, as soon as it shows. Neither may
        // keep the rest from finishing.
        bricks[5].Destroy();
        Until(() => bricks[0].Active);
        bricks[0].Destroy();

        Until(() => _finished.Active, withinSeconds: 3);
        Assert.False(_site.Active);
        // The finished build is remembered under the site object's name, so renaming the object
        // changes the key.
        Assert.Equal(1, Preferences.GetInt("BrickConstruction_Site"));
        // Bricks 0 and 5 were destroyed, which leaves 1 to 4 to compare.
        Assert.All(Enumerable.Range(1, 4), i => Assert.Equal(
            (true, new Vector3(0, heights[i], 0), Vector3.One, Quaternion.Identity),
            (bricks[i].Active, bricks[i].LocalPosition, bricks[i].LocalScale, bricks[i].LocalRotation)));
    }

    private List<SceneObject> Lay(params float[] heights) =>
        [.. heights.Select(height => _site.AddChild("Brick", Vector3.Up * height))];

    /// <summary>
    /// The site goes in last: with PlayOnEnable the animation starts at that point, and it needs
    /// its bricks and the finished object in place.
    /// </summary>
    private void Build(BrickConstructionAnimator animator)
    {
        _site.Add(animator);
        Scene.Add(_finished);
        Scene.Add(_site);
    }
}
