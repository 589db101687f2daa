/*
 * Answers ControlSwitch in two independent ways: a movement switch sets the alpha of the whole
 * group, while a status change turns the move and look areas on or off separately. Neither resets
 * the other, so showing the group again does not bring back an area that was turned off.
 */
namespace Forecourt.Game.Player.Control;

/// <summary>Hides the on-screen movement and look controls while something else has the screen.</summary>
public sealed class ControlsPanelManager : Component
{
    public required UiGroup ControlCanvasGroup { get; init; }
    public required SceneObject MoveArea { get; init; }
    public required SceneObject LookArea { get; init; }

    public bool MoveControlsEnabled { get => MoveArea.Active; set => MoveArea.Active = value; }
    public bool LookControlsEnabled { get => LookArea.Active; set => LookArea.Active = value; }

    protected override void OnEnable()
    {
        ControlSwitch.OnMovementSwitch += Show;
        ControlSwitch.OnControlsActiveStatusChanged += Offer;
    }

    protected override void OnDisable()
    {
        ControlSwitch.OnMovementSwitch -= Show;
        ControlSwitch.OnControlsActiveStatusChanged -= Offer;
    }

    private void Show(bool shown) => ControlCanvasGroup.Alpha = shown ? 1 : 0;

    private void Offer(bool move, bool look) => (MoveControlsEnabled, LookControlsEnabled) = (move, look);
}
