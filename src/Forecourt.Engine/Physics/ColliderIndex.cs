using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Forecourt.Engine.Physics;

/// <summary>Finds colliders by place. It catches up with those that moved just before it answers.</summary>
internal sealed class ColliderIndex(Solver solver)
{
    // What has moved once will move again, and spare room saves refiling it every frame.
    private const float SpareRoom = 0.3f;

    // Room for all that a long look across the whole site meets, up to 180 colliders when everything is built, so that
    // the first such look in a game does not grow the lists.
    private const int ManyColliders = 512;

    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly List<ColliderLink> _stale = [];
    private readonly List<IDynamicTreeProxy> _candidates = new(ManyColliders);
    private readonly List<ColliderLink> _found = new(ManyColliders);

    /// <summary>The triggers, and all that triggers notice.</summary>
    public List<ColliderLink> Watched { get; } = [];

    public void Invalidate(ColliderLink link)
    {
        if (!link.IsStale)
            _stale.Add(link);
        link.IsStale = true;
    }

    public void Remove(ColliderLink link)
    {
        if (link.IsIndexed)
            _tree.RemoveProxy(link);
        link.IsIndexed = false;
        link.Life++;
        Watch(link, false);
        solver.Remove(link);
    }

    public void Refresh()
    {
        foreach (ColliderLink link in _stale)
        {
            link.IsStale = false;
            if (link.Collider.IsRunning)
                Refresh(link);
        }

        _stale.Clear();
    }

    /// <summary>Those whose bounds reach into the region. The list is good until the next search.</summary>
    public List<ColliderLink> Near(Bounds region, LayerMask mask, Triggers triggers)
    {
        Refresh();
        _tree.Query(_candidates, new JBoundingBox(region.Min, region.Max));
        return Sift(region, mask, triggers);
    }

    public List<ColliderLink> Along(Ray ray, Bounds region, LayerMask mask, Triggers triggers)
    {
        Refresh();
        _tree.Query(_candidates, ray.Origin, ray.Direction);
        return Sift(region, mask, triggers);
    }

    private List<ColliderLink> Sift(Bounds region, LayerMask mask, Triggers triggers)
    {
        _found.Clear();
        foreach (ColliderLink link in _candidates)
        {
            bool wanted = mask.Has(link.Collider.Owner.Layer) && (triggers == Triggers.Hit || !link.Collider.IsTrigger);
            if (wanted && link.Bounds.Overlaps(region))
                _found.Add(link);
        }

        _candidates.Clear();
        return _found;
    }

    private void Refresh(ColliderLink link)
    {
        link.Shape = link.Collider.WorldShape;
        link.Bounds = link.Shape.Bounds;
        link.Body = link.Collider.Body is { IsRunning: true } body ? body : null;
        if (!link.IsIndexed)
        {
            (link.Room, link.IsIndexed) = (link.Bounds, true);
            _tree.AddProxy(link, active: false);
        }
        else if (!link.Room.Contains(link.Bounds.Min) || !link.Room.Contains(link.Bounds.Max))
        {
            link.Room = link.Bounds.Grown(SpareRoom);
            _tree.Update(link);
        }

        Watch(link, (link.Collider.IsTrigger || link.Moves) && !link.Collider.IsConcave);
        solver.Refresh(link);
    }

    private void Watch(ColliderLink link, bool watched)
    {
        if (watched && !link.IsWatched)
            Watched.Add(link);
        else if (!watched && link.IsWatched)
            Watched.Remove(link);
        link.IsWatched = watched;
    }
}
