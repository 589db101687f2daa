namespace Forecourt.Engine.Graphics;

/// <summary>While enabled, draws a line round the solid renderers on and below its object.</summary>
public sealed class Outline : Component
{
    public Color Color { get; set; } = Color.Green;

    /// <summary>In pixels of a picture 1080 high.</summary>
    public float Width { get; set; } = 5;

    /// <summary>False for one that stays on unattended, and would otherwise be seen through cars and walls.</summary>
    public bool ShowsThrough { get; init; } = true;

    protected override void OnEnable() => GameLoop.Current.Visuals.Outlines.Add(this);

    protected override void OnDisable() => GameLoop.Current.Visuals.Outlines.Remove(this);
}
