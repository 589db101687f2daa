namespace Forecourt.Game.Core.DevTools.Fields;

/// <summary>A widget of the developer panel, bound to one member of one object.</summary>
public abstract class FieldBase : Component
{
    private Action? _onFieldUpdated;

    public DevMember Member { get; private set; } = null!;

    /// <summary>Called once, usually while its page is hidden and so before it has woken.</summary>
    public void Init(DevMember member)
    {
        Member = member;
        OnBound();
        RefreshValue();
    }

    /// <summary>Runs after each commit, once the member has been written.</summary>
    public void AddListener(Action listener) => _onFieldUpdated += listener;

    public void Commit()
    {
        SetValue();
        _onFieldUpdated?.Invoke();
    }

    /// <summary>Shows what the member holds now.</summary>
    public virtual void RefreshValue() { }

    public virtual void SetRangeInt(int min, int max) { }

    protected abstract void OnBound();

    /// <summary>Writes the member, or calls it.</summary>
    protected abstract void SetValue();
}
