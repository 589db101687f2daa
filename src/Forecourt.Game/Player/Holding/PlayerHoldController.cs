using Forecourt.Game.Core.Services;

namespace Forecourt.Game.Player.Holding;

public interface IPlayerHoldController
{
    SceneObject HoldPoint { get; }
    bool HasHoldable { get; }
    IHoldable? CurrentHoldable { get; }

    bool IsHolding(IHoldable? holdable);

    bool IsHolding<T>();

    /// <summary>Refused while something is carried.</summary>
    void Pick(IHoldable? holdable);

    /// <summary>Drops this item if it is the carried one; with null, whatever is carried.</summary>
    void Drop(IHoldable? holdable);

    void Reset();

    /// <summary>Forgets the item without telling it, as when a part has been fitted to a car.</summary>
    void ReleaseWithoutDrop();
}

/// <summary>Remembers the one item that the player carries.</summary>
public sealed class PlayerHoldController : Component, IPlayerHoldController
{
    public required SceneObject HoldPoint { get; init; }

    public IHoldable? CurrentHoldable { get => field.OrNull(); private set; }

    public bool HasHoldable => CurrentHoldable is not null;

    public bool IsHolding(IHoldable? holdable) => HasHoldable && CurrentHoldable == holdable;

    public bool IsHolding<T>() => CurrentHoldable is T;

    public void Pick(IHoldable? holdable)
    {
        if (holdable is null || HasHoldable)
            return;

        holdable.OnPicked(this);
        CurrentHoldable = holdable;
    }

    public void Drop(IHoldable? holdable)
    {
        if (holdable is null || IsHolding(holdable))
            Reset();
    }

    public void Reset()
    {
        CurrentHoldable?.OnDropped();
        CurrentHoldable = null;
    }

    public void ReleaseWithoutDrop() => CurrentHoldable = null;

    public void AutoSwitch(IHoldable? holdable)
    {
        Reset();
        Pick(holdable);
    }

    protected override void OnWake() => ServiceLocator.Register<IPlayerHoldController>(this);
}
