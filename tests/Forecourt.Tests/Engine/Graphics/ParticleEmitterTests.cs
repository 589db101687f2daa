/*
 * Checks the life of particles: how emitters start, stop and clear together, when a one-shot goes
 * away, where particles are drawn and what a running effect allocates. Counts and positions follow
 * from rate, lifetime and speed over simulated time. The drawing tests call Prepare themselves
 * with a camera, and one then reads the mesh.
 */
namespace Forecourt.Tests.Engine.Graphics;

public sealed class ParticleEmitterTests : GameTest
{
    private readonly Material _material = new();

    [Fact]
    public void Playing_and_stopping_reach_the_children_and_particles_outlive_the_stop()
    {
        ParticleEmitter parent = Place(new ParticleEmitter { Material = _material, Burst = 5, Duration = 9, Lifetime = 5 });
        // The child is never played directly; it starts, stops and clears only through its parent.
        ParticleEmitter child = parent.Owner.AddChild("Child").Add(
            new ParticleEmitter { Material = _material, Rate = 20, Loops = true, Lifetime = 5 });
        parent.Play();
        Assert.True(child.IsPlaying);

        // At 20 a second, 2.02 seconds give 40 whole particles, and the extra 0.02 keeps the count
        // off the edge of a frame. Lifetimes of 5 seconds outlast the whole test, so the stop
        // removes none.
        Seconds(2.02f);
        parent.Stop();
        Seconds(1);
        Assert.Equal((false, 5, 40), (child.IsPlaying, parent.Count, child.Count));
        parent.Clear();
        Assert.Equal(0, parent.Count + child.Count);
    }

    [Fact]
    public void A_one_shot_removes_itself_only_after_its_last_particle()
    {
        ParticleEmitter emitter = Place(new ParticleEmitter
        {
            Material = _material,
            Burst = 1,
            Duration = 0.1f,
            Lifetime = 2,
            PlaysOnEnable = true,
            DestroysWhenDone = true,
        });
        // Emission is over after 0.1 seconds, but the particle lives for 2, so the emitter must
        // last about that long.
        Until(() => emitter.IsDestroyed);
        Assert.Equal(2, Time.Now, 0.1f);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 10)]
    public void Particles_stay_behind_or_move_along_and_are_drawn_within_the_bounds(bool inWorld, float x)
    {
        Camera camera = Place(new Camera());
        ParticleEmitter emitter =
            Place(new ParticleEmitter { Material = _material, InWorldSpace = inWorld, Speed = 2, Lifetime = 9 });
        // One second at speed 2 takes the particle to Z 2. The owner then moves 10 along X, which
        // a particle in world space ignores and one in local space follows.
        emitter.Emit(Vector3.Zero, Quaternion.Identity);
        Seconds(1);
        emitter.Owner.Position = Vector3.Right * 10;
        emitter.Prepare(camera);

        // The mesh is in the owner's space, so its bounds go through the owner's matrix before
        // they are compared with world positions.
        Bounds drawn = emitter.Mesh!.Bounds.Transformed(emitter.Owner.Matrix);
        Assert.Equal(0, Vector3.Distance(new(x, 0, 2), drawn.Center), 0.01f);
        Assert.True(emitter.Bounds.Contains(drawn.Min) && emitter.Bounds.Contains(drawn.Max));
    }

    [Fact]
    public void A_steady_effect_allocates_nothing()
    {
        Camera camera = Place(new Camera());
        ParticleEmitter emitter = Place(new ParticleEmitter { Material = _material, Rate = 900, Loops = true, Prewarms = true });
        long Allocated()
        {
            // This counter covers the current thread only, so work on other threads does not
            // disturb the measurement.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 60; frame++)
            {
                emitter.Play();
                Frames();
                emitter.Prepare(camera);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // On a loaded machine the runtime's own one-off work has landed in a pass; an effect that allocates as it plays
        // does so in every pass.
        Allocated();
        // The smallest of three passes is taken, so a single pass without allocation is enough.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => Allocated()));
    }
}
