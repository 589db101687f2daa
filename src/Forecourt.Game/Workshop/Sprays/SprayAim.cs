namespace Forecourt.Game.Workshop.Sprays;

/// <summary>A gun is held off to one side: this turns it so that its spray lands on the crosshair, and ends there.</summary>
public sealed class SprayAim : Component
{
    // Any nearer, and the gun would swing right across the view.
    private const float NearestFocus = 1.7f, ShortestSpray = 0.25f;

    private float _focus = 3, _kick;

    /// <summary>At the eye, and looking the same way, while the gun is held.</summary>
    public required SceneObject Sight { get; init; }

    /// <summary>Active while the gun is held.</summary>
    public required SceneObject Brush { get; init; }

    /// <summary>All that turns: the model and its nozzle.</summary>
    public required SceneObject Swivel { get; init; }

    /// <summary>The emitters that fire from the nozzle, the main one first.</summary>
    public required ParticleEmitter[] Spray { get; init; }

    public required LayerMask HitLayers { get; init; }

    /// <summary>Plays where the spray lands, facing out of the surface, in the spray's colour.</summary>
    public ParticleEmitter? Impact { get; init; }

    /// <summary>How far the gun is pushed back while it sprays.</summary>
    public float Recoil { get; init; } = 0.02f;

    public float Reach { get; init; } = 5;

    protected override void OnUpdate()
    {
        bool spraying = Spray[0].IsPlaying, held = Brush.Active;
        Hit hit = default;
        bool lands = held && Probe.Ray(Sight.Position, Sight.Forward, out hit, Reach, HitLayers, Triggers.Ignore);
        float distance = lands ? hit.Distance : Reach;
        Turn(held, spraying, distance);
        if (spraying)
            AimSpray(distance);

        if (spraying && lands)
        {
            Impact?.Owner.SetPose(hit.Point + hit.Normal * 0.03f, Quaternion.Facing(hit.Normal));
            Impact?.StartColor = Spray[0].StartColor;
            Impact?.Play();
        }
        else if (Impact is { IsPlaying: true })
        {
            Impact.Stop();
        }
    }

    private void Turn(bool held, bool spraying, float distance)
    {
        float ease = 1 - MathF.Exp(-14 * Time.Delta);
        _focus = Lerp(_focus, Clamp(distance, NearestFocus, Reach), ease);
        _kick = Lerp(_kick, spraying ? Recoil : 0, ease);
        Quaternion aimed = held ? Quaternion.Facing(Sight.LocalPosition + Vector3.Forward * _focus) : Quaternion.Identity;
        Vector3 tremble = new(0.03f * MathF.Sin(Time.Now * 71), 0.04f * MathF.Sin(Time.Now * 89), -1);
        Swivel.LocalRotation = Slerp(Swivel.LocalRotation, aimed, ease);
        Swivel.LocalPosition = tremble * _kick;
    }

    private void AimSpray(float distance)
    {
        SceneObject nozzle = Spray[0].Owner;
        float ahead = Sight.PointToLocal(nozzle.Position).Z + ShortestSpray;
        Vector3 target = Sight.Position + Sight.Forward * MathF.Max(distance, ahead);
        nozzle.LookAt(target);
        foreach (ParticleEmitter emitter in Spray)
            emitter.Range = Vector3.Distance(nozzle.Position, target) + 0.1f;
    }
}
