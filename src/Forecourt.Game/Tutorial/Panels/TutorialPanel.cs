using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Core.Ui.Panels;

namespace Forecourt.Game.Tutorial.Panels;

/// <summary>An overlay from its opening on. Closing it leaves the HUD faded until another overlay comes or goes.</summary>
public abstract class TutorialPanel : UIPanelBaseHandler, IUIOverlay
{
    protected static IUIManager UiManager => ServiceLocator.Get<IUIManager>();

    /// <summary>Everything but the sticks and the tutorial's own popup.</summary>
    public virtual List<HUDPanelType> GetAffectedHUDs() =>
    [
        HUDPanelType.TopBar, HUDPanelType.BottomBar, HUDPanelType.ActionControls, HUDPanelType.OverHUD, HUDPanelType.UnderHUD,
        HUDPanelType.ChairControl, HUDPanelType.TopBarEconomy, HUDPanelType.TopBarsProgression, HUDPanelType.TopBarsNotification,
    ];

    public override void OpenPanel(
        Action? onOpened = null, UIPanelBaseHandler? queuedUIPanelBaseHandler = null, bool skipAnimations = false)
    {
        base.OpenPanel(onOpened, queuedUIPanelBaseHandler, skipAnimations);
        UiManager.RegisterOverlay(this);
    }
}

public sealed class LookAroundPanel : TutorialPanel;

/// <summary>The last of the three opening panels, and the one that gives HUD and interaction back.</summary>
public sealed class MoveAroundPanel : TutorialPanel
{
    public override void ClosePanel(Action? onClosed = null, bool disablePanel = false, bool skipAnimations = false)
    {
        UiManager.UnregisterOverlay(this);
        base.ClosePanel(onClosed, disablePanel, skipAnimations);
    }
}
