/*
 * Holds the shared named colours as fixed values, each parsed once from 0xRRGGBB, so that a change
 * here reaches whatever draws on them, such as the particle effects.
 */
namespace Forecourt.Content.Art;

/// <summary>The game's colours, in the world and on the screen.</summary>
public static class Palette
{
    public static readonly Color Navy = Color.Hex(0x1c2f57);
    public static readonly Color Teal = Color.Hex(0x13a5b0);
    public static readonly Color Coral = Color.Hex(0xf0533f);
    /// <summary>
    /// Also tints the embers and the flash of the spark effects, besides the confetti.
    /// </summary>
    public static readonly Color Yellow = Color.Hex(0xffc62e);
    public static readonly Color Cream = Color.Hex(0xf6eedd);
    public static readonly Color Green = Color.Hex(0x3cc45a);
    public static readonly Color Blue = Color.Hex(0x2f8df0);
    public static readonly Color Violet = Color.Hex(0xb45cf5);
    public static readonly Color Slate = Color.Hex(0x39435a);
    public static readonly Color Asphalt = Color.Hex(0x6d7078);
    public static readonly Color Paving = Color.Hex(0xd6cdbd);
    public static readonly Color Grass = Color.Hex(0x74b043);
}
