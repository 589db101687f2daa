namespace Forecourt.Game.Dealership.Gates;

/// <summary>Whether the dealership is open. Buyers come only while it is.</summary>
public interface IDealershipManager
{
    event Action<bool>? OnDealershipStatusChanged;

    bool IsOpen { get; }

    void ToggleDealership();
}
