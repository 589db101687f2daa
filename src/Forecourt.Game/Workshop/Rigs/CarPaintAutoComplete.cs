namespace Forecourt.Game.Workshop.Rigs;

/// <summary>Fills in what the player missed, with the held tool's brush, once a stage is done.</summary>
public sealed class CarPaintAutoComplete : Component
{
    // Kept, so that a stage's last frame does not load the type of a new list of them.
    private readonly List<Decal> _decals = [];
    private (PaintBuffer? Buffer, Texture? Texture, uint Tint) _lastFill;

    /// <summary>The held tool's brush.</summary>
    public SceneObject? BrushRoot { get; set; }

    public SceneObject[] TargetsRoots { get; init; } = [];
    public bool FallbackToSceneSearch { get; init; } = true;
    public bool FillAlbedo { get; init; } = true;
    public bool FillNormals { get; init; } = true;
    public bool FillMetallicOcclusionSmoothness { get; init; } = true;
    public bool IncludeInactive { get; init; } = true;
    public bool AutoActivatePaintables { get; init; } = true;
    public bool DebugLogs { get; init; } = true;
    public bool UsePerMeshOverrides { get; set; }
    public IReadOnlyList<MeshOverride> MeshOverrides { get; init; } = [];

    /// <summary>Whether only the white of <see cref="MaskTexture"/> is filled.</summary>
    public bool UseMaskedAutoComplete { get; set; }

    public Texture? MaskTexture { get; set; }
    public int WhiteMaskThreshold { get; init; } = 200;

    /// <summary>Chooses the material that a part takes at the next fill.</summary>
    public void AssignMaterial(PaintPart partType, Material material)
    {
        foreach (MeshOverride row in MeshOverrides.Where(row => row.Part == partType))
            row.FinalMaterial = material;
    }

    public void CompleteCurrentBrushPaint()
    {
        if (!BrushRoot.Exists())
            Log.Error("[AutoFill] brushRoot is NULL");
        else if (BrushRoot.FindAllInChildren(IncludeInactive, _decals) is not [_, ..] decals)
            Log.Error("[AutoFill] No decal brush found on the brush root.");
        else if (CollectPaintables() is not [_, ..] paintables)
            Log.Error("[AutoFill] No paintable texture found.");
        else
            FillAll(decals, paintables);

        _decals.Clear();
    }

    // A root that has been destroyed since is passed over. Plain loops: this runs in a stage's last frame, and each new
    // kind of query there costs that frame the loading of its types.
    private List<Paintable> CollectPaintables()
    {
        if (TargetsRoots.Length == 0 && FallbackToSceneSearch)
            return Scene.FindAll<Paintable>(IncludeInactive);

        List<Paintable> all = [], found = [];
        foreach (SceneObject root in TargetsRoots)
        {
            if (!root.Exists())
                continue;

            foreach (Paintable paintable in root.FindAllInChildren(IncludeInactive, found))
            {
                if (!IsListed(paintable, all))
                    all.Add(paintable);
            }

            found.Clear();
        }

        return all;

        static bool IsListed(Paintable paintable, List<Paintable> all)
        {
            foreach (Paintable listed in all)
            {
                if (listed == paintable)
                    return true;
            }
            return false;
        }
    }

    private void FillAll(List<Decal> decals, List<Paintable> paintables)
    {
        if (DebugLogs)
        {
            Log.Info($"[AutoFill] Decals: {decals.Count}, Paintables: {paintables.Count}, "
                + $"usePerMeshOverrides={UsePerMeshOverrides}, masked={UseMaskedAutoComplete}");
        }

        int applied = 0;
        _lastFill = default;
        foreach (Decal decal in decals)
        {
            if (!IsGroupAllowed(decal.Group))
                continue;

            foreach (Paintable paintable in paintables)
            {
                if (paintable.Group != decal.Group)
                    continue;
                if (AutoActivatePaintables)
                    paintable.Activate();
                if (paintable.Buffer is null)
                    continue;

                Fill(paintable.Buffer, ApplyOverride(paintable) ?? decal.FillTexture, decal.Color);
                applied++;
            }
        }

        if (DebugLogs)
            Log.Info($"[AutoFill] Applied fills: {applied}");
    }

    private bool IsGroupAllowed(string group) => (FillNormals || !MeshOverride.IsNormal(group))
        && (FillAlbedo || !MeshOverride.IsAlbedo(group))
        && (FillMetallicOcclusionSmoothness || !MeshOverride.IsMetallic(group));

    /// <summary>Gives a mesh its own material, and returns its own texture if it has one.</summary>
    private Texture? ApplyOverride(Paintable paintable)
    {
        if (!UsePerMeshOverrides || LastRowOf(paintable) is not { } row)
            return null;

        Texture? texture = row.UseOverrideTextures ? row.TextureFor(paintable.Group) : null;
        if (row.UseOverrideTextures && texture is null && DebugLogs)
        {
            Log.Warning($"[AutoFill] Override texture missing for '{paintable.Owner.Name}' group '{paintable.Group}'. "
                + "Falling back to brush texture.");
        }

        row.ApplyMaterialChanges();
        return texture;
    }

    private MeshOverride? LastRowOf(Paintable paintable)
    {
        for (int i = MeshOverrides.Count - 1; i >= 0; i--)
        {
            if (MeshOverrides[i].Paintable == paintable)
                return MeshOverrides[i];
        }
        return null;
    }

    private void Fill(PaintBuffer buffer, Texture? texture, Color color)
    {
        bool isMasked = texture is not null && UseMaskedAutoComplete;
        if (isMasked && !MaskTexture.Exists())
        {
            Log.Error("[MaskedAutoFill] maskTexture is NULL. Assign your TEX_Body_Rust_Mask.");
            return;
        }

        // Body and bonnet paint into one buffer, and the second would only write what the first has just written.
        if (_lastFill == (buffer, texture, color.Packed))
            return;

        _lastFill = (buffer, texture, color.Packed);
        if (isMasked)
            buffer.Fill(texture, color, MaskTexture, Clamp(WhiteMaskThreshold, 0, 255));
        else
            buffer.Fill(texture, color);
    }
}
