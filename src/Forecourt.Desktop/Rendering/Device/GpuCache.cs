namespace Forecourt.Desktop.Rendering.Device;

/// <summary>The graphics card's copy of a mesh or a texture.</summary>
internal abstract class GpuCopy<TSource> : IDisposable
{
    public int Version { get; set; } = -1;
    public int LastUsed { get; set; }

    /// <summary>Once the source has let go of what was uploaded, this copy can never be made again.</summary>
    public bool IsOnlyCopy { get; protected set; }

    public abstract void Upload(TSource source);

    public abstract void Dispose();
}

/// <summary>
/// Uploads resources as they are first drawn or changed, and frees those destroyed or long out of use. An only copy is
/// freed only once its source is destroyed.
/// </summary>
internal sealed class GpuCache<TSource, TCopy>
    where TSource : Resource
    where TCopy : GpuCopy<TSource>, new()
{
    private const int FramesBetweenSweeps = 60, FramesKeptUnused = 7200;

    // The process has one window, so every renderer of it shares these, and they outlast a change of world.
    private static readonly Dictionary<TSource, TCopy> OnlyCopies = [];

    private readonly Dictionary<TSource, TCopy> _copies = [];
    private int _frame;

    public TCopy this[TSource source]
    {
        get
        {
            if (!_copies.TryGetValue(source, out TCopy? copy) && !OnlyCopies.TryGetValue(source, out copy))
                _copies[source] = copy = new TCopy();
            if (copy.Version != source.Version)
                copy.Upload(source);
            if (copy.IsOnlyCopy && _copies.Remove(source))
                OnlyCopies[source] = copy;
            (copy.Version, copy.LastUsed) = (source.Version, _frame);
            return copy;
        }
    }

    public void EndFrame()
    {
        if (++_frame % FramesBetweenSweeps != 0)
            return;

        foreach (var (source, copy) in _copies)
        {
            if (!source.IsDestroyed && _frame - copy.LastUsed < FramesKeptUnused)
                continue;

            copy.Dispose();
            _copies.Remove(source);
        }

        foreach (var (source, copy) in OnlyCopies)
        {
            if (!source.IsDestroyed)
                continue;

            copy.Dispose();
            OnlyCopies.Remove(source);
        }
    }

    public void Clear()
    {
        foreach (TCopy copy in _copies.Values)
            copy.Dispose();
        _copies.Clear();
    }
}
