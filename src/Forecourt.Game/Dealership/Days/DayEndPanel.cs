using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Ui;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Views;

namespace Forecourt.Game.Dealership.Days;

public interface IDayEndPanel
{
    /// <summary>The player has continued from the summary, and is back in the game.</summary>
    event Action? OnDayCompleted;

    void InitializeAndOpen(int day, int carSold, int carBought, int income, int expenses, int profit);
}

/// <summary>The summary of a finished day, over a view of the yard.</summary>
public sealed class DayEndPanel : UIPanelBaseHandler, IUIOverlay, IDayEndPanel
{
    private IUIManager _uiManager = null!;
    private ICameraManager _cameraManager = null!;

    public event Action? OnDayCompleted;

    public required Label DayEndTxt { get; init; }
    public required Label CarSoldTxt { get; init; }
    public required Label CarBoughtTxt { get; init; }
    public required Label IncomeTxt { get; init; }
    public required Label ExpensesTxt { get; init; }
    public required Label ProfitTxt { get; init; }
    public required Button KeepPlayingBtn { get; init; }

    /// <summary>Black, and outside the faded root: it hides the cuts of the camera.</summary>
    public required Image Bg { get; init; }

    public List<HUDPanelType> GetAffectedHUDs() =>
        [HUDPanelType.ActionControls, HUDPanelType.MovementControls, HUDPanelType.TopBarEconomy, HUDPanelType.FTUE];

    public void InitializeAndOpen(int day, int carSold, int carBought, int income, int expenses, int profit)
    {
        if (IsPanelActive)
            return;

        DayEndTxt.Text = $"DAY {day} COMPLETED!";
        CarSoldTxt.Text = $"{carSold:D2}";
        CarBoughtTxt.Text = $"{carBought:D2}";
        IncomeTxt.Text = Figure('+', income);
        ExpensesTxt.Text = Figure('-', expenses);
        (ProfitTxt.Text, ProfitTxt.Color) =
            profit < 0 ? (Figure('-', -profit), ExpensesTxt.Color) : (Figure('+', profit), IncomeTxt.Color);

        _uiManager.RegisterOverlay(this);
        ControlSwitch.SwitchControls(false);
        Run(Enter());
    }

    protected override void OnWake()
    {
        ServiceLocator.Register<IDayEndPanel>(this);
        KeepPlayingBtn.OnClick.AddListener(KeepPlaying);
    }

    protected override void OnStart()
    {
        _uiManager = ServiceLocator.Get<IUIManager>();
        _cameraManager = ServiceLocator.Get<ICameraManager>();
    }

    private static string Figure(char sign, int amount) => $"{sign}{InlineIcons.Cash}{amount:F2}";

    private IEnumerator<Wait> Enter()
    {
        yield return Bg.DipIn();
        KeepPlayingBtn.Enabled = true;
        _cameraManager.LiveThisCam(CamType.LevelDayCam, ICameraManager.Cut);
        OpenPanel();
    }

    private void KeepPlaying()
    {
        if (!IsPanelActive)
            return;

        KeepPlayingBtn.Enabled = false;
        SoundType.BtnClick.Play();
        _uiManager.UnregisterOverlay(this);
        ControlSwitch.SwitchControls(true);
        Run(Leave());
    }

    private IEnumerator<Wait> Leave()
    {
        yield return Bg.DipIn();
        _cameraManager.LivePreviousCam(ICameraManager.Cut);
        yield return Wait.Through(Bg.DipOut());
        ClosePanel();
        OnDayCompleted?.Invoke();
    }
}
