namespace Forecourt.Engine.Graphics;

/// <summary>While enabled, draws a line round the solid renderers on and below its object.</summary>
public sealed class Outline : Component
{
    public Color Color { get; set; } = Color.Green;

    /// <summary>In pixels of a picture 1080 high.</summary>
    public float Width { get; set; } = 5;

    protected override void OnEnable() => GameLoop.Current.Visuals.Outlines.Add(this);

    protected override void OnDisable() => GameLoop.Current.Visuals.Outlines.Remove(this);
}
