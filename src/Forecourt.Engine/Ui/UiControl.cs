namespace Forecourt.Engine.Ui;

public enum ControlState { Normal, Hovered, Pressed, Disabled }

/// <summary>What buttons, sliders and the like share: whether they can be used, and how they should look.</summary>
public abstract class UiControl : UiComponent, IPressListener, IHoverListener
{
    private bool _hovered, _pressed;

    /// <summary>When off it looks disabled and ignores touches. This is apart from <see cref="Component.Enabled"/>.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    public ControlState State =>
        !Interactable ? ControlState.Disabled
        : _pressed ? ControlState.Pressed
        : _hovered ? ControlState.Hovered
        : ControlState.Normal;

    public Signal<ControlState> OnStateChanged { get; } = new();

    /// <summary>Interactable, and in no group that says otherwise.</summary>
    public bool IsUsable => IsRunning && Interactable && UiReach.Of(Owner).Interactable;

    public virtual void OnPress(PointerEvent pointer) => Change(ref _pressed, IsUsable);

    public void OnRelease(PointerEvent pointer) => Change(ref _pressed, false);

    public void OnEnter(PointerEvent pointer) => Change(ref _hovered, true);

    public void OnExit(PointerEvent pointer) => Change(ref _hovered, false);

    protected override void OnDisable()
    {
        Change(ref _pressed, false);
        Change(ref _hovered, false);
    }

    private void Change(ref bool flag, bool value)
    {
        ControlState before = State;
        flag = value;
        if (State != before)
            OnStateChanged.Raise(State);
    }
}
