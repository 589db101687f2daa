using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.StaticData;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Dealership.Looks;

/// <summary>Shows each of a car's four tyres as clean or dirty, and as the tyre that is fitted there.</summary>
public sealed class TyreVisualController : Component, IEntityInjectable
{
    private static readonly TyrePosition[] Positions = Enum.GetValues<TyrePosition>();

    private Material _runtimePaintMaterial = null!;
    private TyresRuntimeData _runtime = null!;
    private TyreVisualStaticDataSO _visualStatic = null!;
    private WheelMeshes[] _own = [];

    /// <summary>In the order of <see cref="TyrePosition"/>.</summary>
    public required IReadOnlyList<Renderer> TyreRenderers { get; init; }

    /// <summary>
    /// By the type that a tyre's state names, how a tyre that was bolted on in the workshop is drawn at a corner. A type
    /// that is not here, the model's own among them, is drawn as the wheel that the model came with.
    /// </summary>
    public IReadOnlyDictionary<string, Func<TyrePosition, WheelMeshes>> FittedTyres { get; init; } =
        new Dictionary<string, Func<TyrePosition, WheelMeshes>>();

    public void Inject(EntityBinder binder)
    {
        if (binder.Entity.Find<TyresRuntimeData>() is not { } runtime)
        {
            Fail("TyresRuntimeData missing");
        }
        else if (StaticDataRegistry.Get<TyreVisualStaticDataSO>(binder.Entity.DefinitionId) is not { } look)
        {
            Fail("TyreVisualStaticDataSO missing");
        }
        else if (TyreRenderers.Count != Positions.Length)
        {
            Fail("Exactly 4 tyre renderers required");
        }
        else
        {
            (_runtime, _visualStatic, _runtimePaintMaterial) = (runtime, look, look.PaintableMaterial.Copy());
            _own = [.. TyreRenderers.Select(WheelMeshes.Of)];
            foreach (Renderer renderer in TyreRenderers)
                renderer.Material = _runtimePaintMaterial;
            RefreshVisualState();
        }
    }

    public void RefreshVisualState()
    {
        foreach (TyrePosition position in Positions)
            RefreshTyre(position);
    }

    public void RefreshTyre(TyrePosition position)
    {
        if (!_runtime.TryGet(position, out TyreState tyre))
            return;

        int index = Enum.IsDefined(position) ? (int)position : 0;
        Renderer renderer = TyreRenderers[index];
        WheelMeshes shape = tyre.TyreTypeId is { } type && FittedTyres.TryGetValue(type, out var fitted)
            ? fitted(position)
            : _own[index];
        shape.DrawWith(renderer);
        if (tyre.Condition is { IsDirty: true, IsFlat: false })
        {
            _runtimePaintMaterial.MainTexture = _visualStatic.DirtyTexture;
            renderer.Material = _runtimePaintMaterial;
        }
        else
        {
            renderer.Material = _visualStatic.FinalMaterial;
            renderer.OwnMaterial.MainTexture = _visualStatic.CleanTexture;
        }
    }

    public void OnDirtyStateChanged(TyrePosition position, bool isDirty)
    {
        _runtime.SetDirty(position, isDirty);
        RefreshTyre(position);
    }

    public void OnFlatStateChanged(TyrePosition position, bool isFlat)
    {
        _runtime.SetFlat(position, isFlat);
        RefreshTyre(position);
    }

    public Material GetFinalTyreMaterial() => _visualStatic.FinalMaterial;

    public Texture GetCleanTexture() => _visualStatic.CleanTexture;

    protected override void OnDestroy() => _runtimePaintMaterial?.Destroy();

    private void Fail(string reason)
    {
        Log.Error($"[TyreVisualController] {reason}");
        Enabled = false;
    }
}
