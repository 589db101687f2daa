/*
 * Checks how foam is laid on a car, moves, drips, and returns to its pool. A plain box stands in
 * the scene as the car, and most tests feed hit points straight to a spawner made by Gun, so no
 * aiming is involved. FoamRemovable.All and FoamMeshSpawner.ClearAll are shared by type rather
 * than held by one gun, and blobs become children of the car, which is where positions are read.
 */
using Forecourt.Content.Art.Modelling;
using Forecourt.Content.Templates.Workshop;
using Forecourt.Game.Workshop.Foam;

namespace Forecourt.Tests.Game.Workshop.Foam;

public sealed class FoamTests : GameTest
{
    private readonly SceneObject _car = new("Car");

    public FoamTests()
    {
        // Its near side is the plane z = 0, and its top is 2 m up.
        _car.Show(MeshBuilder.Build("Box", mesh => mesh.Box(new(0, 1, 0.5f), new(1, 2, 1), Color.White)));
        _car.Add(new BoxCollider { Center = new(0, 1, 0.5f), Size = new(1, 2, 1) });
        Scene.Add(_car);
    }

    /// <summary>
    /// Inactive blobs are counted too, so the number grows only when a new one is made and not when
    /// a pooled one is used again.
    /// </summary>
    private static int BlobsMade => Scene.FindAll<FoamRemovable>(includeInactive: true).Count;

    [Fact]
    public void Blobs_keep_their_distance_grow_in_and_slide_down_sides_but_not_off_tops()
    {
        FoamMeshSpawner gun = Gun();
        // The second point lies 0.059 from the first and is refused; the third, at 0.061, is
        // accepted. With the one on top that makes three. The direction in each hit points into
        // the surface: forward for the near side, down for the top.
        foreach (float x in (float[])[0, 0.059f, 0.061f])
            gun.HandleHitPoint(new(new(x, 1, 0), Vector3.Forward, 0));
        gun.HandleHitPoint(new(new(0, 2, 0.5f), Vector3.Down, 0));
        Assert.Equal(3, gun.FoamCount);

        Seconds(8);

        Assert.All(_car.Children, blob => Assert.InRange(blob.LocalScale.X, 0.04f, 0.1f));
        // Laid at a height of 1, the side blob must have slid down, but by less than 0.3.
        Assert.InRange(_car.Children[0].Position.Y, 0.71f, 0.999f);
        Assert.Equal(new(0, 2.005f, 0.5f), _car.Children[2].Position, (a, b) => Vector3.Distance(a, b) < 1e-3f);
        Assert.Equal(3, Scene.Find<InstancedRenderer>()!.Instances.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drip_lands_flat_and_goes_back_to_the_pool_whether_it_dries_or_is_washed(bool washed)
    {
        FoamMeshSpawner gun = Gun(dripChance: 1);
        gun.HandleHitPoint(new(new(0, 1, 0), Vector3.Forward, 0));
        // With a drip chance of 1 the single hit makes a blob and then its drip, hence index 1.
        FoamRemovable drip = FoamRemovable.All[1];
        Seconds(1);
        Assert.Equal(0, drip.Owner.Position.Y);
        Assert.InRange(drip.Owner.Up.AngleTo(Vector3.Up), 0, 8);

        if (washed)
            drip.TriggerRemoval();
        Seconds(washed ? 0.3f : 5);

        Assert.Equal((1, 0), (gun.FoamCount, gun.DripCount));
        // Still existing but inactive means that it went back to the pool instead of being
        // destroyed.
        Assert.True(drip.Exists() && !drip.Owner.Active);
    }

    [Fact]
    public void The_wrap_covers_every_side_once_and_the_next_car_reuses_its_blobs()
    {
        FoamMeshSpawner gun = Gun();
        Wrap();
        (int covering, int made) = (gun.FoamCount, BlobsMade);
        // The rounded up directions of the blobs tell which faces they sit on; six different ones
        // mean that the whole box is covered.
        Assert.Equal(6, _car.Children.Select(blob => Vector3.Round(blob.Up)).Distinct().Count());

        gun.RecycleOldest(10);
        // A second wrap of the same car must not fill the gap of ten blobs. Only ClearAll makes
        // the car ready to be wrapped again.
        gun.WrapCarWithFoam();
        Seconds(3);
        Assert.Equal(covering - 10, gun.FoamCount);

        FoamMeshSpawner.ClearAll();
        Assert.Empty(_car.Children);
        Wrap();
        Assert.Equal((covering, made), (gun.FoamCount, BlobsMade));

        void Wrap()
        {
            bool wrapped = false;
            // A wrap finds its car through a blob already laid, so one is placed first.
            gun.HandleHitPoint(new(new(0, 1, 0), Vector3.Forward, 0));
            gun.WrapCarWithFoam(() => wrapped = true);
            Until(() => wrapped);
        }
    }

    [Fact]
    public void There_is_nothing_to_wrap_before_the_first_blob()
    {
        Gun().WrapCarWithFoam();

        Assert.Contains("no car root found", Assert.Single(TakeLog(LogLevel.Error)));
    }

    [Fact]
    public void A_spawner_with_its_own_rays_stops_when_its_pool_is_empty()
    {
        // Spacing is zero so that hits on one spot are all accepted, and the pool of 5 is the only
        // limit left. Drips draw on the same pool, so both counts are added.
        FoamMeshSpawner gun = Place(new FoamMeshSpawner
        {
            FoamMeshPrefab = DetailingGuns.FoamBlob,
            PaintableMask = LayerMask.All,
            DriveFromPaint = false,
            PoolSize = 5,
            MinSpacing = 0,
        });
        gun.Owner.Position = new(0, 1, -2);
        gun.SetSpraying(true);

        Seconds(1);

        Assert.Equal(5, gun.FoamCount + gun.DripCount);
    }

    private static FoamMeshSpawner Gun(float dripChance = 0)
    {
        // No drips by default, which keeps chance out of the blob counts.
        FoamMeshSpawner gun = Place(new FoamMeshSpawner
        {
            FoamMeshPrefab = DetailingGuns.FoamBlob,
            PaintableMask = LayerMask.All,
            PoolSize = 20,
            Dripping = new() { Chance = dripChance },
        });
        gun.SetSpraying(true);
        return gun;
    }
}
