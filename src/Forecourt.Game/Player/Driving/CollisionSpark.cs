namespace Forecourt.Game.Player.Driving;

/// <summary>Throws sparks, with a crash, where a driven car hits something hard.</summary>
public sealed class CollisionSpark : Component, ICollisionListener
{
    private Speaker _speaker = null!;

    public required Template<SceneObject> Spark { get; init; }
    public required IReadOnlyList<SoundClip> CollisionSfx { get; init; }

    /// <summary>The hardest knock that passes unremarked.</summary>
    public float CollisionImpulse { get; init; } = 7000;

    public void OnCollisionEnter(Collision collision)
    {
        if (!Enabled || collision.Impulse.Length() <= CollisionImpulse)
            return;

        Spark.Spawn(collision.Point, Quaternion.Identity);
        _speaker.PlayOnce(Dice.Pick(CollisionSfx));
    }

    protected override void OnStart() => _speaker = Owner.Add(new Speaker { SpatialBlend = 1 });
}
