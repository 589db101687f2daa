/*
 * Draws simple signs as strokes on the 32-unit grid, through IconArt.Lines with its default width
 * of 4.5. They have no navy edge and no colour of their own, so the image that shows one decides
 * its colour.
 */
using static Forecourt.Content.Screens.Kit.IconArt;

namespace Forecourt.Content.Screens.Kit;

/// <summary>Plain white signs, for an image to tint.</summary>
public static class Glyphs
{
    public static readonly Sprite Plus = Lines("M16 7V25M7 16H25");
    public static readonly Sprite Minus = Lines("M7 16H25");
    public static readonly Sprite Close = Lines("M8.5 8.5L23.5 23.5M23.5 8.5L8.5 23.5");
    public static readonly Sprite Check = Lines("M6.5 17L13 23.5L25.5 9");
    public static readonly Sprite Up = Lines("M7 20.5L16 11.5L25 20.5");
    public static readonly Sprite Down = Lines("M7 11.5L16 20.5L25 11.5");
    public static readonly Sprite Left = Lines("M20.5 7L11.5 16L20.5 25");
    public static readonly Sprite Right = Lines("M11.5 7L20.5 16L11.5 25");
}
