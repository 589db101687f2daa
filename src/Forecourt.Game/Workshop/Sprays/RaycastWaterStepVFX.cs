/*
 * While the gun's particles play, casts a ray or thin sphere along the water each frame, triggers
 * the removal of foam near the hit, and keeps one splash emitter there. OnStart finds the gun
 * among the parents; without one nothing ever fires. OnUpdate publishes the firing spray as
 * ActiveInstance, whose hit distance ScreenWaterEffect reads in its late update.
 */
using Forecourt.Game.Workshop.Foam;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Workshop.Sprays;

/// <summary>Splashes where the wash gun's water lands, and washes the foam blobs off round it.</summary>
public sealed class RaycastWaterStepVFX : Component
{
    private DetailingToolHandler? _gun;
    private ParticleEmitter? _splash;
    /// <summary>
    /// Counts firing frames in a row without a hit; a hit or disabling resets it.
    /// </summary>
    private int _missedFrames;

    /// <summary>The spray that is firing now.</summary>
    public static RaycastWaterStepVFX? ActiveInstance { get => field.OrNull(); private set; }

    public required Template<ParticleEmitter> WaterPrefab { get; init; }
    public required LayerMask HitLayers { get; init; }

    /// <summary>Its own object unless set.</summary>
    public SceneObject? RayOrigin { get; init; }

    public Vector3 LocalDirection { get; init; } = Vector3.Forward;
    public float MaxDistance { get; init; } = 5;
    public float RemovalRadius { get; init; } = 0.15f;
    public float SphereCastRadius { get; init; } = 0.05f;

    /// <summary>The cast starts this far back, in case the origin pokes through a surface.</summary>
    public float SafeBackDistance { get; init; } = 0.5f;

    public int NoHitFramesToStop { get; init; } = 3;
    public bool AlignToNormal { get; init; } = true;
    public float NormalOffset { get; init; } = 0.01f;
    public SurfaceOffsets RotationOffsets { get; init; } = new();
    public bool IsFiring { get; private set; }

    /// <summary>From the start of the cast; -1 when the water meets nothing.</summary>
    public float CurrentHitDistance { get; private set; } = -1;

    private SceneObject Origin => RayOrigin ?? Owner;

    /// <summary>
    /// A null brush leaves the gun's present one in place; only ClearToolBrush empties it. The
    /// painter set here supplies the LastPoint that OnUpdate also washes round.
    /// </summary>
    public void AssignToolBrush(SceneObject? brush)
    {
        if (_gun is not null && brush is not null)
            (_gun.DetailingBrush, _gun.DetailingInput) = (brush, brush.FindInChildren<SurfacePainter>(includeInactive: true));
    }

    public void ClearToolBrush()
    {
        if (_gun is not null)
            (_gun.DetailingBrush, _gun.DetailingInput) = (null, null);
    }

    protected override void OnStart() => _gun = Owner.FindInParents<DetailingToolHandler>();

    protected override void OnDisable()
    {
        // Forgetting the destroyed emitter lets the next hit spawn a new one.
        _splash.OrNull()?.Owner.Destroy();
        (_splash, _missedFrames, IsFiring) = (null, 0, false);
    }

    protected override void OnUpdate()
    {
        IsFiring = _gun is { DetailingParticle.IsPlaying: true };
        CurrentHitDistance = -1;
        if (!IsFiring)
        {
            // Checked first, so that an idle spray does not wipe out another that is firing.
            if (ActiveInstance == this)
                ActiveInstance = null;
            StopSplash();
            return;
        }

        ActiveInstance = this;
        Vector3 direction = Origin.DirectionToWorld(LocalDirection.Normalized);
        // The cast is lengthened by the same step back, so reach past the origin stays
        // MaxDistance: 0.5 + 5 = 5.5 by default, and a surface 2 from the origin reads about 2.5.
        var ray = new Ray(Origin.Position - direction * SafeBackDistance, direction);
        if (Surfaces.Cast(ray, SphereCastRadius, SafeBackDistance + MaxDistance, HitLayers, out Hit hit))
        {
            (_missedFrames, CurrentHitDistance) = (0, hit.Distance);
            WashFoam(hit.Point);

            // Landing on the floor beside a sill, the water still wets the panel, and washes its foam too.
            if (_gun?.DetailingInput?.LastPoint is { } wetted && Vector3.DistanceSquared(wetted, hit.Point) > Square(RemovalRadius))
                WashFoam(wetted);
            Splash(hit);
        }
        else if (++_missedFrames >= NoHitFramesToStop)
        {
            // With the default of 3, two misses leave the splash where it last landed and the
            // third stops it, which bridges brief gaps.
            StopSplash();
        }
    }

    private void WashFoam(Vector3 point)
    {
        // Runs backwards, so that a blob leaving the list when triggered shifts only entries
        // already visited.
        for (int i = FoamRemovable.All.Count - 1; i >= 0; i--)
        {
            FoamRemovable blob = FoamRemovable.All[i];
            if (Vector3.DistanceSquared(blob.Owner.Position, point) <= Square(RemovalRadius))
                blob.TriggerRemoval();
        }
    }

    private void Splash(Hit hit)
    {
        _splash ??= WaterPrefab.Spawn();
        _splash.Owner.Position = AlignToNormal ? hit.Point + hit.Normal * NormalOffset : hit.Point;
        // On floors and ceilings the normal lies along world up, so Facing takes the origin's up
        // instead.
        if (AlignToNormal)
            _splash.Owner.Rotation = Surfaces.Facing(-hit.Normal, Vector3.Up, Origin.Up) * RotationOffsets.For(hit.Normal);
        if (!_splash.IsPlaying)
            _splash.Play();
    }

    private void StopSplash()
    {
        if (_splash is { IsPlaying: true })
            _splash.Stop(clear: true);
    }
}
