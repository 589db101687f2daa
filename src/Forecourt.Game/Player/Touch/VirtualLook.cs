namespace Forecourt.Game.Player.Touch;

/// <summary>
/// A look control. Each finger's anchor chases it, so a steady drag gives a steady output and a resting finger none.
/// </summary>
public abstract class VirtualLook : TouchControl
{
    private const float ChaseRate = 15;

    private readonly List<Finger> _fingers = [];
    private Vector2 _targetOut;

    // One for all fingers.
    private Vector2 _lastPos;

    public override void OnPress(PointerEvent pointer)
    {
        IsPointerDown = true;
        Vector2 at = ContainerRect.ScreenToLocal(pointer.Position);
        Forget(pointer.Id);
        _fingers.Add(new Finger(pointer.Id) { Anchor = at, Current = at });
        ShowPressed(at);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (IsControllOff || _fingers.Find(finger => finger.Id == pointer.Id) is not { } dragged)
            return;

        dragged.Current = ContainerRect.ScreenToLocal(pointer.Position);
        Output(ToOutput(dragged.Current - dragged.Anchor));
        ShowDragged(dragged.Current - dragged.Anchor);
    }

    public override void OnRelease(PointerEvent pointer)
    {
        Forget(pointer.Id);
        base.OnRelease(pointer);
        ShowReleased();
    }

    protected abstract void ShowPressed(Vector2 at);

    protected virtual void ShowDragged(Vector2 travel) { }

    protected abstract void ShowReleased();

    /// <summary>The controls were switched under a finger that is now at this point.</summary>
    protected virtual void ShowSwitched(bool active, Vector2 at) => HandleRect.Active = active;

    protected override void OnUpdate()
    {
        float chase = Time.Delta * ChaseRate;
        for (int i = 0; i < _fingers.Count; i++)
        {
            Finger finger = _fingers[i];
            if (finger.Current == _lastPos)
                Output(Lerp(_targetOut, Vector2.Zero, chase));
            finger.Anchor = Lerp(finger.Anchor, finger.Current, chase);
            _lastPos = finger.Current;
        }
    }

    protected override void OnControlsSwitched(bool active)
    {
        bool held = IsStillHeld;
        if (held)
            ShowSwitched(active, ContainerRect.ScreenToLocal(Pointer.Position));
        if (TryReanchor())
            return;

        IsControllOff |= held ? active : IsPointerDown && !active;
        if (held)
            MoveHandle(Vector2.Zero);
    }

    /// <summary>Zeroes the output. A finger that is still inside goes on from where it is; any other is forgotten.</summary>
    protected bool TryReanchor()
    {
        Output(Vector2.Zero);
        Vector2 at = ContainerRect.ScreenToLocal(Pointer.Position);
        if (!IsStillHeld || !ContainerRect.Area.Contains(at))
        {
            _fingers.Clear();
            return false;
        }

        foreach (Finger finger in _fingers)
            finger.Anchor = at;
        _lastPos = at;
        return true;
    }

    private void Output(Vector2 value) => TouchZoneOutputEvent.Raise(_targetOut = value);

    private void Forget(int id) => _fingers.RemoveAll(finger => finger.Id == id);

    private sealed record Finger(int Id)
    {
        public Vector2 Anchor { get; set; }
        public Vector2 Current { get; set; }
    }
}
