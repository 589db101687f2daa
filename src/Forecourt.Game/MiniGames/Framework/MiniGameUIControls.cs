using Forecourt.Game.Core.Ui.Hud;

namespace Forecourt.Game.MiniGames.Framework;

public interface IMiniGameUIControls
{
    IUIOverlay GetUIOverlay();
}

/// <summary>Keeps the walking and action controls off the screen during a close-up.</summary>
public sealed class MiniGameUIControls : Component, IUIOverlay, IMiniGameUIControls
{
    public List<HUDPanelType> GetAffectedHUDs() => [HUDPanelType.ActionControls, HUDPanelType.MovementControls];

    public IUIOverlay GetUIOverlay() => this;
}
