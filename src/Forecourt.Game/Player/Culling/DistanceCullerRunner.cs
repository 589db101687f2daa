/*
 * Keeps a list of plain renderers and, at each check, switches them on or off by the rules for
 * their kind: car part, building or other scenery. Track fills the list at start from the active
 * scene roots. From then on Cull does the work, and at a longer interval it first calls
 * RescanCars, which forgets destroyed objects and adds the renderers of new cars. Scenery is
 * therefore gathered only at start, cars throughout.
 */
using Forecourt.Game.Core.Stage;

namespace Forecourt.Game.Player.Culling;

/// <summary>Switches renderers off while they are far away, or small and behind the camera.</summary>
public sealed class DistanceCullerRunner : Component
{
    private static readonly string[] CarTags = [Tags.PlayerCar, Tags.CarParking];

    // The workshop's own culling looks after these.
    private static readonly string[] WheelAndBonnetNames =
        ["wheel", "Wheel", "tyre", "Tyre", "Brakes_", "Suspension_", "Bonnat", "Bonnet", "bonnat", "bonnet", "Hood", "hood"];

    private readonly List<Entry> _entries = [];
    /// <summary>
    /// The renderers already in the entries, so that a rescan does not add one twice. Both
    /// collections must be pruned together.
    /// </summary>
    private readonly HashSet<Renderer> _tracked = [];
    private readonly HashSet<SceneObject> _skippedCarRoots = [];
    private readonly List<Renderer> _found = [];
    /// <summary>
    /// Each root's answer from HasCarTag, with the tree version it was found at; a different
    /// version makes it stale.
    /// </summary>
    private readonly Dictionary<SceneObject, (int TreeVersion, bool IsCar)> _carRoots = [];
    private Camera? _camera;
    private float _nextCarRescan;

    public static DistanceCullerRunner? Instance { get; private set; }

    public CullingRules Rules { get; init; } = new();
    public float CheckInterval { get; init; } = 0.15f;
    public float CarRescanInterval { get; init; } = 2;

    /// <summary>A load hook: makes the one runner, which outlives scenes.</summary>
    public static void Bootstrap() => Scene.Add("[DistanceCuller]").Add(new DistanceCullerRunner()).Owner.KeepAcrossScenes();

    /// <summary>Leaves a car's renderers as they are until it is unskipped.</summary>
    public void SkipCar(SceneObject carRoot) => _skippedCarRoots.Add(carRoot);

    public void UnSkipCar(SceneObject carRoot) => _skippedCarRoots.Remove(carRoot);

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        Track();
        Log.Info($"[DistanceCuller] Tracking {_entries.Count} renderers ({_entries.Count(entry => entry.IsBuilding)} buildings, "
            + $"{_entries.Count(entry => entry.CarRoot is not null)} car meshes).");
        Every(CheckInterval, Cull, firstDelay: CheckInterval);
    }

    /// <summary>
    /// One tagged object anywhere in the tree is enough, and the search stops at the first.
    /// </summary>
    private static bool HasCarTag(SceneObject tree)
    {
        if (tree.Tag.Length > 0 && CarTags.Contains(tree.Tag))
            return true;

        foreach (SceneObject child in tree.Children)
        {
            if (HasCarTag(child))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The match is a case-sensitive substring: "Wheel_FL" is caught, "WHEEL" is not.
    /// </summary>
    private static bool IsWheelOrBonnet(string name)
    {
        foreach (string part in WheelAndBonnetNames)
        {
            if (name.Contains(part))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The "or" belongs to the body's pattern: a mesh needs no animator above it, and either no
    /// body or a kinematic one. A mesh that moves would otherwise be culled as scenery.
    /// </summary>
    private static bool StandsStill(SceneObject mesh) =>
        mesh.FindInParents<Animator>() is null && mesh.FindInParents<Body>() is null or { IsKinematic: true };

    private void Track()
    {
        foreach (SceneObject root in Scene.Roots)
        {
            if (!root.IsActive)
                continue;

            // The answer holds for the whole root, so untagged meshes beneath it count as car
            // parts too and skip the test for standing still.
            bool isCar = HasCarTag(root);
            _found.Clear();
            foreach (Renderer renderer in root.FindAllInChildren(into: _found))
            {
                if (IsCulled(renderer, isCar))
                    Add(renderer, isCar ? root : null);
            }
        }
    }

    // Goes through the renderers that are showing, and asks whether a root is a car before any part's name is looked
    // at. A root's answer is kept until its tree changes: walking the whole scene and testing every name, every two
    // seconds, cost that frame 0.6-0.9 ms.
    private int TrackNewCars()
    {
        int before = _entries.Count;
        foreach (Renderer renderer in GameLoop.Current.Visuals.Renderers)
        {
            SceneObject root = renderer.Owner.Root;
            if (IsCar(root) && IsCulled(renderer, isCar: true))
                Add(renderer, root);
        }

        return _entries.Count - before;
    }

    private bool IsCar(SceneObject root)
    {
        if (!_carRoots.TryGetValue(root, out var known) || known.TreeVersion != root.TreeVersion)
            _carRoots[root] = known = (root.TreeVersion, HasCarTag(root));
        return known.IsCar;
    }

    // Skinned meshes, particles and instances have renderers of their own kind, and no fixed size.
    private bool IsCulled(Renderer renderer, bool isCar) =>
        renderer.GetType() == typeof(Renderer) && !_tracked.Contains(renderer)
        && (isCar ? !IsWheelOrBonnet(renderer.Owner.Name) : StandsStill(renderer.Owner));

    private void Add(Renderer renderer, SceneObject? carRoot)
    {
        _tracked.Add(renderer);
        // The radius is measured once, here, and later scaling does not change it. Extents of
        // (0.6, 0.8, 0) give 1, which the default rules still treat as a small car part.
        _entries.Add(new(renderer, renderer.Bounds.Extents.Length(), carRoot));
    }

    private void Cull()
    {
        if (Camera.Main is not { } camera)
            return;

        // Runs when the main camera changes, and adds the building layer to those it draws while
        // keeping the rest.
        if (camera != _camera)
            (_camera, camera.Layers) = (camera, new(camera.Layers.Bits | LayerMask.Of(Layers.Building).Bits));

        // The next rescan time starts at zero, so the first check rescans too. After that, a
        // rescan happens at the first check once the interval has passed.
        if (Time.Now >= _nextCarRescan)
            RescanCars();

        var (eye, forward) = (camera.Owner.Position, camera.Owner.Forward);
        foreach (Entry entry in _entries)
        {
            // A renderer destroyed since the last rescan is still listed, so its existence is
            // tested before it is touched.
            if (entry.Renderer.Exists() && (entry.CarRoot is null || !_skippedCarRoots.Contains(entry.CarRoot)))
                entry.Renderer.Enabled = Shows(entry, eye, forward);
        }
    }

    /// <summary>
    /// Car parts are measured from their object's position, the other kinds from the centre of
    /// their bounds.
    /// </summary>
    private bool Shows(Entry entry, Vector3 eye, Vector3 forward) =>
        entry.CarRoot is not null ? Rules.ShowsCarPart(entry.Renderer.Owner.Position - eye, forward, entry.Radius)
        : entry.IsBuilding ? Rules.ShowsBuilding(entry.Renderer.Bounds.Center - eye, forward)
        : Rules.ShowsScenery(entry.Renderer.Bounds.Center - eye, entry.Radius);

    private void RescanCars()
    {
        _nextCarRescan = Time.Now + CarRescanInterval;

        // Or every car that was ever sold would stay in memory.
        _entries.RemoveAll(static entry => entry.Renderer.IsDestroyed);
        _tracked.RemoveWhere(static renderer => renderer.IsDestroyed);
        _skippedCarRoots.RemoveWhere(static root => root.IsDestroyed);
        // Removing keys during this loop is allowed: in modern .NET, Remove does not invalidate a
        // dictionary's enumerator.
        foreach (SceneObject root in _carRoots.Keys)
        {
            if (root.IsDestroyed)
                _carRoots.Remove(root);
        }

        if (TrackNewCars() is > 0 and int added)
            Log.Info($"[DistanceCuller] Rescan found {added} new car renderers.");
    }

    private readonly record struct Entry(Renderer Renderer, float Radius, SceneObject? CarRoot)
    {
        /// <summary>
        /// Worked out when the entry is made, so a later change of layer goes unnoticed. A mesh on
        /// the building layer under a car's root counts as a car part.
        /// </summary>
        public bool IsBuilding { get; } = CarRoot is null && Renderer.Owner.Layer == Layers.Building;
    }
}
