namespace Forecourt.Game.Player.Control;

/// <summary>Panels and mini-games raise it with false when they take over the screen, and with true when they end.</summary>
public static class ControlSwitch
{
    public static event Action<bool>? OnControlSwitch;
    public static event Action<bool>? OnActionSwitch;
    public static event Action<bool>? OnControlAndActionSwitch;

    /// <summary>Whether moving, and whether looking, is offered.</summary>
    public static event Action<bool, bool>? OnControlsActiveStatusChanged;

    /// <summary>Both events that switch moving and looking, which most listeners treat alike.</summary>
    public static event Action<bool> OnMovementSwitch
    {
        add
        {
            OnControlSwitch += value;
            OnControlAndActionSwitch += value;
        }
        remove
        {
            OnControlSwitch -= value;
            OnControlAndActionSwitch -= value;
        }
    }

    public static void SwitchControls(bool isActive) => OnControlSwitch?.Invoke(isActive);

    public static void SwitchActions(bool isActive) => OnActionSwitch?.Invoke(isActive);

    public static void SwitchControlsAndActions(bool isActive) => OnControlAndActionSwitch?.Invoke(isActive);

    public static void SetControlsActive(bool move, bool look) => OnControlsActiveStatusChanged?.Invoke(move, look);
}
