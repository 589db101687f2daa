/*
 * Links the sale button to the price panel. Callers show the button with PutOnSale and supply the
 * car and its lot's spawner separately; a click hides the button and hands both to the panel.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Customers.Pricing;

namespace Forecourt.Game.Dealership.SaleLots;

/// <summary>The button that opens the asking-price panel for the parked car that the player is looking at.</summary>
public sealed class PutOnSaleInteraction : Component
{
    private EntityBinder? _entityBinder;
    private AISaleBuyerSpawner? _aiSaleBuyerSpawner;

    public required Button PutOnSaleButton { get; init; }

    public void PutOnSale(bool isParked) => PutOnSaleButton.Owner.Active = isParked;

    /// <summary>
    /// Only stores the pair for the next click; the button's own state is untouched.
    /// </summary>
    public void SetPutOnSaleButtonInteractable(EntityBinder? binder, AISaleBuyerSpawner? aiSaleBuyerSpawner) =>
        (_entityBinder, _aiSaleBuyerSpawner) = (binder, aiSaleBuyerSpawner);

    public void ShowPutOnSalePanel()
    {
        SoundType.BtnClick.Play();
        PutOnSale(false);
        // Either may be unset or destroyed by the time of the click, and the panel needs both.
        if (_entityBinder.Exists() && _aiSaleBuyerSpawner.Exists())
            ServiceLocator.Get<ICarSalePriceSettingPanel>().InitializeAndOpen(_entityBinder, _aiSaleBuyerSpawner);
    }

    protected override void OnWake()
    {
        ServiceLocator.Register(this);
        // Cleared first, so that one click does not open the panel twice.
        PutOnSaleButton.OnClick.RemoveListeners();
        PutOnSaleButton.OnClick.AddListener(ShowPutOnSalePanel);
    }
}
