namespace Forecourt.Engine.Graphics;

/// <summary>While enabled, washes the edges of the picture with a colour, beneath the interface.</summary>
public sealed class Vignette : Component
{
    /// <summary>Its alpha is the strength in the corners at full weight.</summary>
    public Color Color { get; set; } = new(1, 0.85f, 0.4f, 0.7f);

    /// <summary>Blends the effect in, from 0 to 1.</summary>
    public float Weight { get; set; } = 1;

    protected override void OnEnable() => GameLoop.Current.Visuals.Vignettes.Add(this);

    protected override void OnDisable() => GameLoop.Current.Visuals.Vignettes.Remove(this);
}
