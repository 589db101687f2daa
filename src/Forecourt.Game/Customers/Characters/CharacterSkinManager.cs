/*
 * Puts a skin's two body meshes, its materials and its props into renderers that stay with the
 * character. ApplySkin checks the skin, fills both body slots, changes the motions if the skin
 * brings its own, and leaves the props to ApplyProps. ClearSkin empties the same slots.
 */
namespace Forecourt.Game.Customers.Characters;

/// <summary>Dresses a character by putting a skin's meshes into its fixed slots.</summary>
public sealed class CharacterSkinManager : Component
{
    private CharacterSkinData? _currentSkin;

    public required SkinnedRenderer Lod0Slot { get; init; }
    public required SkinnedRenderer Lod1Slot { get; init; }
    public IReadOnlyList<SkinnedRenderer> PropSlots { get; init; } = [];
    public required Animator Animator { get; init; }

    public string CurrentSkinName => _currentSkin?.Name ?? "None";
    public int ActivePropsCount { get; private set; }

    public CharacterSkinData? GetCurrentSkin() => _currentSkin;

    public void ApplySkin(CharacterSkinData? skinData)
    {
        // Catches null as well as a skin lacking either body. Nothing has been changed yet, so the
        // former look stays whole.
        if (skinData?.IsValid() != true)
        {
            Log.Error(skinData is null
                ? "[CharacterSkinManager] Cannot apply null skin data!"
                : $"[CharacterSkinManager] Skin data '{skinData.Name}' is invalid!");
            return;
        }

        skinData.Lod0.ShowOn(Lod0Slot);
        // Must come before FarMesh is set, which copies the mesh from this slot.
        skinData.Lod1.ShowOn(Lod1Slot);

        // The light figure also casts the detailed one's shadow.
        Lod0Slot.FarMesh = Lod1Slot.Mesh;
        if (skinData.AnimatorOverride is { } motions)
            Animator.Graph = motions;
        ApplyProps(skinData.Props);

        _currentSkin = skinData;
        Log.Info($"[CharacterSkinManager] Applied skin '{CurrentSkinName}' with {ActivePropsCount} props");
    }

    /// <summary>
    /// Materials and the animator's graph stay as the last skin left them.
    /// </summary>
    public void ClearSkin()
    {
        ApplyProps([]);
        Lod0Slot.Mesh = Lod0Slot.FarMesh = Lod1Slot.Mesh = null;
        _currentSkin = null;
    }

    private void ApplyProps(IReadOnlyList<PropData> props)
    {
        ActivePropsCount = 0;
        for (int i = 0; i < PropSlots.Count; i++)
        {
            // Props and slots are paired by index, and an invalid prop leaves a gap. With four
            // slots and three props, the middle one invalid, slots 0 and 2 are shown and the count
            // is 2. Slots beyond the list are switched off, which removes the former skin's props.
            bool worn = i < props.Count && props[i].IsValid();
            PropSlots[i].Owner.Active = worn;
            if (!worn)
                continue;

            props[i].ShowOn(PropSlots[i]);
            ActivePropsCount++;
        }

        if (props.Count > PropSlots.Count)
        {
            Log.Warning($"[CharacterSkinManager] Skin has {props.Count} props but only {PropSlots.Count} slots available. "
                + "Some props were not applied.");
        }
    }
}
