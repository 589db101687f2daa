namespace Forecourt.Content.Screens.Kit;

/// <summary>
/// The pieces that every screen is put together from. Each gives a draft rectangle, and hands its live parts out.
/// Only controls, cards and backdrops take touches. This file holds layout, text and pictures.
/// </summary>
public static partial class Widgets
{
    /// <summary>An empty rectangle whose children place themselves.</summary>
    public static UiRect Holder(string name, params ReadOnlySpan<UiRect> children) => new UiRect(name).With(children);

    /// <summary>Children without a width of their own are as wide as the column.</summary>
    public static UiRect Column(float spacing, params ReadOnlySpan<UiRect> children) =>
        Holder("Column", children).Having(new UiStack { Spacing = spacing });

    public static UiRect Row(float spacing, params ReadOnlySpan<UiRect> children) =>
        Holder("Row", children).Having(new UiStack { IsRow = true, Spacing = spacing, Align = StackAlign.Centre });

    /// <summary>A row whose children share its width equally.</summary>
    public static UiRect EvenRow(params UiRect[] children) =>
        Row(Theme.Spacing, [.. children.Select(child => child.Grown())]).Aligned(StackAlign.Stretch);

    public static UiRect Divider() => Picture(null, Theme.Track, out _).Tall(2);

    public static UiRect Text(string text, TextStyle style) => Text(text, style, out _);

    public static UiRect Text(string text, TextStyle style, out Label label) => Holder("Text").Having(label = style.Write(text));

    public static UiRect Picture(Sprite? sprite, Color color, out Image image) =>
        Holder("Picture").Having(image = new Image { Sprite = sprite, Color = color, TakesHits = false });

    public static UiRect Icon(Sprite? sprite, float size, Color? tint = null) => Icon(sprite, size, out _, tint);

    public static UiRect Icon(Sprite? sprite, float size, out Image image, Color? tint = null)
    {
        UiRect icon = Picture(sprite, tint ?? Color.White, out image).Named(IconName).Sized(size, size);
        image.KeepsAspect = true;
        return icon;
    }

    /// <summary>A rounded rectangle.</summary>
    public static UiRect Plate(Color color, float radius = Theme.Radius) => Plate(color, radius, out _);

    public static UiRect Plate(Color color, float radius, out Image image) =>
        Picture(UiShapes.Rounded(radius), color, out image).Named("Plate");

    /// <summary>Fills its parent and catches every touch.</summary>
    public static UiRect Backdrop(Color color, out Image image) =>
        Holder("Backdrop").Stretch().Having(image = new Image { Color = color });

    public static UiRect OverlayCanvas(string name, int sortOrder, params ReadOnlySpan<UiRect> children) =>
        Holder(name, children).Sized(Canvas.ReferenceSize.X, Canvas.ReferenceSize.Y)
            .Having(new Canvas { SortOrder = sortOrder });

    /// <summary>
    /// A canvas in the scene, read from its -Z side: laid out in the given size and scaled to a width in metres.
    /// </summary>
    public static UiRect WorldCanvas(string name, Vector2 size, float metresWide, params ReadOnlySpan<UiRect> children)
    {
        UiRect canvas = Holder(name, children).Sized(size.X, size.Y).Having(new Canvas { InWorld = true });
        canvas.LocalScale = new(metresWide / size.X);
        return canvas;
    }

    /// <summary>A shape lit from above, whose colour can still be set as one value.</summary>
    private static UiRect Lit(Sprite shape, Color color, float shine, out Image image)
    {
        UiRect body = Picture(shape, color, out image).With(Picture(shape, Color.White.Faded(shine), out Image light).Stretch());
        light.Shade = Color.White.Faded(0);
        return body;
    }
}
