using Forecourt.Content.Art;

namespace Forecourt.Content.Screens.Kit;

// Cards, and the small displays that stand on them or on the HUD.
public static partial class Widgets
{
    public static UiRect Card(string title, float width, params ReadOnlySpan<UiRect> content) =>
        Card(Header(title), width, content);

    /// <summary>A white card with a column of content, as tall as that needs.</summary>
    public static UiRect Card(UiRect? header, float width, params ReadOnlySpan<UiRect> content)
    {
        UiRect paper = Plate(Color.White, Theme.CardRadius, out Image image);
        (image.Shade, image.TakesHits) = (Color.Hex(0xf1f5fc), true);
        UiRect body = Column(Theme.Spacing, content).Padded(new(Theme.CardPadding, 30, Theme.CardPadding, Theme.CardPadding))
            .Grown();
        return Column(0, header is null ? [body] : [header, body]).Named("Card").Wide(width).Over(paper).Shadowed();
    }

    /// <summary>A card's coloured top. Add a close button to its row with <c>.With(..)</c>.</summary>
    public static UiRect Header(string title, Sprite? icon = null, Color? tone = null) => Header(title, out _, icon, tone);

    public static UiRect Header(string title, out Label label, Sprite? icon = null, Color? tone = null) =>
        Header(Text(title, TextStyle.Title.Light, out label), icon, tone);

    public static UiRect Header(
        string title, out Label label, out Label subtitle, Sprite? icon = null, Color? tone = null) => Header(
        Column(0, Text(title, TextStyle.Title.Light, out label),
            Text("", TextStyle.Caption.In(Color.White.Faded(0.9f)), out subtitle)),
        icon,
        tone);

    public static UiRect Header(UiRect content, Sprite? icon = null, Color? tone = null) =>
        Row(20, icon is null ? [content.Grown()] : [Icon(icon, 72), content.Grown()])
            .Named("Header")
            .Padded(new(Theme.CardPadding, 20, 24, 20))
            .Over(Lit(UiShapes.RoundedTop(Theme.CardRadius), tone ?? Palette.Blue, 0.2f, out _));

    /// <summary>A pale box on a card, with a column inside.</summary>
    public static UiRect Tile(params ReadOnlySpan<UiRect> content) =>
        Column(4, content).Named("Tile").Padded(new(18, 16)).Justified(StackAlign.Centre).Over(Plate(Theme.Tile));

    /// <summary>A tile with a caption over a figure.</summary>
    public static UiRect Stat(string caption, out Label value) =>
        Tile(Text(caption.ToUpperInvariant(), TextStyle.Caption.Centred), Text("", TextStyle.Strong.Centred, out value));

    /// <summary>A line with a name on the left and a figure on the right.</summary>
    public static UiRect Fact(string name, out Label value, Sprite? icon = null) =>
        Row(14, icon is null ? [] : [Icon(icon, 40)])
            .With(Text(name, TextStyle.Body), Text("", TextStyle.Strong.Right, out value).Grown());

    /// <summary>A few words on a pale pill of their own colour.</summary>
    public static UiRect Badge(string text, Color tone, out Label label) =>
        Row(0, Text(text, TextStyle.Strong.At(24).Centred.In(tone.Darker(0.25f)), out label))
            .Named("Badge")
            .Padded(new(20, 6))
            .Justified(StackAlign.Centre)
            .Over(Plate(tone.Lighter(0.8f), UiShapes.FullyRound));

    /// <summary>The HUD's navy lozenge with a white rim, holding a row. Use light text on it.</summary>
    public static UiRect Pill(params ReadOnlySpan<UiRect> content) =>
        Row(14, content)
            .Named("Pill")
            .Padded(new(28, 0))
            .Tall(72)
            .Over(Lit(UiShapes.Rounded(UiShapes.FullyRound), Theme.Ink, 0.12f, out _), 3)
            .Over(Plate(Color.White, UiShapes.FullyRound))
            .Shadowed();

    /// <summary>A navy box for the HUD, holding a column. Use light text on it.</summary>
    public static UiRect Slab(params ReadOnlySpan<UiRect> content) =>
        Column(10, content)
            .Named("Slab")
            .Padded(new(28, 20))
            .Over(Lit(UiShapes.Rounded(Theme.CardRadius - 3), Theme.Ink, 0.12f, out _), 3)
            .Over(Plate(Color.White, Theme.CardRadius))
            .Shadowed();

    /// <summary>A passing message, as wide as its text.</summary>
    public static UiRect Toast(string text, out Label label, Sprite? icon = null) =>
        Pill(icon is null ? [] : [Icon(icon, 46)]).With(Text(text, TextStyle.Strong.Light.Centred, out label)).Named("Toast");

    public static UiRect KeyCap(Key key, float size = 46) => KeyCap(NameOf(key), size);

    public static UiRect KeyCap(string name, float size = 46) => KeyCap(name, out _, size);

    public static UiRect KeyCap(string name, out Label label, float size = 46)
    {
        bool isLetter = name.Length <= 1;
        UiRect face = Plate(Color.White, size / 4, out Image image);
        image.Shade = Theme.Tile;
        return Row(0, Text(name, TextStyle.Strong.At(size * (isLetter ? 0.6f : 0.46f)).Centred, out label).Grown())
            .Named("Key")
            .Sized(isLetter ? size : 0, size)
            .Padded(new(isLetter ? 0 : size / 4, 0, isLetter ? 0 : size / 4, size / 11))
            .Over(face, new(0, 0, 0, size / 11))
            .Over(Plate(Theme.Steel.Darker(0.3f), size / 4));
    }

    /// <summary>A key and what it does, to be read against the scene.</summary>
    public static UiRect KeyHint(string key, string action) => KeyHint(key, action, out _);

    public static UiRect KeyHint(string key, string action, out Label words) =>
        Row(10, KeyCap(key, 40), Text(action, TextStyle.Strong.At(24).Outlined, out words));

    private static string NameOf(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        _ => key.ToString().Replace("Digit", ""),
    };
}
