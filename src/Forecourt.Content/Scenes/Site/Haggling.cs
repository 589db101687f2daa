namespace Forecourt.Content.Scenes.Site;

/// <summary>Where people and cameras stand round a car on a lot or at the market, from the ground under the car.</summary>
public static class Haggling
{
    /// <summary>Beside the front wing, facing the aisle.</summary>
    public static Placement Customer { get; } = new(new(-2.2f, 0, 2.2f), -10);

    /// <summary>Keeps customer and car to the left of the card.</summary>
    public static Viewpoint View { get; } = new(new(-3.2f, 1.6f, 5.7f), new(-2.25f, 1.25f, 2.2f), 55);

    public static Viewpoint PriceView { get; } = new(new(-3.4f, 2, 6), new(-1.6f, 1, 0), 50);
}
