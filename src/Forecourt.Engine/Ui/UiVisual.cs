using Forecourt.Engine.Ui.Drawing;

namespace Forecourt.Engine.Ui;

/// <summary>Something drawn in its object's rectangle: over its parent, and over its earlier siblings.</summary>
public abstract class UiVisual : UiComponent
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether it catches touches, also while transparent. Images do unless told otherwise; labels do not.</summary>
    public bool TakesHits { get; set; }

    internal abstract void Draw(Painter painter);
}
