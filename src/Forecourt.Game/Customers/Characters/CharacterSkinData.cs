namespace Forecourt.Game.Customers.Characters;

/// <summary>One look for a character: its body at two levels of detail, and what it wears on top.</summary>
public sealed class CharacterSkinData(string name)
{
    public string Name => name;
    public SkinLODData Lod0 { get; init; } = new();
    public SkinLODData Lod1 { get; init; } = new();
    public IReadOnlyList<PropData> Props { get; init; } = [];

    /// <summary>Replaces the character's motions, also for the skins that it wears afterwards.</summary>
    public MotionGraph? AnimatorOverride { get; init; }

    public bool LOD0Valid => Lod0.IsValid();
    public bool LOD1Valid => Lod1.IsValid();
    public int PropCount => Props.Count;

    public bool IsValid() => LOD0Valid && LOD1Valid;
}

/// <summary>A shared mesh and material for one slot. The mesh is made when somebody first wears it.</summary>
public abstract record SkinPiece(Lazy<Mesh>? Mesh, Material? Material)
{
    public bool IsValid() => Mesh is not null && Material.Exists();

    public void ShowOn(Renderer slot) => (slot.Mesh, slot.Material) = (Mesh!.Value, Material!);
}

public sealed record SkinLODData(Lazy<Mesh>? Mesh = null, Material? Material = null) : SkinPiece(Mesh, Material);

public sealed record PropData(Lazy<Mesh>? Mesh = null, Material? Material = null) : SkinPiece(Mesh, Material);
