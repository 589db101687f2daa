/*
 * Holds an on/off state and shows it through Mark. Clicks, code and the other toggles of a group
 * all change it by way of Set, where switching one on switches the rest of its group off. The
 * Group setter keeps the set's Members list, and OnDestroy uses it to leave.
 */
namespace Forecourt.Engine.Ui;

/// <summary>A switch that each click flips.</summary>
public sealed class Toggle : UiControl, IClickListener
{
    private bool _isOn;

    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? Mark { get; init; }

    public ToggleSet? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public Signal<bool> OnChanged { get; } = new();

    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    public void OnClicked(PointerEvent pointer)
    {
        if (IsUsable)
            IsOn = !IsOn || Group is not null;
    }

    protected override void OnWake() => Mark?.Active = _isOn;

    protected override void OnDestroy() => Group = null;

    private void Set(bool isOn, bool notify)
    {
        if (isOn == _isOn)
            return;

        _isOn = isOn;
        Mark?.Active = isOn;
        // Loops over a copy, since listeners may change the group meanwhile. The others report
        // false before this one reports true.
        foreach (Toggle other in isOn && Group is not null ? Group.Members.ToArray() : [])
        {
            if (other != this)
                other.Set(false, notify);
        }

        if (notify)
            OnChanged.Raise(isOn);
    }
}

/// <summary>Toggles of which at most one is on. A click cannot switch that one off.</summary>
public sealed class ToggleSet : Component
{
    internal List<Toggle> Members { get; } = [];
}
