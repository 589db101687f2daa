namespace Forecourt.Engine.Graphics;

/// <summary>All that is showing, for a host to draw.</summary>
public sealed class Visuals
{
    /// <summary>What is on this layer is drawn over everything else, so that held things never sink into walls.</summary>
    public const int OverlayLayer = 7;

    public HashSet<Renderer> Renderers { get; } = [];
    public List<Outline> Outlines { get; } = [];
    public List<Vignette> Vignettes { get; } = [];
    public List<Camera> Cameras { get; } = [];
    internal List<VirtualCamera> VirtualCameras { get; } = [];

    /// <summary>Towards the sun.</summary>
    public Vector3 Sun { get; set; } = new Vector3(0.66f, 0.62f, -0.44f).Normalized;
}
