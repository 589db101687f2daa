namespace Forecourt.Game.Dealership.Days;

/// <summary>What has happened during the current day.</summary>
public interface IPlayerDayProgressWallet
{
    int DayNumber { get; set; }
    int DayCarBought { get; }
    int DayCarSold { get; }
    int DayIncome { get; }
    int DayExpenses { get; }
    int MaxCarOwned { set; }

    void ResetToDefaults();
}
