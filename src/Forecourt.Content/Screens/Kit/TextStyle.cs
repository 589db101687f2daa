/*
 * Describes text by size, colour, weight and placement, then turns the description into a Label.
 * The static styles are starting points: each chained member returns a changed copy, so the shared
 * ones stay as they are. Later links win, so a colour given before Light is lost while one given
 * after it keeps the shadow. Write ends the chain.
 */
namespace Forecourt.Content.Screens.Kit;

/// <summary>The type scale. Styles chain: <c>TextStyle.Title.Centred.In(Theme.Gain)</c>.</summary>
public sealed record TextStyle(float Size, Color Color, FontWeight Weight = FontWeight.Bold)
{
    public static readonly TextStyle Display = new(66, Theme.Ink);
    public static readonly TextStyle Title = new(40, Theme.Ink);
    public static readonly TextStyle Strong = new(30, Theme.Ink);
    public static readonly TextStyle Body = new(26, Theme.Ink, FontWeight.SemiBold) { Wraps = true };
    public static readonly TextStyle Caption = new(20, Theme.Muted);

    public Vector2 Alignment { get; init; } = Anchor.Left;

    /// <summary>Text that does not wrap shrinks to fit.</summary>
    public bool Wraps { get; init; }

    public bool HasShadow { get; init; }
    public bool HasOutline { get; init; }

    public TextStyle Centred => this with { Alignment = Anchor.Centre };
    public TextStyle Right => this with { Alignment = Anchor.Right };
    public TextStyle Wrapped => this with { Wraps = true };

    /// <summary>White, for a dark or coloured ground.</summary>
    public TextStyle Light => this with { Color = Color.White, HasShadow = true };

    /// <summary>White with a navy edge, to be read straight against the scene.</summary>
    public TextStyle Outlined => Light with { HasOutline = true };

    public TextStyle In(Color color) => this with { Color = color };

    public TextStyle At(float size) => this with { Size = size };

    /// <summary>
    /// Outline and shadow follow the final size: at 40 an outline is 1.5 + 2.4 = 3.9 wide and the
    /// shadow drops 2.4, while below about 33 the drop stays at 2. An outline makes the shadow
    /// solid, whatever HasShadow says.
    /// </summary>
    public Label Write(string text) => new()
    {
        Text = text,
        FontSize = Size,
        Color = Color,
        Weight = Weight,
        Alignment = Alignment,
        Wraps = Wraps,
        ShrinksToFit = true,
        InlineSprites = Icons.Inline,
        OutlineWidth = HasOutline ? 1.5f + Size * 0.06f : 0,
        OutlineColor = Theme.Ink,
        ShadowOffset = new(0, -Max(2, Size * 0.06f)),
        ShadowColor = HasOutline ? Theme.Night : HasShadow ? Theme.Night.Faded(0.35f) : Color.Clear,
    };
}
