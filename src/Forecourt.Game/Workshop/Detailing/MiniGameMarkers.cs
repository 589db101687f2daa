using Forecourt.Game.MiniGames;
using Forecourt.Game.Player.Guidance;

namespace Forecourt.Game.Workshop.Detailing;

/// <summary>
/// The place on a car where one mechanic's game is pointed out, and the one that the arrow at the screen's edge leads
/// to, if another: the tutorial's arrow at a wheel leads to the spot beside it, and two arrows at one wheel that led to
/// spots a little apart went round the car different ways, or one said to turn back while the other said ahead. A
/// spot on the floor where the player stands for the game, if any, shows with the marker.
/// </summary>
public sealed record MiniGameIndicatorPoint(
    MiniGameType MiniGameType,
    SceneObject Point,
    Template<SceneObject>? PrefabOverride = null,
    SceneObject? WayTo = null,
    SceneObject? Spot = null);

/// <summary>Hangs a marker over each fault of a car, with an arrow at the screen's edge while it is out of sight.</summary>
public sealed class MiniGameMarkers
{
    private readonly Dictionary<MiniGameType, MiniGameIndicatorPoint> _points = [];
    private readonly Dictionary<MiniGameType, (SceneObject? Marker, SceneObject? Arrow)> _spawned = [];

    public IReadOnlyList<MiniGameIndicatorPoint> MiniGameIndicatorPoints { get; init; } = [];
    public Template<SceneObject>? DefaultIndicatorPrefab { get; init; }
    public Template<ScreenEdgeIndicator>? UiIndicatorPrefab { get; init; }
    public bool LogIndicatorWiring { get; init; }

    public void RebuildIndicatorPointMap()
    {
        _points.Clear();
        foreach (MiniGameIndicatorPoint entry in MiniGameIndicatorPoints)
        {
            if (_points.TryAdd(entry.MiniGameType, entry))
            {
                Trace($"IndicatorMap: {entry.MiniGameType} -> {entry.Point.Name}");
                continue;
            }

            Log.Error($"[CarDetailing] Duplicate MiniGameType mapping: {entry.MiniGameType}\n"
                + $"Existing point: {_points[entry.MiniGameType].Point.Name}\nDuplicate point: {entry.Point.Name}\n"
                + "Fix: Keep only ONE MiniGameIndicatorPoint per MiniGameType.");
        }
    }

    /// <summary>Shows these markers and no others.</summary>
    public void Show(IEnumerable<MiniGameType> types)
    {
        if (_points.Count == 0)
            RebuildIndicatorPointMap();

        HideAll();
        foreach (MiniGameType type in types)
        {
            if (!_points.TryGetValue(type, out MiniGameIndicatorPoint? entry))
            {
                Log.Warning($"[CarDetailing] No indicator point configured for {type}");
                continue;
            }

            // Made when first needed, since most cars in the world never see the mechanic.
            if (!_spawned.ContainsKey(type))
                _spawned[type] = Spawn(entry);
            SetShown(type, true);
            Trace($"ShowIndicator: {type} -> {entry.Point.Name}");
        }
    }

    public void Hide(MiniGameType type)
    {
        SetShown(type, false);
        Trace($"HideIndicator: {type}");
    }

    public void HideAll()
    {
        // Through the map's own enumerator: the collection of its keys would be compiled on first use, when a car leaves.
        foreach (KeyValuePair<MiniGameType, (SceneObject?, SceneObject?)> spawned in _spawned)
            Hide(spawned.Key);
    }

    /// <summary>Logs whether each wheel has its point.</summary>
    public void Validate()
    {
        RebuildIndicatorPointMap();
        for (MiniGameType type = MiniGameType.TyreReplacementFL; type <= MiniGameType.TyreReplacementRR; type++)
        {
            if (_points.TryGetValue(type, out MiniGameIndicatorPoint? entry))
                Log.Info($"[CarDetailing] OK: {type} -> {entry.Point.Name}");
            else
                Log.Warning($"[CarDetailing] Missing indicator point for {type}");
        }
    }

    internal void Trace(string message)
    {
        if (LogIndicatorWiring)
            Log.Info($"[CarDetailing] {message}");
    }

    private (SceneObject?, SceneObject?) Spawn(MiniGameIndicatorPoint entry)
    {
        SceneObject point = entry.Point;
        ScreenEdgeIndicator? arrow = UiIndicatorPrefab?.Spawn(point.Root);
        arrow?.Target = entry.WayTo ?? point;
        arrow?.Job = entry.WayTo is null ? null : point;
        return ((entry.PrefabOverride ?? DefaultIndicatorPrefab)?.Spawn(point.Position, point.Rotation, point), arrow?.Owner);
    }

    private void SetShown(MiniGameType type, bool shown)
    {
        var (marker, arrow) = _spawned.GetValueOrDefault(type);
        marker.OrNull()?.Active = shown;
        arrow.OrNull()?.Active = shown;
        _points.GetValueOrDefault(type)?.Spot.OrNull()?.Active = shown;
    }
}
