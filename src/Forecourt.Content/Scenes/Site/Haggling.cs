namespace Forecourt.Content.Scenes.Site;

/// <summary>Where people and cameras stand round a car on a lot or at the market, from the ground under the car.</summary>
public static class Haggling
{
    /// <summary>Beside the front wing, facing the aisle.</summary>
    public static Placement Customer { get; } = new(new(-2.2f, 0, 2.2f), -10);

    /// <summary>Keeps customer and car to the left of the card.</summary>
    public static Viewpoint View { get; } = new(new(-3.2f, 1.6f, 5.7f), new(-2.1f, 1.33f, 2.2f), 44);

    /// <summary>
    /// At the market, close beside the front wing on the driver's side, facing the aisle: the cars stand side by side,
    /// and a step further out he would seem to stand as much by the next car as by his own.
    /// </summary>
    public static Placement Seller { get; } = new(new(-1.5f, 0, 1.7f), -10);

    /// <summary>The same view of the seller.</summary>
    public static Viewpoint SellerView { get; } = new(
        View.Eye + Seller.Position - Customer.Position, View.Target + Seller.Position - Customer.Position, View.FieldOfView);

    public static Viewpoint PriceView { get; } = new(new(-3.8f, 2, 6.2f), new(-1.3f, 0.95f, 0), 40);
}
