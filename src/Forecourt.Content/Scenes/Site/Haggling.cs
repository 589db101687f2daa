namespace Forecourt.Content.Scenes.Site;

/// <summary>Where people and cameras stand round a car on a lot or at the market, from the ground under the car.</summary>
public static class Haggling
{
    /// <summary>Beside the front wing, facing the aisle.</summary>
    public static Placement Customer { get; } = new(new(-2.2f, 0, 2.2f), -10);

    /// <summary>Keeps customer and car to the left of the card.</summary>
    public static Viewpoint View { get; } = new(new(-3.2f, 1.6f, 5.7f), new(-2.1f, 1.33f, 2.2f), 44);

    public static Viewpoint PriceView { get; } = new(new(-3.8f, 2, 6.2f), new(-1.3f, 0.95f, 0), 40);
}
