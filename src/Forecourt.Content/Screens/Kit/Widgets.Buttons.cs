/*
 * Builds the kit's buttons as rows of content on a raised face with a darker lip beneath. The
 * public methods choose tone, size and content, and all end in Pressable, which adds the layers,
 * the touch area, the optional key and the Button itself. A handler bound there to the button's
 * state then recolours the layers and moves face and content together. Pressable needs a row that
 * already has a UiStack, since it rewrites that stack's padding.
 */
using Forecourt.Content.Art;

namespace Forecourt.Content.Screens.Kit;

// Buttons. One that is given a key shows it and answers to it.
public static partial class Widgets
{
    /// <summary>
    /// Button.Caption and Button.Icon look children up by these names, so renaming a caption or
    /// icon breaks those lookups.
    /// </summary>
    internal const string CaptionName = "Caption", IconName = "Icon";

    /// <summary>
    /// Travel must stay below Lip: a pressed face sinks 5 of the 7 units, leaving 2 of the lip in
    /// view.
    /// </summary>
    private const float Lip = 7, Travel = 5;

    public static UiRect PrimaryButton(string text, out Button button, Key key = Key.None, Sprite? icon = null) =>
        ToneButton(text, Palette.Green, out button, key, icon, Theme.LargeButtonHeight);

    public static UiRect SecondaryButton(string text, out Button button, Key key = Key.None, Sprite? icon = null) =>
        ToneButton(text, Palette.Blue, out button, key, icon);

    public static UiRect DangerButton(string text, out Button button, Key key = Key.None, Sprite? icon = null) =>
        ToneButton(text, Palette.Coral, out button, key, icon);

    public static UiRect QuietButton(string text, out Button button, Key key = Key.None, Sprite? icon = null) =>
        ToneButton(text, Theme.Steel, out button, key, icon);

    /// <summary>As wide as its text unless it is sized or stretched.</summary>
    public static UiRect ToneButton(
        string text, Color tone, out Button button, Key key = Key.None, Sprite? icon = null, float height = Theme.ButtonHeight)
    {
        // The left padding is tighter when a key cap leads the row. The bottom padding keeps the
        // content centred on the face rather than on face and lip together.
        UiRect row = Row(14).Named(text).Tall(height).Padded(new(key == Key.None ? 28 : 18, 0, 28, Lip));
        if (key != Key.None)
            row.With(KeyCap(key, Min(46, height * 0.58f)));
        if (icon is not null)
            row.With(Icon(icon, height * 0.6f));
        row.With(Text(text, TextStyle.Strong.At(height * 0.385f).Light.Centred).Named(CaptionName).Grown());
        return Pressable(row, tone, Theme.Radius, key, out button);
    }

    /// <summary>
    /// A square button with only a picture, such as a slider's plus and minus. Its key works but is not shown.
    /// </summary>
    public static UiRect IconButton(Sprite icon, Color tone, out Button button, Key key = Key.None, float size = 68) =>
        Pressable(ButtonFace(icon, size), tone, Min(Theme.Radius, size / 3), key, out button);

    public static UiRect CloseButton(out Button button, Key key = Key.Escape) =>
        IconButton(Glyphs.Close, Palette.Coral, out button, key, 64).Named("Close");

    /// <summary>A round button for the HUD, with its key on its rim.</summary>
    public static UiRect RoundButton(Sprite icon, Color tone, out Button button, Key key = Key.None, float size = 124)
    {
        UiRect round = Pressable(ButtonFace(icon, size), tone, UiShapes.FullyRound, key, out button);
        // Over puts its widget at the very back, so this plate lies behind face and lip. The
        // negative margin lets it stand out all round as a white rim, about 5 units at size 124.
        round.Over(Plate(Color.White, UiShapes.FullyRound), -size / 24);
        return key == Key.None ? round : round.With(KeyCap(key, 42).CentredOn(Anchor.Bottom, 0, -4));
    }

    private static UiRect ButtonFace(Sprite icon, float size) =>
        Row(0, Icon(icon, size * 0.56f)).Named("Button").Sized(size, size).Padded(new(0, 0, 0, Lip))
            .Justified(StackAlign.Centre);

    /// <summary>
    /// Sets a row on a raised face that brightens under the pointer, sinks when pressed and greys when disabled.
    /// </summary>
    private static UiRect Pressable(UiRect row, Color tone, float radius, Key key, out Button button)
    {
        UiRect face = Lit(UiShapes.Rounded(radius), tone, 0.24f, out Image faceImage);
        if (radius < UiShapes.FullyRound)
        {
            UiRect gleam = face.AddChild(Plate(Color.White.Faded(0.14f), radius - 6).Stretch(new(7, 6, 7, 0)));
            // Lifts the gleam's lower edge to 52% of the face's height, so it covers only the
            // upper part.
            gleam.AnchorMin = new(0, 0.52f);
        }

        // The later Over goes further back, which puts the lip behind the face. Its top is inset
        // by Travel so that it does not show above a sunken face.
        row.Over(face).Over(Plate(tone, radius, out Image lip), new(0, Travel, 0, 0));
        // The face and lip pictures take no hits, so this invisible image gives the button its
        // touch area.
        row.Add(new Image { Color = Color.Clear });
        if (key != Key.None)
            row.Add(new KeyShortcut { Key = key });

        UiStack stack = row.Get<UiStack>();
        button = row.Add(new Button());
        button.OnStateChanged.Bind(Show);
        // Sets the resting colours, face margins and padding before any state change arrives.
        Show(ControlState.Normal);
        return row;

        void Show(ControlState state)
        {
            Color color = state == ControlState.Disabled ? Color.Hex(0xaeb8cb) : tone;
            float sunk = state == ControlState.Pressed ? Travel : 0;
            faceImage.Color = state switch
            {
                ControlState.Hovered => color.Lighter(0.16f),
                ControlState.Pressed => color.Darker(0.1f),
                _ => color,
            };
            lip.Color = color.Darker(state == ControlState.Disabled ? 0.2f : 0.42f);
            face.Stretch(new(0, sunk, 0, Lip - sunk));
            // Top and bottom always add up to Lip, so the content moves without changing size: 0
            // and 7 at rest, 5 and 2 when pressed. Left and right padding are kept, but any top or
            // bottom padding set by the caller is overwritten.
            stack.Padding = stack.Padding with { Top = sunk, Bottom = Lip - sunk };
        }
    }
}
