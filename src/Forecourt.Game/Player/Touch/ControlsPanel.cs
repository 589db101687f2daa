using Forecourt.Game.Core.Ui.Panels;

namespace Forecourt.Game.Player.Touch;

/// <summary>The panel that holds the touch controls.</summary>
public sealed class ControlsPanel : UIPanelBaseHandler;
