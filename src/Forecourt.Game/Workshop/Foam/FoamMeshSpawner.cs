using System.Runtime.CompilerServices;
using Forecourt.Game.Workshop.Sprays;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Workshop.Foam;

/// <summary>Piles blobs of foam on a car where a gun's spray lands. They are for the look only.</summary>
public sealed class FoamMeshSpawner : Component, IPaintHitListener
{
    private static readonly List<FoamMeshSpawner> All = [];

    private readonly List<FoamBlob> _active = [];

    // Kept, and grown when the gun is made, so that the frame that ends the foam stage neither allocates a list of
    // hits nor compiles the code that grows one.
    private readonly List<Hit> _spots = [];
    private FoamPool _pool = null!;
    private FoamDrips _drips = null!;
    private SceneObject? _carRoot;
    private Routine? _wrap;
    private bool _spraying, _wrapExecuted;
    private float _spawnAcc;

    public required Template<SceneObject> FoamMeshPrefab { get; init; }
    public required LayerMask PaintableMask { get; init; }

    /// <summary>Its own object unless set.</summary>
    public SceneObject? SprayOrigin { get; init; }

    public int PoolSize { get; init; } = 500;
    public float MinSpacing { get; init; } = 0.06f;

    /// <summary>Whether blobs follow the painter's hits, rather than rays of the spawner's own.</summary>
    public bool DriveFromPaint { get; init; } = true;

    public int BlobsPerPaintHit { get; init; } = 1;
    public float PaintHitJitter { get; init; } = 0.03f;
    public float ConfirmRayLift { get; init; } = 0.15f;

    /// <summary>It sprays while this plays.</summary>
    public ParticleEmitter? FoamGunParticle { get; set; }

    public bool AutoDetectParticle { get; init; } = true;
    public float MaxDistance { get; init; } = 5;
    public float MeshesPerSecond { get; init; } = 30;
    public float JitterRadius { get; init; } = 0.04f;
    public FoamLook Look { get; init; } = new();
    public FoamFlow Flow { get; init; } = new();
    public FoamDripping Dripping { get; init; } = new();
    public FoamWrapping Wrapping { get; init; } = new();

    /// <summary>What to wrap, instead of whatever the first blob landed on.</summary>
    public SceneObject? CarRootOverride { get; init; }

    public int FoamCount => _active.Count;
    public int DripCount => _drips.Count;

    private bool IsSpraying => FoamGunParticle?.IsPlaying ?? _spraying;
    private SceneObject Origin => SprayOrigin ?? Owner;

    public static void ClearAll() => All.ForEach(spawner => spawner.ClearAllFoam());

    public void SetSpraying(bool value) => _spraying = value;

    public void HandleHitPoint(in PaintHit hit)
    {
        if (!DriveFromPaint || !IsSpraying)
            return;

        Quaternion facing = Quaternion.Facing(hit.Direction);
        for (int i = 0; i < BlobsPerPaintHit; i++)
        {
            float jitter = i == 0 ? 0 : PaintHitJitter;
            Vector3 offset = facing * new Vector3(Dice.Range(-jitter, jitter), Dice.Range(-jitter, jitter), -ConfirmRayLift);
            TrySpawn(new(hit.Position + offset, hit.Direction), ConfirmRayLift + 0.05f);
        }
    }

    /// <summary>Covers what is still bare, over some frames. It does so once, until the foam is cleared.</summary>
    public void WrapCarWithFoam(Action? onComplete = null)
    {
        if (_wrapExecuted)
            return;

        _wrapExecuted = true;
        if ((CarRootOverride.OrNull() ?? _carRoot.OrNull()) is { } car)
        {
            Restart(ref _wrap, Wrap(_carRoot = car.Root, onComplete));
            return;
        }

        Log.Error("[FoamMeshSpawner] WrapCarWithFoam: no car root found. Assign the car root to 'CarRootOverride', "
            + "or spray at least one foam blob first so it auto-detects.");
    }

    public void RecycleOldest(int count)
    {
        count = Clamp(count, 0, _active.Count);
        for (int i = 0; i < count; i++)
            _pool.Return(_active[i]);
        _active.RemoveRange(0, count);
    }

    public void ClearAllFoam()
    {
        _wrap?.Stop();
        RecycleOldest(_active.Count);
        _drips.Clear();
        (_carRoot, _wrapExecuted) = (null, false);
    }

    protected override void OnWake()
    {
        if (AutoDetectParticle)
            FoamGunParticle ??= Owner.FindInParents<DetailingToolHandler>()?.DetailingParticle;
        _pool = new(FoamMeshPrefab, PoolSize, Recycle);
        _spots.EnsureCapacity(PoolSize);
        _drips = new(_pool, Look, Dripping);
        All.Add(this);
    }

    protected override void OnDestroy()
    {
        All.Remove(this);
        _pool.Home.Destroy();
    }

    protected override void OnUpdate()
    {
        foreach (FoamBlob blob in _active)
        {
            blob.Grow(Look.ScaleInSpeed);
            blob.Slide(Flow);
        }

        _drips.Advance();
        if (DriveFromPaint || !IsSpraying)
            return;

        for (_spawnAcc += Time.Delta * MeshesPerSecond; _spawnAcc >= 1; _spawnAcc--)
        {
            if (!_pool.IsEmpty)
                TrySpawn(Surfaces.JitteredRay(Origin, JitterRadius), MaxDistance);
        }
    }

    protected override void OnLateUpdate() => _pool.Draw();

    /// <summary>Casts a frame's share of the wrap's rays, and returns the number of the next.</summary>
    // The first share is cast just after the foam stage has ended, before the runtime has seen this run.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int FindBareSpots(in WrapRays grid, int first, int end, float length, List<Vector3> covered, float step)
    {
        for (int i = first; i < end; i++)
        {
            Ray ray = grid[i];
            bool faces = Probe.Ray(ray, out Hit hit, length, PaintableMask, Triggers.Ignore)
                && -Vector3.Dot(ray.Direction, hit.Normal) >= 0.1f;
            if (faces && !IsNearAny(hit.Point, covered, step))
            {
                _spots.Add(hit);
                covered.Add(hit.Point);
            }
        }
        return end;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool IsNearAny(Vector3 point, List<Vector3> others, float spacing)
    {
        foreach (Vector3 other in others)
        {
            if (Vector3.DistanceSquared(point, other) < spacing * spacing)
                return true;
        }
        return false;
    }

    private void Recycle(FoamBlob blob)
    {
        if (_active.Remove(blob))
            _pool.Return(blob);
        else
            _drips.Remove(blob);
    }

    private bool IsTooClose(Vector3 point)
    {
        // The newest blobs are the likeliest to be in the way.
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            if (Vector3.DistanceSquared(_active[i].Body.Position, point) < Square(MinSpacing))
                return true;
        }
        return false;
    }

    private void TrySpawn(Ray ray, float length)
    {
        if (!Probe.Ray(ray, out Hit hit, length, PaintableMask, Triggers.Ignore) || IsTooClose(hit.Point))
            return;

        _carRoot = _carRoot.OrNull() ?? hit.Owner.Root;
        float scale = Look.DrawScale();
        bool grows = Look.ScaleInSpeed > 0;
        FoamBlob blob = Stick(hit, hit.Point - Origin.Position, grows ? 0 : scale);
        blob.TargetScale = grows ? scale : null;
        blob.StartFlow(Flow, hit.Normal);
        if (Dice.Value < Dripping.Chance)
            _drips.Spawn(blob.Body.Position, hit.Normal);
    }

    private FoamBlob Stick(Hit hit, Vector3 reference, float scale)
    {
        Vector3 position = hit.Point + hit.Normal * Look.NormalOffset;
        FoamBlob blob = _pool.Take(hit.Owner, position, Look.BuildSurfaceRotation(hit.Normal, reference), scale);
        _active.Add(blob);
        return blob;
    }

    private IEnumerator<Wait> Wrap(SceneObject car, Action? onComplete)
    {
        // The frame that ends the foam stage is the dearest of all already: it fills in what the player missed and the
        // counters read the whole car again. The wrap begins in the next.
        yield return Wait.Frame;

        Bounds box = WrapRays.BoundsOf(car);
        float step = Look.ScaleRange.Max * Wrapping.ScaleBoost * 0.65f, length = box.Size.Length() + 0.5f;
        List<Vector3> covered = new(_active.Count);
        foreach (FoamBlob blob in _active)
            covered.Add(blob.Body.Position);
        _spots.Clear();
        int rays = 0;
        Log.Info($"[FoamMeshSpawner] Wrap started. Car bounds: {box.Size}, active blobs: {_active.Count}");

        _active.ForEach(blob => blob.Collider?.Enabled = false);
        var grid = new WrapRays(box, step);
        for (int perFrame = Math.Max(1, Wrapping.RaysPerFrame); rays < grid.Count;)
        {
            rays = FindBareSpots(grid, rays, Math.Min(grid.Count, rays + perFrame), length, covered, step);
            if (rays % perFrame == 0)
                yield return Wait.Frame;
        }

        _active.ForEach(blob => blob.Collider?.Enabled = true);
        Log.Info($"[FoamMeshSpawner] Wrap: {rays} rays → {_spots.Count} new spots (skipped already-foamed areas)");
        for (int i = 0; i < _spots.Count; i++)
        {
            Stick(_spots[i], Vector3.Forward, Look.DrawScale() * Wrapping.ScaleBoost);
            if ((i + 1) % Wrapping.BlobsPerFrame == 0)
                yield return Wait.Frame;
        }

        onComplete?.Invoke();
    }
}
