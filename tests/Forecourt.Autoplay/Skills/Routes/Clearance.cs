/*
 * Answers whether an upright shape of the given radius fits at a point, by probing solids on a
 * grid of 0.25 cells. Answers are kept for the life of the instance, so one that outlives a moved
 * obstacle still reports the old state. Overlaps probes afresh on each call. The probes share one
 * scratch list.
 */
using Forecourt.Content.Art.Modelling;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;

namespace Forecourt.Autoplay.Skills.Routes;

/// <summary>Where something of a given width can stand, probed as it is asked for and remembered.</summary>
internal sealed class Clearance(float radius, Func<Collider, bool> ignores)
{
    private const float CellSize = 0.25f, Low = 0.35f, High = 1.7f;

    private static readonly LayerMask Solids = LayerMask.Of(Layers.Default, Layers.Building, Layers.Car, Layers.Interactable);

    private readonly Dictionary<(int, int), bool> _free = [];
    private readonly List<Collider> _found = [];

    /// <summary>
    /// Height is ignored, and the cell's centre is probed instead of the point itself: X 0.3 is
    /// answered for 0.25.
    /// </summary>
    public bool IsFree(Vector3 point)
    {
        var cell = (X: RoundToInt(point.X / CellSize), Z: RoundToInt(point.Z / CellSize));
        if (!_free.TryGetValue(cell, out bool free))
            _free[cell] = free = ProbeAt(new Vector3(cell.X, 0, cell.Z) * CellSize);
        return free;
    }

    /// <summary>What a box of that width and length, upright on the spot, runs into.</summary>
    public List<Collider> Overlaps(Placement spot, Vector3 size)
    {
        Vector3 middle = spot.Position + Vector3.Up * (Low + High) / 2;
        Probe.AllInBox(middle, new(size.X / 2, (High - Low) / 2, size.Z / 2), spot.Rotation, _found, Solids, Triggers.Ignore);
        return _found.FindAll(found => !ignores(found));
    }

    public bool IsFreeBetween(Vector3 from, Vector3 to) =>
        Sketch.Steps(0, 1, CeilingToInt(Vector3.Distance(from, to) / CellSize) + 1).All(t => IsFree(Lerp(from, to, t)));

    private bool ProbeAt(Vector3 foot)
    {
        Vector3 middle = foot + Vector3.Up * (Low + High) / 2;
        Probe.AllInBox(middle, new(radius, (High - Low) / 2, radius), Quaternion.Identity, _found, Solids, Triggers.Ignore);
        // The probe is a square box, so a collider that only touches its corners, farther off than
        // the radius, is let through here.
        return _found.TrueForAll(found => ignores(found) || (found.ClosestPoint(middle) - middle).Flat.Length() > radius);
    }
}
