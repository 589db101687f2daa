namespace Forecourt.Game.Player.Touch;

/// <summary>The part of the screen that turns the view, with a marker where the finger came down.</summary>
public sealed class UIVirtualLookTouchZone : VirtualLook
{
    protected override void OnStart() => HandleRect.Active = false;

    protected override void ShowPressed(Vector2 at) => ShowSwitched(true, at);

    protected override void ShowReleased() => ShowSwitched(false, Vector2.Zero);

    protected override void ShowSwitched(bool active, Vector2 at)
    {
        HandleRect.Active = active;
        MoveHandle(at);
    }
}
