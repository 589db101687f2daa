using System.Runtime.CompilerServices;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Workshop.Rigs;

/// <summary>
/// Once most of a stage is done, points at the patch still to do that lies nearest the aim, so that the last of it is
/// not a hunt round a car that already looks done.
/// </summary>
public sealed class WorkLeftPointer : Component
{
    // Patches are gathered in boxes about a hand wide; a few cells on their own are not worth a walk.
    private const float Box = 0.4f, LookEvery = 0.25f;
    private const int SmallestPatch = 4, NoBox = -1;

    // A ray to a patch meets the paint it lies on just short of it; a few rays a look are plenty, nearest first.
    private const float SightClearance = 0.2f;
    private const int MostSightChecks = 24;

    private readonly List<int> _cells = [];
    private readonly List<(float Distance, int Box)> _byDistance = [];
    private readonly List<TextureDiffCounter> _counters = [];
    private readonly Dictionary<(int, int, int), int> _boxIds = [];
    private CarPaintProgress _progress = null!;
    private SceneObject _spot = null!;
    private ScreenEdgeIndicator _pointer = null!;

    // Where each of a counter's cells lies in the world, and in which box. The car stands still in the bay.
    private (int[] Boxes, Vector3[] Places)[] _cellsOf = [];
    private int _laidCounter, _laidCell;

    // Of each box, how many of its cells are left, and the first of them; and every cell left, by counter.
    private int[] _left = [];
    private readonly List<(int Counter, int Cell)> _leftCells = [];
    private Vector3[] _near = [];
    private int? _shown;
    private float _nextLook;

    // The bar's best so far, and when it last rose; a stall is logged once, until the bar moves again.
    private float _best, _roseAt;
    private bool _stallLogged;

    public required Template<ScreenEdgeIndicator> Pointer { get; init; }

    /// <summary>The share of the stage's goal from which it points.</summary>
    public float PointsFrom { get; init; } = 0.6f;

    /// <summary>
    /// Cells placed in boxes per frame, from the moment the rig has its surfaces, long before the pointer is needed; a
    /// car's surfaces have some thousands. A count and not a time, so that a run goes the same on every machine.
    /// </summary>
    public const int CellsPerFrame = 1024;

    /// <summary>Whether every cell is in its box, which it must be before the first look.</summary>
    public bool IsLaidOut { get; private set; }

    /// <summary>How many cells were placed in the busiest frame so far.</summary>
    public int MostInAFrame { get; private set; }

    public SceneObject Spot => _spot;

    /// <summary>
    /// While it points, where most of what is left lies, in words for the screen: the pointer shows one patch, and a
    /// player who has swept all they saw needs to know which way round the car the rest is.
    /// </summary>
    public string? WhereLeft { get; private set; }

    public bool IsPointing => _pointer.Owner.Active;

    protected override void OnStart()
    {
        _progress = Owner.Get<CarPaintProgress>();
        Owner.FindAllInChildren(includeInactive: true, _counters);
        _spot = Owner.AddChild("Work left");
        _pointer = Pointer.Spawn(Owner);
        _pointer.Target = _spot;
        _pointer.Owner.Active = false;
    }

    protected override void OnUpdate()
    {
        if (!IsLaidOut)
            LayOut();
        if (IsLaidOut && IsGunInHand())
            WatchForStall();
        if (!IsLaidOut || !IsGunInHand() || _progress.NormalizedProgress < PointsFrom)
        {
            (_pointer.Owner.Active, _shown, WhereLeft) = (false, null, null);
            return;
        }

        if (Time.Now < _nextLook)
            return;

        _nextLook = Time.Now + LookEvery;
        GatherPatches();
        if (_shown is not { } kept || _left[kept] < SmallestPatch || !IsInSight(kept))
            _shown = NearestToAim();
        if (_shown is { } chosen)
            _spot.Position = _near[chosen];
        _pointer.Owner.Active = _shown is not null;
        WhereLeft = _shown is null ? null : DescribeWhere();
    }

    private string? DescribeWhere()
    {
        if (Owner.Get<CarPaintHandler>().CarMeshPaintData.CarBody is not { Mesh: not null } body || Camera.Main?.Owner is not { } eye
            || ServiceLocator.Get<IPlayerHoldController>().CurrentHoldable is not DetailingToolHandler gun
            || gun.DetailingBayHandler.GetToolDockHandler(gun.DetailingToolDatum.Category) is not { } cart)
            return null;

        // Cell by cell, as a patch's box can straddle a sill's line or the car's middle.
        IEnumerable<(Vector3, float)> patches = _leftCells
            .Where(left => _left[_cellsOf[left.Counter].Boxes[left.Cell]] >= SmallestPatch)
            .Select(left => (body.Owner.PointToLocal(_cellsOf[left.Counter].Places[left.Cell]), _counters[left.Counter].AreaOfCell(left.Cell)));
        return WorkLeftReport.Where(
            patches, body.Mesh.Bounds, body.Owner.PointToLocal(eye.Position).Y, body.Owner.PointToLocal(cart.Owner.Position));
    }

    /// <summary>How long the bar may stand still, with some of the stage done, before what is left is logged.</summary>
    public const float StallSeconds = 5;

    /// <summary>The words of the last stall logged, or none.</summary>
    public string? LastStall { get; private set; }

    private void WatchForStall()
    {
        float progress = _progress.NormalizedProgress;
        if (progress > _best + 0.005f || progress < _best)
            (_best, _roseAt, _stallLogged) = (progress, Time.Now, false);
        if (_stallLogged || progress <= 0 || Time.Now - _roseAt < StallSeconds
            || Owner.Get<CarPaintHandler>().CarMeshPaintData.CarBody is not { Mesh: not null } body || Camera.Main?.Owner is not { } eye)
            return;

        List<Vector3> left = [];
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < _counters.Count; i++)
        {
            _cells.Clear();
            _counters[i].CollectUnchanged(_cells);
            foreach (int cell in _cells)
            {
                if (cell < _cellsOf[i].Boxes.Length && _cellsOf[i].Boxes[cell] != NoBox)
                {
                    Vector3 place = _cellsOf[i].Places[cell];
                    left.Add(body.Owner.PointToLocal(place));
                    nearest = MathF.Min(nearest, Vector3.Distance(place, eye.Position));
                }
            }
        }

        _stallLogged = true;
        LastStall = WorkLeftReport.Describe(left, body.Mesh.Bounds, body.Owner.PointToLocal(eye.Position).Y, nearest);
        Log.Info($"[WorkLeft] The bar stands at {100 * progress:F0} % of the goal; left: {LastStall}");
    }

    /// <summary>The stage's gun, whether it sprays or not: a player who lets go looks round for what is left.</summary>
    private bool IsGunInHand() =>
        Owner.Get<ICarPaintHandler>().CarDetailingHandler is { } car
        && ServiceLocator.Get<IPlayerHoldController>().CurrentHoldable is DetailingToolHandler gun
        && gun.DetailingToolDatum.Category == car.CarDetailingState;

    /// <summary>
    /// Places the next of the cells in their boxes, as many as a frame allows. The rig wakes with its surfaces made, so a
    /// counter without cells then has none to place.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void LayOut()
    {
        if (_cellsOf.Length == 0)
            _cellsOf = new (int[], Vector3[])[_counters.Count];

        int left = CellsPerFrame;
        for (; _laidCounter < _counters.Count; (_laidCounter, _laidCell) = (_laidCounter + 1, 0))
        {
            TextureDiffCounter counter = _counters[_laidCounter];
            ref (int[] Boxes, Vector3[] Places) cells = ref _cellsOf[_laidCounter];
            if (cells.Boxes is null)
                cells = (new int[counter.Cells], new Vector3[counter.Cells]);
            for (; _laidCell < cells.Boxes.Length && left > 0; _laidCell++, left--)
            {
                Vector3? place = counter.PlaceOfCell(_laidCell);
                cells.Boxes[_laidCell] = place is { } at ? BoxAt(at) : NoBox;
                cells.Places[_laidCell] = place ?? default;
            }

            MostInAFrame = Math.Max(MostInAFrame, CellsPerFrame - left);
            if (left == 0)
                return;
        }

        (_left, _near, IsLaidOut) = (new int[_boxIds.Count], new Vector3[_boxIds.Count], true);
    }

    private int BoxAt(Vector3 place)
    {
        var key = ((int)MathF.Floor(place.X / Box), (int)MathF.Floor(place.Y / Box), (int)MathF.Floor(place.Z / Box));
        if (!_boxIds.TryGetValue(key, out int id))
            _boxIds[key] = id = _boxIds.Count;
        return id;
    }

    // Like the sorting, it runs flat out from its first call rather than once the runtime has seen it run: the first look
    // comes in the middle of spraying.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void GatherPatches()
    {
        Array.Clear(_left);
        _leftCells.Clear();
        for (int i = 0; i < _counters.Count; i++)
        {
            _cells.Clear();
            _counters[i].CollectUnchanged(_cells);
            var (boxes, places) = _cellsOf[i];
            foreach (int cell in _cells)
            {
                if (cell >= boxes.Length || boxes[cell] is not (var box and not NoBox))
                    continue;
                if (_left[box]++ == 0)
                    _near[box] = places[cell];
                _leftCells.Add((i, cell));
            }
        }
    }

    /// <summary>
    /// The patch nearest the aim of those the eye can see; one across the roof or round the far side only when none is
    /// in sight. Seen through the car, a patch over there put the pointer on clean paint this side, where aiming at it did
    /// nothing.
    /// </summary>
    private int? NearestToAim()
    {
        if (Camera.Main?.Owner is not { } eye)
            return null;

        Vector3 aim = Probe.Ray(eye.Position, eye.Forward, out Hit hit, 6, LayerMask.Of(Layers.Paintable))
            ? hit.Point
            : eye.Position + eye.Forward * 2;
        _byDistance.Clear();
        for (int box = 0; box < _left.Length; box++)
        {
            if (_left[box] >= SmallestPatch)
                _byDistance.Add((Vector3.DistanceSquared(_near[box], aim), box));
        }
        if (_byDistance.Count == 0)
            return null;

        _byDistance.Sort();
        foreach (var (_, box) in _byDistance.Take(MostSightChecks))
        {
            if (IsInSight(box))
                return box;
        }
        return _byDistance[0].Box;
    }

    // The car's own paint is what hides one side of it from the other.
    private bool IsInSight(int box)
    {
        if (Camera.Main?.Owner is not { } eye)
            return false;

        Vector3 toPlace = _near[box] - eye.Position;
        float distance = toPlace.Length();
        return !Probe.Ray(eye.Position, toPlace, out _, distance - SightClearance, LayerMask.Of(Layers.Paintable));
    }
}
