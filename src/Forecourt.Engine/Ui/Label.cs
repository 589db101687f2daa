/*
 * Lays out a text with TextFlow and paints it mark by mark, with an optional shadow and outline.
 * The work is cached in two stages: parsed marks last until a setting goes through Change, while
 * line breaks and fitted size must also be found anew when the rectangle's size changes. Draw and
 * OffsetOf call Fit before they read the layout. Measure uses the same TextFlow for another width
 * and so discards the fit.
 */
using Forecourt.Engine.Ui.Drawing;
using Forecourt.Engine.Ui.Text;

namespace Forecourt.Engine.Ui;

/// <summary>Text. It understands <c>&lt;sprite index="n"&gt;</c> and <c>&lt;color=#rrggbb&gt;…&lt;/color&gt;</c>.</summary>
public sealed class Label : UiVisual
{
    private const float SmallestShrink = 0.3f, ShrinkStep = 0.94f;

    private readonly TextFlow _flow = new();
    private bool _parsed;
    /// <summary>
    /// The rectangle size for which _fittedSize and the line breaks in _flow hold, or null when
    /// they must be found anew.
    /// </summary>
    private Vector2? _fittedTo;
    private float _fittedSize;

    public string Text { get; set => Change(ref field, value ?? ""); } = "";
    public float FontSize { get; set => Change(ref field, value); } = 28;
    public FontWeight Weight { get; set => Change(ref field, value); } = FontWeight.Bold;
    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>Text that is too large for the rectangle is set smaller.</summary>
    public bool ShrinksToFit { get; set => Change(ref field, value); }

    /// <summary>Off for text that a player typed.</summary>
    public bool ReadsTags { get; set => Change(ref field, value); } = true;

    /// <summary>Where in the rectangle the text sits: an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    public IReadOnlyList<Sprite> InlineSprites { get; set; } = [];
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    public Vector2 ShadowOffset { get; set; } = new(0, -2);
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>The room that the text needs at its full size; a width of 0 leaves it unwrapped.</summary>
    public Vector2 Measure(float width)
    {
        _fittedTo = null;
        return Flow(width, FontSize);
    }

    /// <summary>How far from the start of a single line the character at this index begins.</summary>
    internal float OffsetOf(int index)
    {
        Fit();
        // The index counts marks, so a tag that was read does not count as characters. An index
        // past the last mark gives the end of the text.
        return (index < _flow.Marks.Count ? _flow.Marks[index].X : _flow.Size.X) * _fittedSize;
    }

    internal override void Draw(Painter painter)
    {
        if (Color.A <= 0 || Text.Length == 0)
            return;

        Fit();
        if (ShadowColor.A > 0)
            DrawLetters(painter, ShadowOffset, OutlineWidth, ShadowColor);
        if (OutlineWidth > 0)
            DrawLetters(painter, Vector2.Zero, OutlineWidth, OutlineColor);
        DrawLetters(painter, Vector2.Zero, 0, null);
    }

    private void DrawLetters(Painter painter, Vector2 offset, float outline, Color? backing)
    {
        UiArea area = Rect.Area;
        // With an alignment of 0.5, one line at size 28 is 35 high and starts 17.5 above the
        // middle.
        float size = _fittedSize, top = area.At(Alignment).Y + _flow.Size.Y * size * (1 - Alignment.Y);
        foreach (Mark mark in _flow.Marks)
        {
            float left = area.At(Alignment).X - _flow.LineWidths[mark.Line] * size * Alignment.X;
            Vector2 middle = new Vector2(left + mark.X * size, top - (mark.Line + 0.5f) * TextFlow.LineHeight * size) + offset;
            if (mark.Sprite is not { } index)
            {
                // The label's alpha is left out here and multiplied in below, so that it fades
                // shadow, outline and tagged letters alike and counts only once.
                Color color = backing ?? mark.Color ?? Color with { A = 1 };
                Vector2 baseline = middle - new Vector2(0, FontMetrics.CapHeight * size / 2);
                painter.Letter(mark.Character, Weight, size, outline, baseline, color with { A = color.A * Color.A });
            }
            else if (backing is null && index < InlineSprites.Count)
            {
                // Sprites are painted only in the last pass, in their own colours. An index beyond
                // the list leaves a gap.
                Color white = Color.White with { A = Color.A };
                var box = UiArea.Around(middle + new Vector2(mark.Advance * size / 2, 0), new(TextFlow.SpriteSize * size));
                painter.Picture(InlineSprites[index], box, white, white);
            }
        }
    }

    private void Fit()
    {
        Vector2 room = Rect.Size;
        if (_fittedTo == room)
            return;

        (_fittedTo, _fittedSize) = (room, FontSize);
        // Flow must come first in the condition, as it also breaks the lines for the final size.
        // From 28 the size falls to 26.32 and so on, and stops after 20 steps at the latest, at
        // about 8.1, just under the limit of 8.4.
        while (Overflows(Flow(room.X, _fittedSize)) && ShrinksToFit && _fittedSize > FontSize * SmallestShrink)
            _fittedSize *= ShrinkStep;

        bool Overflows(Vector2 needed) =>
            (room.X > 0 && needed.X > room.X + 0.5f) || (Wraps && room.Y > 0 && needed.Y > room.Y + 0.5f);
    }

    private Vector2 Flow(float width, float size)
    {
        if (!_parsed)
            _flow.Parse(Text, Weight, ReadsTags);
        _parsed = true;
        // Lines are broken in shares of the font size: a width of 280 at size 28 is 10.
        _flow.BreakLines(Wraps && width > 0 ? width / size : float.PositiveInfinity);
        return _flow.Size * size;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        (setting, _parsed, _fittedTo) = (value, false, null);
        (Owner as UiRect)?.InvalidateLayout();
    }
}
