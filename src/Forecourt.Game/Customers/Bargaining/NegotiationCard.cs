using System.Globalization;
using Forecourt.Game.Core.Ui.Effects;

namespace Forecourt.Game.Customers.Bargaining;

/// <summary>The live parts of a haggling card, and the looks that they take together.</summary>
public sealed class NegotiationCard
{
    private const float FaintAlpha = 0.2f;

    /// <summary>The price that the customer would take outright.</summary>
    public required Label TheirPriceText { get; init; }

    public required Label OfferText { get; init; }
    public required Slider OfferSlider { get; init; }
    public required SceneObject PlusButton { get; init; }
    public required SceneObject MinusButton { get; init; }
    public required Button PremiumBoostButton { get; init; }
    public required Label PremiumBoostText { get; init; }
    public required Label PremiumBoostCostText { get; init; }

    /// <summary>Holds the slider, plus, minus and the boost, but not the deal button.</summary>
    public required FadeableDisplay NegotiationControlsFadeable { get; init; }

    public required Button DealButton { get; init; }

    /// <summary>What is shown, hidden and pointed at for the deal button: the button itself unless authored.</summary>
    public UiRect DealButtonContainer { get => field ?? DealButton.Rect; init; }

    /// <summary>A plain badge over the deal button unless authored.</summary>
    public NegotiationStatusDisplay StatusDisplay
    {
        get => field ??= NegotiationStatusDisplay.CreateAtButtonPosition(DealButtonContainer, DealButtonContainer.Parent!);
        init;
    }

    public required UISuccessRing SuccessRing { get; init; }
    public required Label SuccessChanceText { get; init; }
    public required IReadOnlyList<Image> AttemptIcons { get; init; }
    public required Sprite UsedAttemptSprite { get; init; }
    public required Sprite CurrentAttemptSprite { get; init; }
    public required Sprite AvailableAttemptSprite { get; init; }

    internal static string Percent(float share) => share.ToString("0%", CultureInfo.InvariantCulture);

    internal void ShowOffer(int offer, float baseChance, float boost)
    {
        float chance = Clamp01(baseChance + boost);
        (OfferText.Text, SuccessChanceText.Text) = (PricePanel.Cash(offer), Percent(chance));
        SuccessRing.SetFill(baseChance, boost);
        PremiumBoostButton.Interactable = chance < 1;
    }

    /// <summary>With no attempts left there is only the customer's own price, which is certain.</summary>
    internal void ShowLastOffer(int price)
    {
        (OfferText.Text, SuccessChanceText.Text) = (PricePanel.Cash(price), Percent(1));
        SuccessRing.SetCapsEnabled(false);
        SuccessRing.SetFill(1);
    }

    internal void ShowAttempts(int used)
    {
        foreach (var (index, icon) in AttemptIcons.Index())
        {
            icon.Sprite = index < used ? UsedAttemptSprite : index == used ? CurrentAttemptSprite : AvailableAttemptSprite;
            icon.Color = Color.White with { A = index == used ? 1 : FaintAlpha };
        }
    }

    internal void ShowWaiting()
    {
        DealButtonContainer.Active = PremiumBoostButton.Owner.Active = false;
        StatusDisplay.ShowWaiting();
    }

    internal void ShowVerdict(bool accepted)
    {
        DealButtonContainer.Active = false;
        if (accepted)
            StatusDisplay.ShowAccepted();
        else
            StatusDisplay.ShowRejected();
    }

    // The deal button's Interactable is left alone: the tutorial locks it that way.
    internal void ShowControls()
    {
        StatusDisplay.Hide();
        OfferSlider.Interactable = DealButtonContainer.Active = PremiumBoostButton.Owner.Active = true;
    }
}
