namespace Forecourt.Engine.Painting;

/// <summary>Paints what the crosshair points at.</summary>
public sealed class SurfacePainter : Component
{
    /// <summary>While false it paints nothing.</summary>
    public bool IsValidTool { get; set; }
}
