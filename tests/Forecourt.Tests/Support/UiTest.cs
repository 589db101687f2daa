using Forecourt.Content.Screens.Kit;

namespace Forecourt.Tests.Support;

/// <summary>A run with one overlay canvas whose units are pixels, and a mouse and keys to work it with.</summary>
public abstract class UiTest : GameTest
{
    protected UiTest()
    {
        Loop.ScreenSize = Canvas.ReferenceSize;
        Overlay = Scene.Add(Widgets.OverlayCanvas("Overlay", 0));
    }

    protected UiRect Overlay { get; }

    /// <summary>Delivers all the events in one frame.</summary>
    protected void Send(params InputEvent[] events)
    {
        foreach (InputEvent input in events)
            Loop.Input.Post(input);
        Frames();
    }

    protected static InputEvent MoveTo(UiRect target, float x = 0, float y = 0) =>
        InputEvent.MouseMove(target.Centre.AsVector2() + new Vector2(x, y), default);

    protected void Click(UiRect target) => Send(MoveTo(target), InputEvent.MouseDown(), InputEvent.MouseUp());

    protected void Tap(Key key) => Send(InputEvent.KeyDown(key), InputEvent.KeyUp(key));
}
