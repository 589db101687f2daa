namespace Forecourt.Game.Player.Driving;

/// <summary>What the on-screen stick and buttons ask of the car. One sits on the driving HUD.</summary>
public sealed class DrivingControls : Component
{
    private int _exitFrame = -1;

    public static DrivingControls? Shown { get; private set; }

    /// <summary>Whether the keys count just now, as they do only while their on-screen twins would take a touch.</summary>
    public Func<bool> KeysAct { get; set; } = () => true;

    public Vector2 Stick { get; private set; }
    public bool Handbrake { get; private set; }
    public bool ExitWasPressed => _exitFrame == Time.Frame;

    /// <summary>X steers and Y accelerates.</summary>
    public void SetStick(Vector2 stick) => Stick = stick;

    public void SetHandbrake(bool held) => Handbrake = held;

    public void PressExit() => _exitFrame = Time.Frame;

    protected override void OnEnable() => Shown = this;

    protected override void OnDisable() => (Shown, Stick, Handbrake) = (null, Vector2.Zero, false);
}
