/*
 * Shows a button that closes the books on a day. Wake registers the service and the click, and
 * start fetches the wallet, summary panel and fade manager, so the day can end only after start.
 * EndDay hands the day's figures to the summary and then moves the wallet on to the next day.
 */
using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Core.Ui.Panels;

namespace Forecourt.Game.Dealership.Days;

public interface IDayEndButtonHandler
{
    void InitializeAndOpen();

    void ForceClose();
}

/// <summary>The button that ends the day. It shows only when the tutorial asks for it.</summary>
public sealed class DayEndButtonHandler : UIPanelBaseHandler, IDayEndButtonHandler
{
    private IDayEndPanel _dayEndPanel = null!;
    private IPlayerDayProgressWallet _wallet = null!;
    private IUIFadeManager? _fadeManager;

    public required Button DayEndBtn { get; init; }

    /// <summary>Fades with the action controls, so the panel's own animations must leave it alone.</summary>
    public required UiGroup CanvasGroup { get; init; }

    public void InitializeAndOpen()
    {
        if (!IsPanelActive)
            OpenPanel();
    }

    public void ForceClose()
    {
        if (IsPanelActive)
            ClosePanel();
    }

    /// <summary>
    /// Skips the check for an open panel that a click has to pass, so the day can be ended while
    /// the button is hidden.
    /// </summary>
    [DevTool(TabType.Progression, "End Day", FieldType.Button)]
    public void CheatEndDay() => EndDay();

    protected override void OnWake()
    {
        ServiceLocator.Register<IDayEndButtonHandler>(this);
        DayEndBtn.OnClick.AddListener(OnDayEndClicked);
    }

    protected override void OnStart()
    {
        _wallet = ServiceLocator.Get<IPlayerDayProgressWallet>();
        _dayEndPanel = ServiceLocator.Get<IDayEndPanel>();
        _fadeManager = ServiceLocator.Get<IUIFadeManager>();
        _fadeManager.RegisterHUDPanel(HUDPanelType.ActionControls, CanvasGroup);
    }

    /// <summary>
    /// The manager is null if the object is destroyed before its start, when nothing was registered
    /// either.
    /// </summary>
    protected override void OnDestroy() => _fadeManager?.UnregisterHUDPanel(HUDPanelType.ActionControls, CanvasGroup);

    private void OnDayEndClicked()
    {
        if (IsPanelActive)
            EndDay();
    }

    private void EndDay()
    {
        ForceClose();
        SoundType.BtnClick.Play();

        // Read before the wallet is reset. The summary gets plain numbers, so the reset cannot
        // alter what it shows; an income of 500 and expenses of 120 arrive with a profit of 380.
        var (day, income, expenses) = (_wallet.DayNumber, _wallet.DayIncome, _wallet.DayExpenses);
        _dayEndPanel.InitializeAndOpen(day, _wallet.DayCarSold, _wallet.DayCarBought, income, expenses, income - expenses);
        // The HUD label does not show this yet: it reads the number again when the summary raises
        // OnDayCompleted.
        _wallet.DayNumber = day + 1;
        _wallet.ResetToDefaults();
    }
}
