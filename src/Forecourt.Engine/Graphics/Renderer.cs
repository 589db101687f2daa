namespace Forecourt.Engine.Graphics;

/// <summary>Shows a mesh with a material at its object's pose.</summary>
public class Renderer : Component
{
    private Material? _copy;

    public Mesh? Mesh { get; set; }

    /// <summary>Possibly shared with other renderers: change <see cref="OwnMaterial"/> to change this one alone.</summary>
    public required Material Material { get; set; }

    /// <summary>This renderer's own copy of its material, made on first use.</summary>
    public Material OwnMaterial => Material == _copy ? Material : Material = _copy = Material.Copy();

    public bool CastsShadow { get; set; } = true;

    /// <summary>Set while something closed around it hides it from every side, so that the host need not draw it in view.</summary>
    public bool IsShutIn { get; set; }

    /// <summary>A promise that it never moves or changes, so that the host may batch it and keep its shadow.</summary>
    public bool IsStatic { get; init; }

    /// <summary>A simpler mesh for the host to draw from <see cref="FarDistance"/> on, and for shadows.</summary>
    public Mesh? FarMesh { get; set; }

    public float FarDistance { get; init; } = 15;

    /// <summary>A bare outline for the host to draw from <see cref="DistantFrom"/> on. Shadows do not use it.</summary>
    public Mesh? DistantMesh { get; set; }

    public float DistantFrom { get; set; } = 70;

    /// <summary>In the world.</summary>
    public virtual Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Owner.Matrix);

    /// <summary>Called by the host just before drawing, for meshes that depend on the view.</summary>
    public virtual void Prepare(Camera camera) { }

    protected override void OnEnable() => GameLoop.Current.Visuals.Renderers.Add(this);

    protected override void OnDisable() => GameLoop.Current.Visuals.Renderers.Remove(this);

    protected override void OnDestroy() => _copy?.Destroy();
}
