using Forecourt.Game.Core.Ui;

namespace Forecourt.Game.Customers.Visits;

/// <summary>The price that floats over a customer's head.</summary>
public sealed class CustomerPricePopup : Component
{
    private Vector3 _originalScale;

    /// <summary>Never this component's own object, which must stay active.</summary>
    public required SceneObject Popup { get; init; }

    public required Label TitleText { get; init; }
    public required Label PriceText { get; init; }
    public float PopUpDuration { get; init; } = 0.3f;
    public float PopDownDuration { get; init; } = 0.2f;
    public Ease PopUpEase { get; init; } = Ease.OutBack;
    public Ease PopDownEase { get; init; } = Ease.InBack;

    public bool IsShowing => Popup.Active;

    public void PopUp(int price, bool isBuyer)
    {
        PopDown(instant: true);
        TitleText.Text = isBuyer ? "Offer Price" : "Selling For";
        PriceText.Text = $" {InlineIcons.Cash}{price:N0}";
        Popup.Active = true;
        Tween.Scale(Popup, _originalScale, PopUpDuration).Eased(PopUpEase);
    }

    public void PopDown(bool instant)
    {
        Tween.StopAll(Popup);
        Popup.LocalScale = instant ? Vector3.Zero : _originalScale;
        if (instant)
            Popup.Active = false;
        else
            Tween.Scale(Popup, Vector3.Zero, PopDownDuration).Eased(PopDownEase).OnComplete(() => Popup.Active = false);
    }

    protected override void OnWake()
    {
        _originalScale = Popup.LocalScale;
        PopDown(instant: true);
    }
}
