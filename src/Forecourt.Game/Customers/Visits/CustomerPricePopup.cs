using Forecourt.Game.Core.Ui;
using Forecourt.Game.Core.Ui.Effects;

namespace Forecourt.Game.Customers.Visits;

/// <summary>The price that floats over a customer's head.</summary>
public sealed class CustomerPricePopup : Component
{
    private Vector3 _originalScale;
    private bool _isBuyer, _shrinksFreely;

    /// <summary>Never this component's own object, which must stay active.</summary>
    public required SceneObject Popup { get; init; }

    public required Label TitleText { get; init; }
    public required Label PriceText { get; init; }
    public float PopUpDuration { get; init; } = 0.3f;
    public float PopDownDuration { get; init; } = 0.2f;
    public Ease PopUpEase { get; init; } = Ease.OutBack;
    public Ease PopDownEase { get; init; } = Ease.InBack;

    /// <summary>What keeps the bubble in view, if anything.</summary>
    public KeepInView? Framing { get; init; }

    /// <summary>
    /// How narrow a buyer's offer may look from afar, as a share of the picture's width. A buyer waits by the car on
    /// its lot for the player to come, so the offer is seen across the yard; sellers at the market stand side by side.
    /// </summary>
    public float BuyerNarrowestShare { get; init; }

    public bool IsShowing => Popup.Active;

    /// <summary>
    /// Lets a buyer's offer shrink with distance as any other does: while something stands over him, as an arrow that
    /// points him out, a larger offer would meet it.
    /// </summary>
    public bool ShrinksFreely
    {
        get => _shrinksFreely;
        set
        {
            _shrinksFreely = value;
            Frame();
        }
    }

    /// <summary>Names the price of the car that the customer stands by; moved off the face, it keeps to the car's side.</summary>
    public void PopUp(int price, bool isBuyer, SceneObject? car = null)
    {
        PopDown(instant: true);
        TitleText.Text = isBuyer ? "Offer Price" : "Selling For";
        PriceText.Text = $" {InlineIcons.Cash}{price:N0}";
        _isBuyer = isBuyer;
        Framing?.Beside = car;
        Frame();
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

    private void Frame() => Framing?.NarrowestShare = _isBuyer && !_shrinksFreely ? BuyerNarrowestShare : 0;

    protected override void OnWake()
    {
        _originalScale = Popup.LocalScale;
        PopDown(instant: true);
    }
}
