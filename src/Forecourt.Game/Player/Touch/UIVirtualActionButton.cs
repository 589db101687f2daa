namespace Forecourt.Game.Player.Touch;

public enum ActionButtonType
{
    /// <summary>Acts once for each press.</summary>
    Normal,

    /// <summary>Acts again and again while held.</summary>
    Tool,
}

/// <summary>An on-screen button that tells of both its press and its release, and can repeat while held.</summary>
public sealed class UIVirtualActionButton : Component, IPressListener, IDragListener
{
    private readonly Action?[] _actions = new Action?[Enum.GetValues<ActionButtonType>().Length];
    private float _lastActionTime;

    /// <summary>Also gets the touch, so that a thumb on the button can turn the view.</summary>
    public VirtualLook? LookZone { get; set; }

    /// <summary>Seconds between repeats.</summary>
    public float DelayedDetailTime { get; init; } = 0.1f;

    public Signal PointerDownAction { get; } = new();
    public Signal PointerUpAction { get; } = new();

    /// <summary>Raised at the release, before <see cref="PointerUpAction"/>.</summary>
    public Signal ButtonStateOutputEventUP { get; } = new();

    public ActionButtonType ActiveActionState { get; private set; }
    public bool IsPressed { get; private set; }

    public void ChangeState(ActionButtonType type) => ActiveActionState = type;

    public void AddActionButtonStateListener(ActionButtonType stateType, Action action) => _actions[(int)stateType] += action;

    public void RemoveActionButtonStateListener(ActionButtonType stateType, Action action) => _actions[(int)stateType] -= action;

    public void OutputAction() => _actions[(int)ActiveActionState]?.Invoke();

    public void OnPress(PointerEvent pointer)
    {
        (_lastActionTime, IsPressed) = (Time.Now, true);
        OutputAction();
        PointerDownAction.Raise();
        LookZoneFor(pointer)?.OnPress(pointer);
        Tween.PunchScale(Owner, 0.2f, 0.3f);
    }

    public void OnDrag(PointerEvent pointer) => LookZoneFor(pointer)?.OnDrag(pointer);

    public void OnRelease(PointerEvent pointer)
    {
        IsPressed = false;
        ButtonStateOutputEventUP.Raise();
        PointerUpAction.Raise();
        LookZoneFor(pointer)?.OnRelease(pointer);
    }

    protected override void OnUpdate()
    {
        if (!IsPressed || ActiveActionState == ActionButtonType.Normal || Time.Now <= _lastActionTime + DelayedDetailTime)
            return;

        _lastActionTime = Time.Now;
        OutputAction();
    }

    protected override void OnDisable() => IsPressed = false;

    // A key would count as a resting finger, whose zeros cancel the mouse's look.
    private VirtualLook? LookZoneFor(PointerEvent pointer) => pointer.Id == PointerEvent.KeyId ? null : LookZone;
}
