namespace Forecourt.Game.Core.Ui.Hud;

/// <summary>The regions of the HUD that can be faded apart.</summary>
public enum HUDPanelType
{
    None,
    TopBar,
    BottomBar,
    ActionControls,
    MovementControls,
    OverHUD,
    UnderHUD,
    ChairControl,
    FTUE,
    TopBarEconomy,
    TopBarsProgression,
    TopBarsNotification,
}

/// <summary>A panel, cut-scene or mini-game that takes over the screen.</summary>
public interface IUIOverlay
{
    /// <summary>The regions to fade out while it is registered.</summary>
    List<HUDPanelType> GetAffectedHUDs();
}

/// <summary>
/// An overlay that takes the whole view for a scene of its own, such as a building going up. Messages wait for it to
/// end: the player is watching the scene, and the money and the task that they speak of are away with the HUD.
/// </summary>
public interface ICutsceneOverlay : IUIOverlay;
