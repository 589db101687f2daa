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
    private const int SmallestPatch = 4;

    private readonly List<int> _cells = [];
    private readonly Dictionary<(int, int, int), (int Count, Vector3 Near)> _patches = [];
    private readonly List<TextureDiffCounter> _counters = [];
    private CarPaintProgress _progress = null!;
    private SceneObject _spot = null!;
    private ScreenEdgeIndicator _pointer = null!;
    private (int, int, int)? _shown;
    private float _nextLook;

    public required Template<ScreenEdgeIndicator> Pointer { get; init; }

    /// <summary>The share of the stage's goal from which it points.</summary>
    public float PointsFrom { get; init; } = 0.6f;

    public SceneObject Spot => _spot;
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
        if (!IsGunInHand() || _progress.NormalizedProgress < PointsFrom)
        {
            (_pointer.Owner.Active, _shown) = (false, null);
            return;
        }

        if (Time.Now < _nextLook)
            return;

        _nextLook = Time.Now + LookEvery;
        GatherPatches();
        if (_shown is not { } kept || !_patches.TryGetValue(kept, out var patch) || patch.Count < SmallestPatch)
            _shown = NearestToAim();
        if (_shown is { } chosen)
            _spot.Position = _patches[chosen].Near;
        _pointer.Owner.Active = _shown is not null;
    }

    /// <summary>The stage's gun, whether it sprays or not: a player who lets go looks round for what is left.</summary>
    private bool IsGunInHand() =>
        Owner.Get<ICarPaintHandler>().CarDetailingHandler is { } car
        && ServiceLocator.Get<IPlayerHoldController>().CurrentHoldable is DetailingToolHandler gun
        && gun.DetailingToolDatum.Category == car.CarDetailingState;

    private void GatherPatches()
    {
        _patches.Clear();
        foreach (TextureDiffCounter counter in _counters)
        {
            _cells.Clear();
            counter.CollectUnchanged(_cells);
            foreach (int cell in _cells)
            {
                if (counter.PlaceOfCell(cell) is not { } place)
                    continue;

                var box = ((int)MathF.Floor(place.X / Box), (int)MathF.Floor(place.Y / Box), (int)MathF.Floor(place.Z / Box));
                _patches[box] = _patches.TryGetValue(box, out var patch) ? (patch.Count + 1, patch.Near) : (1, place);
            }
        }
    }

    private (int, int, int)? NearestToAim()
    {
        if (Camera.Main?.Owner is not { } eye)
            return null;

        Vector3 aim = Probe.Ray(eye.Position, eye.Forward, out Hit hit, 6, LayerMask.Of(Layers.Paintable))
            ? hit.Point
            : eye.Position + eye.Forward * 2;
        (int, int, int)? nearest = null;
        float best = float.MaxValue;
        foreach (KeyValuePair<(int, int, int), (int Count, Vector3 Near)> patch in _patches)
        {
            float distance = Vector3.DistanceSquared(patch.Value.Near, aim);
            if (patch.Value.Count >= SmallestPatch && distance < best)
                (nearest, best) = (patch.Key, distance);
        }
        return nearest;
    }
}
