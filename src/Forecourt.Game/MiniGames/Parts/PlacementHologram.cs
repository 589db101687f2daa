/*
 * Colours a missing part's ghost by looking up the material for a hologram type and giving it to
 * each renderer, and returns to the Normal look when a hover ends.
 */
using Forecourt.Game.Player.Interaction;

namespace Forecourt.Game.MiniGames.Parts;

public enum HologramType { Normal, Wrong, Right }

public sealed record HologramMaterialHandler(HologramType OutlineType, Material Material);

/// <summary>The ghost of a missing part, coloured by whether the player has brought the right thing.</summary>
public abstract class PlacementHologram : BaseInteractive
{
    public required SceneObject PlacementPoint { get; init; }
    public required IReadOnlyList<Renderer> MeshRenderers { get; init; }
    public required IReadOnlyList<HologramMaterialHandler> HologramMaterialHandlers { get; init; }

    public bool SetCollider { set => Owner.Get<Collider>().Enabled = value; }

    public override void OnHoverExit()
    {
        SetHologramMaterial(HologramType.Normal);
        base.OnHoverExit();
    }

    public void SetHologramMaterial(HologramType type)
    {
        // The first row with this type wins. With no such row the ghost keeps the material it
        // already has.
        if (HologramMaterialHandlers.FirstOrDefault(row => row.OutlineType == type) is not { } look)
            return;

        foreach (Renderer renderer in MeshRenderers)
            renderer.Material = look.Material;
    }
}
