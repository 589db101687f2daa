/*
 * Turns a text into marks, each with a line and a place. Parse must run first, as it fills Marks
 * with measured characters and sprites; BreakLines then places them for a given width and can be
 * repeated without parsing again. The caller divides its width by the font size and multiplies the
 * results by it.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Forecourt.Engine.Ui.Text;

/// <summary>A character or an inline sprite, and its place in the text.</summary>
internal record struct Mark(char Character, float Advance, Color? Color, int? Sprite = null, int Line = 0, float X = 0);

/// <summary>Reads a text's tags and breaks it into lines. Lengths are shares of the font size.</summary>
internal sealed class TextFlow
{
    public const float LineHeight = 1.25f, SpriteSize = 1.15f;

    private const float SpriteAdvance = 1.3f, Slack = 0.001f;
    private const string SpriteTag = "<sprite index=", ColorTag = "<color=#", ColorEndTag = "</color";

    public List<Mark> Marks { get; } = [];
    public List<float> LineWidths { get; } = [];
    public Vector2 Size { get; private set; }

    public void Parse(ReadOnlySpan<char> text, FontWeight weight, bool readsTags)
    {
        Marks.Clear();
        Color? color = null;
        for (int i = 0; i < text.Length; i++)
        {
            // The length leaves out the '>', so adding it to i lands there and the loop steps
            // past. Without a '>' it is -1, and the '<' stays a plain character.
            int tagLength = readsTags && text[i] == '<' ? text[i..].IndexOf('>') : 0;
            if (tagLength > 0 && ReadTag(text.Slice(i, tagLength), ref color))
                i += tagLength;
            else
                Marks.Add(new(text[i], char.IsControl(text[i]) ? 0 : FontMetrics.Advance(text[i], weight), color));
        }
    }

    public void BreakLines(float width)
    {
        Span<Mark> marks = CollectionsMarshal.AsSpan(Marks);
        LineWidths.Clear();
        float widest = 0;
        int start = 0;
        // Runs at least once, so an empty text still has one line, with no width and a height of
        // 1.25.
        do
        {
            var (end, next) = EndOfLine(marks, start, width);
            float x = 0;
            for (int i = start; i < next; i++)
            {
                (marks[i].Line, marks[i].X) = (LineWidths.Count, x);
                x += i < end ? marks[i].Advance : 0;
            }

            LineWidths.Add(x);
            (widest, start) = (MathF.Max(widest, x), next);
        }
        while (start < marks.Length);

        Size = new(widest, LineWidths.Count * LineHeight);
    }

    /// <summary>Where the line's visible part ends and the next line begins. A word longer than a line is split.</summary>
    private static (int End, int Next) EndOfLine(ReadOnlySpan<Mark> marks, int start, float width)
    {
        float x = 0;
        int lastSpace = -1;
        for (int i = start; i < marks.Length; i++)
        {
            if (marks[i].Character == '\n')
                return (i, i + 1);
            if (marks[i].Character == ' ')
                lastSpace = i;

            x += marks[i].Advance;
            // A line takes at least one mark, or BreakLines would not advance. With advances of
            // 0.5 and a width of 2, "ab cd" overflows at the d and breaks at the space, leaving
            // two lines of width 1.
            if (x > width + Slack && i > start)
                return lastSpace > start ? (lastSpace, lastSpace + 1) : (i, i);
        }

        return (marks.Length, marks.Length);
    }

    /// <summary>
    /// Colours do not nest: an end tag goes back to null, for which the label uses its own colour.
    /// False leaves the tag to be shown as text.
    /// </summary>
    private bool ReadTag(ReadOnlySpan<char> tag, ref Color? color)
    {
        if (tag.StartsWith(SpriteTag) && byte.TryParse(tag[SpriteTag.Length..].Trim('"'), out byte index))
            Marks.Add(new('\uFFFC', SpriteAdvance, color, index));
        else if (tag.StartsWith(ColorTag) && uint.TryParse(tag[ColorTag.Length..], NumberStyles.HexNumber, null, out uint rgb))
            color = Color.Hex(rgb);
        else if (tag is ColorEndTag)
            color = null;
        else
            return false;
        return true;
    }
}
