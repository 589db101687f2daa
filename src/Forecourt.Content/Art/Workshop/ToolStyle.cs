/*
 * Maps each detailing tool to one caption, icon and colour, so that the screens which show it
 * agree.
 */
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Content.Art.Workshop;

/// <summary>How one detailing tool is named and coloured, wherever it is shown.</summary>
public sealed record ToolStyle(string Caption, Sprite Icon, Color Tone)
{
    /// <summary>
    /// Paint is the fallback arm, so a category added without an arm here shows as PAINT instead of
    /// throwing.
    /// </summary>
    public static ToolStyle Of(DetailingToolCategory tool) => tool switch
    {
        DetailingToolCategory.Foam => new("FOAM", Icons.Foam, Color.Hex(0xf2609f)),
        DetailingToolCategory.Wash => new("WASH", Icons.Drop, Palette.Blue),
        DetailingToolCategory.Rust => new("RUST", Icons.Sander, Color.Hex(0xf5862a)),
        _ => new("PAINT", Icons.Paint, Color.Hex(0x9350e0)),
    };
}
