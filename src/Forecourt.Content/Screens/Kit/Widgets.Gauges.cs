using Forecourt.Content.Art;
using Forecourt.Game.Core.Ui.Effects;

namespace Forecourt.Content.Screens.Kit;

// Bars and rings.
public static partial class Widgets
{
    /// <summary>Set the image's Fill. It is as wide as its column, unless sized or grown.</summary>
    public static UiRect Bar(Color color, out Image fill, float height = 18, Color? track = null)
    {
        UiRect bar = Plate(track ?? Theme.Track, UiShapes.FullyRound).Named("Bar").Tall(height)
            .With(Plate(color, UiShapes.FullyRound, out fill).Stretch());
        fill.Shade = new(0.86f, 0.88f, 0.92f);
        return bar;
    }

    /// <summary>A line with an icon, a name and a bar, as for one side of a car's condition.</summary>
    public static UiRect Meter(string name, Sprite icon, Color color, out Image fill) =>
        Row(14, Icon(icon, 36), Text(name, TextStyle.Strong.At(24)).Wide(150), Bar(color, out fill).Grown());

    /// <summary>Fills clockwise from the top. Children given to it stand in its middle.</summary>
    public static UiRect Ring(Color color, out Image fill, float diameter = 180, float width = 20, Color? track = null) =>
        Picture(UiShapes.Ring(diameter, width), track ?? Theme.Track, out _)
            .Named("Ring")
            .Sized(diameter, diameter)
            .With(Arc(color, diameter, width, out fill));

    /// <summary>The haggling gauge, with round ends and a second arc for boosts.</summary>
    public static UiRect SuccessRing(out UISuccessRing gauge, float diameter = 200)
    {
        float width = Round(diameter * 0.11f);
        UiRect ring = Ring(Palette.Green, out Image chance, diameter, width).With(
            Arc(Palette.Yellow, diameter, width, out Image boost),
            Icon(UiShapes.Disc, width, out Image startCap, Palette.Green).Hidden(),
            Icon(UiShapes.Disc, width, out Image endCap, Palette.Green).Hidden());
        gauge = ring.Add(new UISuccessRing
        {
            ChanceFill = chance,
            IncrementChanceFill = boost,
            StartCapImage = startCap,
            EndCapImage = endCap,
            ChanceCapColor = Palette.Green,
            IncrementCapColor = Palette.Yellow,
            CapRadius = (diameter - width) / 2,
        });
        return ring;
    }

    private static UiRect Arc(Color color, float diameter, float width, out Image fill)
    {
        UiRect arc = Picture(UiShapes.Ring(diameter, width), color, out fill).Named("Arc").Stretch();
        (fill.FillMode, fill.Fill) = (FillMode.Radial, 0);
        return arc;
    }
}
