/*
 * Keeps world arrows and navigation paths by instruction id, so that each can be hidden on its
 * own. Every arrow has its own object and perhaps an edge indicator, but the paths share one
 * navigator, which leads to the last recorded target that still exists. The overlay flag covers
 * all of them: it switches what is already shown, and ShowArrow and ShowPath consult it for what
 * comes later.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Tutorial.Instructions;

namespace Forecourt.Game.Tutorial.Rendering;

/// <summary>Hangs arrows over targets, points at them from the edge of the screen and lays the path to them.</summary>
public sealed class FTUEWorldRenderer : Component, IFTUEWorldRenderer
{
    private const float SmallestScale = 0.01f;

    private readonly Dictionary<string, (SceneObject Arrow, SceneObject? Indicator)> _activeArrows = [];
    /// <summary>
    /// The order matters, as SetNavPathVisible picks the last living target.
    /// </summary>
    private readonly OrderedDictionary<string, SceneObject> _activePaths = [];
    private NavigationPathActivator? _navigator;
    private bool _overlayHidden;

    public required Template<WorldArrowView> ArrowPrefab { get; init; }
    public Template<ScreenEdgeIndicator>? EdgeIndicatorPrefab { get; init; }
    public bool HasActiveArrows => _activeArrows.Count > 0;

    public void Show(IFTUEInstruction instruction)
    {
        if (instruction is NavigationPathInstruction path)
            ShowPath(path);
        else if (instruction is WorldArrowInstruction arrow)
            ShowArrow(arrow);
    }

    public void Hide(string instructionId)
    {
        if (_activePaths.Remove(instructionId))
        {
            // The path is taken down first because showing it does nothing when no target is left,
            // which would leave the old path lying. With paths to A and then B, hiding B leads
            // back to A, and hiding A as well leaves none.
            SetNavPathVisible(false);
            SetNavPathVisible(!_overlayHidden);
        }
        else if (_activeArrows.Remove(instructionId, out var held))
        {
            held.Arrow.OrNull()?.Destroy();
            held.Indicator.OrNull()?.Destroy();
        }
    }

    public void SetOverlayHidden(bool hidden)
    {
        _overlayHidden = hidden;
        foreach (var (arrow, indicator) in _activeArrows.Values)
        {
            arrow.OrNull()?.Active = !hidden;
            indicator.OrNull()?.Active = !hidden;
        }

        SetNavPathVisible(!hidden);
    }

    /// <summary>There is one path, so it leads to the last of the targets.</summary>
    public void SetNavPathVisible(bool visible)
    {
        // Destroyed targets are passed over: if B was added after A but is gone, the path leads to
        // A.
        if (!visible)
            _navigator.OrNull()?.DeactivatePlayerPath();
        else if (_activePaths.Values.LastOrDefault(target => target.Exists()) is { } target)
            _navigator.OrNull()?.ActivatePlayerPath(target);
    }

    /// <summary>
    /// An unknown id yields an empty pair, so nothing happens. Only the view's Shown changes, which
    /// leaves the object's Active to the overlay.
    /// </summary>
    public void SetArrowVisible(string instructionId, bool visible) =>
        _activeArrows.GetValueOrDefault(instructionId).Arrow.OrNull()?.Find<WorldArrowView>()?.Shown = visible;

    protected override void OnWake()
    {
        _navigator = Scene.Find<NavigationPathActivator>();
        ServiceLocator.Register<IFTUEWorldRenderer>(this);
    }

    private void ShowPath(NavigationPathInstruction path)
    {
        // Without a navigator in the scene at waking, paths are not even recorded.
        if (!_navigator.Exists())
            return;

        if (!path.Target.Exists())
        {
            Log.Warning($"NavigationPathInstruction '{path.InstructionId}' has no target.");
            return;
        }

        // Recorded even under an overlay, so that SetOverlayHidden can lay the path once the
        // overlay goes.
        _activePaths[path.InstructionId] = path.Target;
        if (!_overlayHidden)
            _navigator.ActivatePlayerPath(path.Target);
    }

    private void ShowArrow(WorldArrowInstruction instruction)
    {
        if (_activeArrows.ContainsKey(instruction.InstructionId))
            return;

        if (!instruction.Target.Exists())
        {
            Log.Warning($"WorldArrowInstruction '{instruction.InstructionId}' has no target.");
            return;
        }

        WorldArrowView arrow = ArrowPrefab.Spawn();
        // A scale of 0.01 or less, or about 1, leaves the prefab's own scale; 0.5 sets all three
        // axes to 0.5.
        if (instruction.Scale > SmallestScale && !NearlyEqual(instruction.Scale, 1))
            arrow.Owner.LocalScale = new(instruction.Scale);
        arrow.Initialize(instruction.Target, instruction.Offset, instruction.FollowTarget);
        arrow.Owner.Active = !_overlayHidden;

        ScreenEdgeIndicator? indicator = EdgeIndicatorPrefab?.Spawn();
        indicator?.Target = instruction.Target;
        // The root is switched and stored rather than the indicator's owner, so Hide and
        // SetOverlayHidden act on the whole spawned object.
        indicator?.Owner.Root.Active = !_overlayHidden;
        _activeArrows[instruction.InstructionId] = (arrow.Owner, indicator?.Owner.Root);
    }
}
