namespace Forecourt.Game.Customers.Bargaining;

/// <summary>
/// What the buying and the selling card share. The statics belong to each kind of card apart, since the tutorial
/// listens to the one and steers the other.
/// </summary>
public abstract class HagglingPanel<TPanel> : NegotiationPanel where TPanel : HagglingPanel<TPanel>
{
    public static event Action? OnPanelOpened;
    public static event Action<int>? OnSliderMoved;

    public static int CurrentOffer { get; private set; }

    /// <summary>Makes the next attempt succeed.</summary>
    public static bool FtueForceSuccess { get; set; }

    protected static void RaisePanelOpened() => OnPanelOpened?.Invoke();

    protected static void RaiseSliderMoved(int offer) => OnSliderMoved?.Invoke(offer);

    /// <summary>A press of the deal button: while haggling, it is told of and the offer is put.</summary>
    protected void Deal(Action pressed)
    {
        if (!IsHaggling)
            return;

        pressed();
        Propose();
    }

    protected override void OnWake()
    {
        base.OnWake();
        FtueForceSuccess = false;
    }

    protected override void OnOfferSet(int offer, bool byPlayer)
    {
        CurrentOffer = offer;
        if (byPlayer)
            RaiseSliderMoved(offer);
    }

    protected override bool TakeForcedSuccess()
    {
        (bool forced, FtueForceSuccess) = (FtueForceSuccess, false);
        return forced;
    }
}
