using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Ui;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Dealership.VehicleServices;
using Forecourt.Game.Player.Control;

namespace Forecourt.Game.Customers.Bargaining;

/// <summary>The top of a price card: which car it is about, and the state that the car is in.</summary>
public sealed record CarSummary(Label NameText, Image PaintFill, Image RepairFill, Image CleanFill)
{
    public void Show(CarBuySnapshot car) => Show(car.Name, car.PaintHealth, car.MechenicalHealth, car.Cleanliness);

    public void Show(CarSaleSnapshot car) => Show(car.Name, car.PaintHealth, car.MechenicalHealth, car.Cleanliness);

    private void Show(string name, float paint, float repair, float clean) =>
        (NameText.Text, PaintFill.Fill, RepairFill.Fill, CleanFill.Fill) = (name, paint, repair, clean);
}

/// <summary>What the cards on which a price is chosen share: taking the screen, the slider's ticking and held steps.</summary>
public abstract class PricePanel : UIPanelBaseHandler, IUIOverlay
{
    private const int ChangesPerTick = 4;

    private IUIManager _uiManager = null!;
    private Routine? _holdRoutine;
    private int _soundCall;

    public required CarSummary Car { get; init; }

    /// <summary>The first step of a held plus or minus.</summary>
    public int BaseStep { get; init; } = 500;

    public float InitialDelay { get; init; } = 0.4f;
    public float MinInterval { get; init; } = 0.05f;

    /// <summary>Multiplies the time between held steps, at each of them.</summary>
    public float Acceleration { get; init; } = 0.1f;

    public List<HUDPanelType> GetAffectedHUDs() =>
        [HUDPanelType.ActionControls, HUDPanelType.MovementControls, HUDPanelType.FTUE];

    public void OnPlusPointerDown() => StartHold(1);

    public void OnMinusPointerDown() => StartHold(-1);

    public virtual void StopHold() => _holdRoutine?.Stop();

    public abstract void Close();

    internal static string Cash(int amount) => $"{InlineIcons.Cash}{amount:N0}";

    protected abstract void StartHold(int direction);

    protected override void OnStart() => _uiManager = ServiceLocator.Get<IUIManager>();

    protected void Hold(IEnumerator<Wait> steps) => Restart(ref _holdRoutine, steps);

    protected float Quicker(float interval) => MathF.Max(MinInterval, interval * Acceleration);

    protected void TakeScreen()
    {
        _uiManager.RegisterOverlay(this);
        ControlSwitch.SwitchControls(false);
    }

    protected void ReturnScreen()
    {
        _uiManager.UnregisterOverlay(this);
        ControlSwitch.SwitchControls(true);
    }

    /// <summary>The slider is silent while the card is filled in, and ticks at the player's first change.</summary>
    protected void Silently(Action fill)
    {
        _soundCall = 1;
        fill();
        _soundCall = 0;
    }

    /// <summary>Sets the slider to the nearest whole price that it allows, and gives that.</summary>
    protected int MoveSlider(Slider slider, float price)
    {
        if (_soundCall == 0)
            SoundType.NegotiationSlider.Play();
        _soundCall = (_soundCall + 1) % ChangesPerTick;

        int allowed = RoundToInt(Clamp(price, slider.Min, slider.Max));
        slider.SetSilently(allowed);
        return allowed;
    }
}
