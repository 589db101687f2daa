namespace Forecourt.Engine.Ui;

/// <summary>All canvases of a run.</summary>
public sealed class UiSystem
{
    /// <summary>World canvases, far to near, in world space. Draw it after the scene, testing depth.</summary>
    public UiDrawList World { get; } = new();

    /// <summary>Overlay canvases, in pixels from the bottom left. Draw it last, at the window's full resolution.</summary>
    public UiDrawList Overlay { get; } = new();

    /// <summary>Fills both draw lists. A host that shows a picture calls it after each step.</summary>
    public void Draw()
    {
        World.Clear();
        Overlay.Clear();
    }
}
