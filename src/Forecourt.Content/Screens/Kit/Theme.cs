using Forecourt.Content.Art;

namespace Forecourt.Content.Screens.Kit;

/// <summary>The interface's colours and measures, beyond the palette. Lengths are units of a 1920 x 1080 screen.</summary>
public static class Theme
{
    public const float Margin = 32, CardPadding = 36, CardRadius = 28, Radius = 18, Spacing = 18;
    public const float ButtonHeight = 80, LargeButtonHeight = 96, SmallButtonHeight = 60;

    /// <summary>The height that the top bar takes; side cards hang below it.</summary>
    public const float TopBarHeight = 130;

    public static readonly Color Ink = Palette.Navy, Night = Color.Hex(0x0e1a36), Muted = Color.Hex(0x66739a);
    public static readonly Color Tile = Color.Hex(0xe7edf7), Track = Color.Hex(0xd6deec), Steel = Color.Hex(0x8494b5);
    public static readonly Color Mist = Color.Hex(0xb9d0f5), Amber = Color.Hex(0xffa91f), Dimmer = Color.Hex(0x0a1430, 0.6f);

    /// <summary>For figures on a card. On a dark ground, use the bright pair.</summary>
    public static readonly Color Gain = Color.Hex(0x1a9a40), Loss = Color.Hex(0xe2412e);

    public static readonly Color BrightGain = Color.Hex(0x7cf08c), BrightLoss = Color.Hex(0xff7a68);

    extension(Color color)
    {
        public Color Lighter(float share) => Lerp(color, Color.White, share);

        /// <summary>Shade is navy, never black.</summary>
        public Color Darker(float share) => Lerp(color, Ink, share);

        public Color Faded(float alpha) => color with { A = alpha };
    }
}
