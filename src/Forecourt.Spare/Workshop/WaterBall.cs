namespace Forecourt.Spare.Workshop;

/// <summary>A ball of water that is thrown at a point and bursts there.</summary>
public sealed class WaterBall : Component
{
    private const float BurstDistance = 0.4f, SteepestSpill = 30, LingerSeconds = 0.5f;

    public required ParticleEmitter WaterBallParticleSystem { get; init; }
    public required Curve SpeedCurve { get; init; }

    /// <summary>Lengths of the curve a second.</summary>
    public required float Speed { get; init; }

    public required Template<SceneObject> SplashPrefab { get; init; }
    public required Template<SceneObject> SpillPrefab { get; init; }

    public void Throw(Vector3 target)
    {
        StopRoutines();
        Run(Fly(Owner.Position, target));
    }

    private IEnumerator<Wait> Fly(Vector3 start, Vector3 target)
    {
        for (float along = 0; along < 1; along += Time.Delta * Speed)
        {
            Owner.Position = Lerp(start, target, SpeedCurve.Evaluate(along));
            if (Vector3.Distance(Owner.Position, target) < BurstDistance)
                break;
            yield return Wait.Frame;
        }

        // Not stopped, which would take the trail below it too.
        WaterBallParticleSystem.Enabled = false;

        Quaternion onwards = Quaternion.Facing((target - start).Flat);
        SplashPrefab.Spawn(target, onwards);
        if ((start - target).AngleTo(Vector3.Up) > SteepestSpill)
            SpillPrefab.Spawn(target, onwards);
        Owner.Destroy(LingerSeconds);
    }
}
