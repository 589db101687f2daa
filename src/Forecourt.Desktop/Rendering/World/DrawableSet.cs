/*
 * Keeps one Drawable for each renderer that the camera's layers admit, and sorts them into fixed
 * and movable lists. Update follows the renderers that have something to draw, drops the drawables
 * it did not meet, and rebuilds the fixed list only if something fixed came or went. A static
 * renderer starts out fixed, in a batch or alone, and turns movable at its first change. The lists
 * are refilled in place, so what they hold is good only until the next Update.
 */
namespace Forecourt.Desktop.Rendering.World;

/// <summary>Follows a run's renderers from frame to frame, and notes where shadows have gone out of date.</summary>
internal sealed class DrawableSet(Visuals visuals)
{
    private readonly Dictionary<Renderer, Drawable> _known = [];
    /// <summary>
    /// A drawable is in one of these at most. If its renderer is static and it is in neither, it
    /// has changed since it was fixed.
    /// </summary>
    private readonly HashSet<Drawable> _batched = [], _unbatched = [];
    private readonly StaticBatches _batches = new();
    private bool _fixedHasChanged;
    private int _frame;

    public Visuals Visuals => visuals;

    /// <summary>The batches, and the static renderers that cannot be batched.</summary>
    public List<Drawable> Fixed { get; } = [];

    public List<Drawable> Movable { get; } = [];

    /// <summary>Where static shadow casters came or went in the last update.</summary>
    public List<Bounds> FixedChanges { get; } = [];

    /// <summary>Where the other casters came, went or moved in the last update.</summary>
    public List<Bounds> MovableChanges { get; } = [];

    public Drawable? Find(Renderer renderer) => _known.GetValueOrDefault(renderer);

    public void Update(Camera camera)
    {
        _frame++;
        Movable.Clear();
        FixedChanges.Clear();
        MovableChanges.Clear();
        foreach (Renderer renderer in visuals.Renderers)
        {
            if (!camera.Layers.Has(renderer.Owner.Layer))
                continue;

            Log.Guard((renderer, camera), static view => view.renderer.Prepare(view.camera));
            // A renderer that fails this, or the layer test above, gets no stamp for this frame,
            // so DropUnseen forgets it. Should it return, it gets a new Drawable, and a static one
            // is fixed afresh.
            if (renderer.Mesh.OrNull() is { Indices.Count: > 0 } && renderer.Material.Exists())
                Follow(renderer);
        }

        DropUnseen();
        if (!_fixedHasChanged)
            return;

        _fixedHasChanged = false;
        Fixed.Clear();
        Fixed.AddRange(_unbatched);
        _batches.Collect(Fixed);
    }

    private void Follow(Renderer renderer)
    {
        if (_known.TryGetValue(renderer, out Drawable? drawable))
        {
            // Refresh overwrites both, and the shadow is out of date where the caster stood as
            // well as where it now stands.
            var (bounds, castShadow) = (drawable.Bounds, drawable.CastsShadow);
            if (drawable.Refresh())
            {
                // A static renderer that changes after all is treated as movable from then on.
                Withdraw(drawable, bounds, castShadow);
                Note(MovableChanges, drawable.Bounds, drawable.CastsShadow);
            }
        }
        else
        {
            _known[renderer] = drawable = new Drawable(renderer);
            if (renderer.IsStatic)
                Fix(drawable);
            Note(renderer.IsStatic ? FixedChanges : MovableChanges, drawable.Bounds, drawable.CastsShadow);
        }

        drawable.LastSeen = _frame;
        if (!renderer.IsStatic || !(_batched.Contains(drawable) || _unbatched.Contains(drawable)))
            Movable.Add(drawable);
    }

    private void Fix(Drawable drawable)
    {
        _fixedHasChanged = true;
        bool batches = StaticBatches.Accepts(drawable);
        (batches ? _batched : _unbatched).Add(drawable);
        if (batches)
            _batches.Add(drawable);
    }

    private void Withdraw(Drawable drawable, Bounds bounds, bool castShadow)
    {
        bool wasBatched = _batched.Remove(drawable), wasFixed = wasBatched || _unbatched.Remove(drawable);
        if (wasBatched)
            _batches.Remove(drawable);
        _fixedHasChanged |= wasFixed;
        Note(wasFixed ? FixedChanges : MovableChanges, bounds, castShadow);
    }

    private void DropUnseen()
    {
        foreach (var (renderer, drawable) in _known)
        {
            if (drawable.LastSeen == _frame)
                continue;

            Withdraw(drawable, drawable.Bounds, drawable.CastsShadow);
            // A Dictionary allows removal while it is being enumerated, but not the adding of
            // keys.
            _known.Remove(renderer);
        }
    }

    private static void Note(List<Bounds> changes, Bounds bounds, bool castsShadow)
    {
        if (castsShadow)
            changes.Add(bounds);
    }
}
