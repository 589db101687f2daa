using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Touch;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Workshop.Tools;

/// <summary>Not numbered like <see cref="DetailingToolCategory"/>: map one to the other, never cast.</summary>
public enum JoystickActionControlType { None, Foam, Wash, Paint, Rust }

public interface IJoystickActionControl
{
    /// <summary>The tool button.</summary>
    UIVirtualActionButton ActionControlBtn { get; }

    void SwitchToolUI(JoystickActionControlType controlType);
}

/// <summary>Puts the tool button in the plain action button's place while a tool is held.</summary>
public sealed class JoystickActionControl : Component, IJoystickActionControl
{
    private IInteractable? _aimedAtPress;
    private bool _aimHeld;

    public required IReadOnlyDictionary<JoystickActionControlType, Sprite> ActionControlUIDatums { get; init; }
    public required SceneObject NormalActionBtn { get; init; }
    public required SceneObject CameraBasedActionBtn { get; init; }
    public required Image ActionImage { get; init; }
    public required UIVirtualActionButton ActionControlBtn { get; init; }
    public required UIVirtualLookJoystick ActionCamControlJoystick { get; init; }

    public void SwitchToolUI(JoystickActionControlType controlType)
    {
        bool holdsTool = controlType != JoystickActionControlType.None;
        if (holdsTool)
        {
            ActionImage.Sprite = ActionControlUIDatums.GetValueOrDefault(controlType) ?? ActionImage.Sprite;

            // Letting go also uses what is aimed at, which is how a tool gets back into its dock.
            ActionControlBtn.PointerDownAction.AddListener(RememberAim);
            ActionControlBtn.ButtonStateOutputEventUP.AddListener(UseWhatIsAimedAt);
        }
        else
        {
            ActionControlBtn.PointerDownAction.RemoveListener(RememberAim);
            ActionControlBtn.ButtonStateOutputEventUP.RemoveListeners();
            ActionCamControlJoystick.Reset();
        }

        (NormalActionBtn.Active, CameraBasedActionBtn.Active) = (!holdsTool, holdsTool);
    }

    protected override void OnWake() => ServiceLocator.Register<IJoystickActionControl>(this);

    // Spraying usually begins with the crosshair still on the cart the gun came from, then sweeps to the car and back.
    protected override void OnUpdate() =>
        _aimHeld &= !ActionControlBtn.IsPressed || Interaction.CurrentInteractable == _aimedAtPress;

    private static IPlayerInteractionSystem Interaction => ServiceLocator.Get<IPlayerInteractionSystem>();

    private void RememberAim() => (_aimedAtPress, _aimHeld) = (Interaction.CurrentInteractable, true);

    // Only what was aimed at all along: a spray swept past the dock and let go there must not put the gun away.
    private void UseWhatIsAimedAt()
    {
        if (_aimHeld && Interaction.CurrentInteractable == _aimedAtPress)
            Interaction.TryInteract();
    }
}
