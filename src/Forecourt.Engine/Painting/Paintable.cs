namespace Forecourt.Engine.Painting;

/// <summary>Lets brushes paint the renderer on its object, on copies of its material and of its square main texture.</summary>
public sealed class Paintable : Component
{
    private static readonly List<Paintable> Running = [];

    /// <summary>Only decals of the same group paint it.</summary>
    public required string Group { get; init; }

    /// <summary>A mesh that uses the same atlas, and whose buffer this one paints into.</summary>
    public Paintable? SharesWith { get; init; }

    /// <summary>Its red channel says how much of a brush gets through to each texel.</summary>
    public Texture? LocalMask { get; set; }

    /// <summary>Null until it is activated.</summary>
    public PaintBuffer? Buffer { get; private set; }

    /// <summary>The copy of the renderer's material that shows the buffer. It is destroyed with this component.</summary>
    public Material? WorkingMaterial { get; private set; }

    internal static ListView<Paintable> All => new(Running);

    internal SurfaceMap Map { get; private set; } = null!;

    /// <summary>Begins, on another thread, the slow part of making such a renderer paintable.</summary>
    public static void Prepare(Renderer renderer)
    {
        if (GameLoop.WorksAhead && renderer is { Mesh: { } mesh, Material.MainTexture.Width: int size })
            Task.Run(() => (SurfaceMap.Of(mesh, size), TriangleSet.Of(mesh))).Forget();
    }

    /// <summary>Takes its copies, once. Waking does this; without a mesh and a main texture nothing happens.</summary>
    public void Activate()
    {
        if (Buffer is not null || Owner.Find<Renderer>() is not { Mesh: { } mesh, Material.MainTexture: { } original } renderer)
            return;

        SharesWith?.Activate();
        Buffer = SharesWith?.Buffer ?? new PaintBuffer(original.Copy());
        Map = SurfaceMap.Of(mesh, Buffer.Size);
        renderer.Material = WorkingMaterial = renderer.Material.Copy();
        WorkingMaterial.MainTexture = Buffer.Texture;
    }

    protected override void OnEnable()
    {
        Activate();
        Running.Add(this);
    }

    protected override void OnDisable() => Running.Remove(this);

    protected override void OnDestroy()
    {
        WorkingMaterial?.Destroy();
        if (Buffer != SharesWith?.Buffer)
            Buffer?.Texture.Destroy();
    }
}
