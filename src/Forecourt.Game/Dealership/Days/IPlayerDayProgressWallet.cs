namespace Forecourt.Game.Dealership.Days;

/// <summary>The number and the figures of the day under way.</summary>
public interface IPlayerDayProgressWallet
{
    int DayNumber { get; set; }
    int DayCarBought { get; }
    int DayCarSold { get; }
    int DayIncome { get; }

    /// <summary>A positive number.</summary>
    int DayExpenses { get; }

    /// <summary>Keeps the highest value written.</summary>
    int MaxCarOwned { set; }

    /// <summary>Reports the day that has ended and starts counting afresh. Advance <see cref="DayNumber"/> first.</summary>
    void ResetToDefaults();
}
