/*
 * Draws the stick for the look control in VirtualLook: a handle, a knob inside it and hint arrows.
 * The Show overrides change its look for a press, a drag and a release, and GoHome puts handle and
 * knob back.
 */
namespace Forecourt.Game.Player.Touch;

/// <summary>The look stick on the tool button, so that one thumb can spray and aim.</summary>
public sealed class UIVirtualLookJoystick : VirtualLook
{
    private Vector2 _handleDefaultPos;

    /// <summary>The knob.</summary>
    public required UiRect HandleRectChild { get; init; }

    /// <summary>Hint arrows, shown while it is not held.</summary>
    public required SceneObject ArrowObject { get; init; }

    public required Image OutlineImage { get; init; }
    public required Image IconImage { get; init; }
    public float JoystickRange { get; init; } = 50;

    public void Reset()
    {
        // The stick goes home only when TryReanchor returns false.
        if (!TryReanchor())
            GoHome();
    }

    /// <summary>
    /// Taken at wake, before a touch can move the handle; GoHome relies on it.
    /// </summary>
    protected override void OnWake() => _handleDefaultPos = HandleRect.AnchoredPosition;

    protected override void OnDisable()
    {
        base.OnDisable();
        // Cleared before Reset, so IsStillHeld is already false when it runs.
        IsPointerDown = false;
        Reset();
    }

    protected override void ShowPressed(Vector2 at)
    {
        ShowHeld(true);
        HandleRect.Active = true;
    }

    /// <summary>
    /// Only the knob is limited: with a range of 50, a travel of (80, 0) draws it at (50, 0).
    /// </summary>
    protected override void ShowDragged(Vector2 travel) => HandleRectChild.AnchoredPosition = travel.LimitedTo(JoystickRange);

    protected override void ShowReleased()
    {
        ShowHeld(false);
        GoHome();
    }

    private void ShowHeld(bool held)
    {
        ArrowObject.Active = !held;
        (OutlineImage.Alpha, IconImage.Alpha) = held ? (0.5f, 1) : (0.25f, 0.5f);
    }

    private void GoHome() => (HandleRect.AnchoredPosition, HandleRectChild.AnchoredPosition) = (_handleDefaultPos, Vector2.Zero);
}
