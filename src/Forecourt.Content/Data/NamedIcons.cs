/*
 * Turns a picture's name in a data file into a Sprite, by way of the Reader that GameData and
 * TutorialData hand to their libraries.
 */
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Screens.Kit;

namespace Forecourt.Content.Data;

/// <summary>The pictures that a data file can name: these icons, or a car by its model's id.</summary>
internal static class NamedIcons
{
    public static NamedValue<Sprite> Reader { get; } = new(Find);

    /// <summary>
    /// The fixed words are tried before the car designs, so a design with the id "map" would get
    /// the map icon and never its own side view. Matching is case-sensitive, and a name that fits
    /// neither throws.
    /// </summary>
    private static Sprite Find(string name) => name switch
    {
        "briefcase" => Icons.Briefcase,
        "buyer" => Icons.Speech,
        "car" => Icons.CarKey,
        "cash" => Icons.Cash,
        "foam" => Icons.Foam,
        "gate" => Icons.Shop,
        "map" => Icons.Map,
        "market" => Icons.Market,
        "moon" => Icons.Moon,
        "mouse" => Icons.PlainMouse,
        "paint" => Icons.Paint,
        "parking" => Icons.Parking,
        "plug" => Icons.SparkPlug,
        "sparkle" => Icons.Sparkle,
        "steering" => Icons.Steering,
        "tag" => Icons.Tag,
        "tyre" => Icons.Tyre,
        "walker" => Icons.Person,
        "water" => Icons.Drop,
        "wrench" => Icons.Wrench,
        _ => CarIcons.SideView(CarDesigns.All.FirstOrDefault(design => design.Id == name)
            ?? throw new KeyNotFoundException($"There is no icon '{name}'.")),
    };
}
