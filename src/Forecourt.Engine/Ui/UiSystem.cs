using Forecourt.Engine.Ui.Drawing;
using Forecourt.Engine.Ui.Events;

namespace Forecourt.Engine.Ui;

/// <summary>All canvases of a run: it gives them input, lays them out and draws them.</summary>
public sealed class UiSystem
{
    private readonly Painter _painter = new();
    private readonly List<(float Order, float Nearness, Canvas Canvas)> _worldCanvases = [];
    private Vector2 _fittedScreen;

    /// <summary>World canvases, far to near, in world space. Draw it after the scene, testing depth.</summary>
    public UiDrawList World { get; } = new();

    /// <summary>The world canvases that nothing hides. Draw it next, without testing depth.</summary>
    public UiDrawList WorldOnTop { get; } = new();

    /// <summary>Overlay canvases, in pixels from the bottom left. Draw it last, at the window's full resolution.</summary>
    public UiDrawList Overlay { get; } = new();

    /// <summary>Bottom to top, as of the start and the end of the frame.</summary>
    internal List<Canvas> Canvases { get; } = [];

    internal Queue<UiStack> StaleStacks { get; } = [];
    internal PointerRouter Pointers { get; } = new();
    internal KeyRouter Keys { get; } = new();

    /// <summary>Fills the draw lists. A host that shows a picture calls it after each step.</summary>
    public void Draw()
    {
        World.Clear();
        WorldOnTop.Clear();
        Overlay.Clear();
        _painter.BeginFrame();
        _worldCanvases.Clear();
        foreach (Canvas canvas in Canvases)
        {
            if (!canvas.InWorld)
                _painter.Paint(canvas, Overlay);
            else if (Camera.Main is { } camera)
                _worldCanvases.Add((canvas.SortOrder, -Vector3.Distance(camera.Owner.Position, canvas.Owner.Position), canvas));
        }

        _worldCanvases.Sort(static (a, b) => (a.Order, a.Nearness).CompareTo((b.Order, b.Nearness)));
        foreach (var (_, _, canvas) in _worldCanvases)
            _painter.Paint(canvas, canvas.OnTop ? WorldOnTop : World);
    }

    internal void HandleInput(InputQueue input)
    {
        Arrange();
        Keys.Watch();
        foreach (InputEvent happened in input.Events)
        {
            Pointers.Handle(happened);
            Keys.Handle(happened, input);
        }

        Pointers.FollowMouse();
    }

    internal void Arrange()
    {
        if (_fittedScreen != Screen.Size)
        {
            _fittedScreen = Screen.Size;
            foreach (Canvas canvas in Canvases)
                canvas.FitScreen();
        }

        SortCanvases();
        while (StaleStacks.TryDequeue(out UiStack? stack))
        {
            stack.IsQueued = false;
            if (stack.IsRunning)
                stack.ArrangeNow();
        }
    }

    // An insertion sort: equal orders must keep their places, and the list is nearly always sorted already.
    private void SortCanvases()
    {
        for (int i = 1; i < Canvases.Count; i++)
        {
            for (int at = i; at > 0 && Canvases[at - 1].SortOrder > Canvases[at].SortOrder; at--)
                (Canvases[at - 1], Canvases[at]) = (Canvases[at], Canvases[at - 1]);
        }
    }
}
