/*
 * Keeps the root objects, brings drafts into the scene, and replaces or tears down its contents.
 * Delayed destruction and requested loads are only noted until EndFrame, which removes components
 * first, then destroys the objects that are due, then loads. Load clears out the roots that are
 * not persistent before it builds the new ones, and Add wakes those before Loaded is raised.
 */
namespace Forecourt.Engine.Scenes;

/// <summary>Holds the root objects, and does the destroying and loading that waits for the end of a frame.</summary>
internal sealed class SceneGraph
{
    private readonly List<(SceneObject Object, double Due)> _doomedObjects = [];
    private readonly Queue<Component> _doomedComponents = [];

    public event Action<int>? Loaded;

    public IReadOnlyList<SceneDefinition> Definitions { get; set; } = [];
    public List<SceneObject> Roots { get; } = [];
    public int Index { get; private set; }
    public (int Index, Action? InBetween)? Requested { get; set; }

    public void Add(ReadOnlySpan<SceneObject> drafts)
    {
        foreach (SceneObject draft in drafts)
        {
            if (draft.IsInScene || draft.Parent is not null)
                throw new InvalidOperationException($"{draft} already has a place.");

            Roots.Add(draft);
            draft.MarkInScene();
        }

        // Waits until all drafts are listed and marked, so that a component waking in one of them
        // can already find the others.
        Activation.Refresh(drafts);
    }

    public void Load(int index, Action? inBetween = null, Action? afterWaking = null)
    {
        // Asked afresh each time, as what is being destroyed may spawn or let go of more.
        while (Roots.Find(static root => !root.IsPersistent) is { } root)
            root.DestroyNow();

        Log.Guard(inBetween);
        Index = index;
        Add([.. Definitions[index].Build()]);
        Log.Guard(() => Loaded?.Invoke(index));
        Log.Guard(afterWaking);
    }

    public void DestroyLater(SceneObject doomed, float delay) =>
        _doomedObjects.Add((doomed, GameLoop.Current.Clock.Now + delay));

    public void DestroyLater(Component doomed) => _doomedComponents.Enqueue(doomed);

    public void EndFrame()
    {
        while (_doomedComponents.TryDequeue(out Component? component))
            component.Owner.Remove(component);

        for (int i = 0; i < _doomedObjects.Count; i++)
        {
            var (doomed, due) = _doomedObjects[i];
            if (due > GameLoop.Current.Clock.Now)
                continue;

            // Stepping back keeps the entry that slides into this slot from being skipped. The
            // entry goes before the object is destroyed, since that may add to the list; the count
            // is read afresh, so additions are visited too.
            _doomedObjects.RemoveAt(i--);
            doomed.DestroyNow();
        }

        if (Requested is var (index, inBetween))
        {
            // Cleared before loading, so that a request made during the load is kept for the next
            // EndFrame.
            Requested = null;
            Load(index, inBetween);
        }
    }

    public void Pause(bool paused)
    {
        // FindAll fills a new list, so a pause handler may change the tree during the walk.
        foreach (Component component in Scene.FindAll<Component>(includeInactive: true))
        {
            if (component.IsAwake)
                Log.Guard(() => component.OnPause(paused));
        }
    }

    public void DestroyAll()
    {
        // Persistent objects go last: the rest may still use them on the way out.
        foreach (SceneObject root in Roots.OrderBy(static root => root.IsPersistent).ToArray())
            root.DestroyNow();
    }
}
