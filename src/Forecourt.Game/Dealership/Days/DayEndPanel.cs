/*
 * Shows the figures of a finished day and reports when the player moves on. InitializeAndOpen
 * fills the labels, takes the screen and starts Enter, which changes the camera and opens the
 * panel after the dip to black. The button leads through Dismiss to CompleteDay, which closes the
 * panel and raises OnDayCompleted.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Player.Views;

namespace Forecourt.Game.Dealership.Days;

public interface IDayEndPanel
{
    /// <summary>The player has continued from the summary, and is back in the game.</summary>
    event Action? OnDayCompleted;

    /// <summary>
    /// Expenses are passed as a positive amount, and profit is negative for a loss.
    /// </summary>
    void InitializeAndOpen(int day, int carSold, int carBought, int income, int expenses, int profit);
}

/// <summary>The summary of a finished day, over a view of the yard.</summary>
public sealed class DayEndPanel : StoryPanel, IDayEndPanel
{
    public event Action? OnDayCompleted;

    public required Label DayEndTxt { get; init; }
    public required Label CarSoldTxt { get; init; }
    public required Label CarBoughtTxt { get; init; }
    public required Label IncomeTxt { get; init; }
    public required Label ExpensesTxt { get; init; }
    public required Label ProfitTxt { get; init; }
    public required Button KeepPlayingBtn { get; init; }

    public void InitializeAndOpen(int day, int carSold, int carBought, int income, int expenses, int profit)
    {
        if (IsPanelActive)
            return;

        DayEndTxt.Text = $"DAY {day} COMPLETED!";
        // Pads to two digits: 3 becomes 03, while 120 stays as it is.
        CarSoldTxt.Text = $"{carSold:D2}";
        CarBoughtTxt.Text = $"{carBought:D2}";
        IncomeTxt.Text = Figure('+', income);
        ExpensesTxt.Text = Figure('-', expenses);
        (ProfitTxt.Text, ProfitTxt.Color) =
            profit < 0 ? (Figure('-', -profit), ExpensesTxt.Color) : (Figure('+', profit), IncomeTxt.Color);

        TakeScreen();
        Run(Enter());
    }

    protected override void OnWake()
    {
        ServiceLocator.Register<IDayEndPanel>(this);
        KeepPlayingBtn.OnClick.AddListener(() => Dismiss(KeepPlayingBtn, CompleteDay));
    }

    /// <summary>
    /// The sign stands before the cash icon, so a loss is passed in as a positive amount: -120
    /// becomes '-' and 120, shown as 120.00.
    /// </summary>
    private static string Figure(char sign, int amount) => $"{sign}{InlineIcons.Cash}{amount:F2}";

    private IEnumerator<Wait> Enter()
    {
        yield return DipToBlack();
        KeepPlayingBtn.Enabled = true;
        // Waits for the dip so that the cut to the yard is not seen.
        Cameras.LiveThisCam(CamType.LevelDayCam, ICameraManager.Cut);
        OpenPanel();
    }

    private void CompleteDay()
    {
        // Closes first, so listeners to the event find the summary already dismissed.
        ClosePanel();
        OnDayCompleted?.Invoke();
    }
}
