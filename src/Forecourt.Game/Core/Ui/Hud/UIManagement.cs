/*
 * Switches canvases by type, closes or finds panels, and forwards overlays to the fade manager.
 * OnWake registers the service and collects the scene's panels, and OnStart fetches the fade
 * manager, which registers itself in its own OnWake. Overlay calls made before OnStart have no
 * effect.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.Ui.Panels;

namespace Forecourt.Game.Core.Ui.Hud;

public enum CanvasType { All, Controls, TopBar, Gameplay, Panel, Overlay, Toast, Debug }

public readonly record struct CanvasInfo(CanvasType CanvasType, Canvas Canvas);

/// <summary>The banner flags have no effect, nor has either flag of <see cref="UnregisterAllOverlays"/>.</summary>
public interface IUIManager
{
    void EnableCanvas(CanvasType canvasType, bool enable);

    void RegisterOverlay(IUIOverlay overlay, bool hideBanner = false, bool clearInteraction = true);

    void UnregisterOverlay(IUIOverlay overlay, bool showBanner = true);

    void UnregisterAllOverlays(bool clearInteraction = true, bool showBanner = true);
}

/// <summary>The game's door to the interface: it switches whole canvases, and passes overlays on to the fade manager.</summary>
public sealed class UIManagement : Component, IUIManager
{
    private const int FrameRate = 60;

    /// <summary>
    /// Taken once in OnWake, inactive panels included; a panel created later isn't in it.
    /// </summary>
    private List<UIPanelBaseHandler> _uiPanels = [];
    /// <summary>
    /// Null until OnStart, which is why the overlay calls are conditional.
    /// </summary>
    private IUIFadeManager? _fadeManager;

    public required IReadOnlyList<CanvasInfo> CanvasInfos { get; init; }

    protected override int StartOrder => StartOrders.Services;

    public void EnableCanvas(CanvasType canvasType, bool enable)
    {
        if (canvasType == CanvasType.All)
        {
            foreach (CanvasInfo info in CanvasInfos)
                info.Canvas.Owner.Active = enable;
        }
        else if (CanvasInfos.FirstOrDefault(info => info.CanvasType == canvasType).Canvas.OrNull() is { } canvas)
        {
            canvas.Owner.Active = enable;
        }
        else
        {
            Log.Warning($"[UIManagement] Canvas '{canvasType}' not assigned in _canvasInfos — skipping.");
        }
    }

    public void RegisterOverlay(IUIOverlay overlay, bool hideBanner = false, bool clearInteraction = true) =>
        _fadeManager?.RegisterOverlay(overlay, clearInteraction);

    public void UnregisterOverlay(IUIOverlay overlay, bool showBanner = true) => _fadeManager?.UnregisterOverlay(overlay);

    public void UnregisterAllOverlays(bool clearInteraction = true, bool showBanner = true) =>
        _fadeManager?.UnregisterAllOverlays(true);

    /// <summary>
    /// Gives the first panel that is a T or derives from it, and null if none was found in OnWake.
    /// </summary>
    public T? GetPanel<T>() where T : UIPanelBaseHandler => _uiPanels.OfType<T>().FirstOrDefault();

    /// <summary>
    /// Gives a light haptic only; no sound is started here.
    /// </summary>
    public void PlayTapSoundAndHaptics() => ServiceLocator.Get<IHapticsManager>().PlayHaptic(HapticForce.Light);

    public void CloseAllPanels()
    {
        // The list may outlive its panels, so those destroyed since OnWake are passed over.
        foreach (UIPanelBaseHandler panel in _uiPanels.Where(panel => panel.Exists()))
            panel.ClosePanel(skipAnimations: true);
    }

    protected override void OnWake()
    {
        ServiceLocator.Register<IUIManager>(this);
        App.TargetFrameRate = FrameRate;
        _uiPanels = Scene.FindAll<UIPanelBaseHandler>(includeInactive: true);
    }

    protected override void OnStart() => _fadeManager = ServiceLocator.Get<IUIFadeManager>();
}
