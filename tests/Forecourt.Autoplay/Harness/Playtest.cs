using System.Runtime.CompilerServices;
using Forecourt.Desktop.Rendering;

namespace Forecourt.Autoplay.Harness;

/// <summary>One run of the game, played a fixed frame at a time through the events that the window would deliver.</summary>
public sealed class Playtest : IDisposable
{
    public const float FrameTime = 1 / 60f;

    private readonly Outing _outing;
    private readonly string _name;
    private readonly Launch _launch;
    private Vector2 _mouse;
    private Camera? _viewer;

    public Playtest(Outing outing, string name, Launch launch)
    {
        (_outing, _name, _launch) = (outing, name, launch);
        FramesPerPicture = outing.Options.ShowsWindow ? 1 : null;
        Loop = NewLoop();
    }

    /// <summary>Raised after every frame. A listener that throws breaks off whatever is being played.</summary>
    public event Action? FramePlayed;

    public GameLoop Loop { get; private set; }

    public FrameCost LastFrame { get; private set; }

    /// <summary>How often the window is drawn; never, if there is no number.</summary>
    public int? FramesPerPicture { get; set; }

    /// <summary>The real renderer, if pictures were asked for.</summary>
    public FrameRenderer? Renderer => _outing.Options.ShotsFolder is null ? null : _outing.Display.Renderer;

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Meter started = Meter.Now;
            Loop.Step(FrameTime);
            Meter stepped = Meter.Now;
            bool draws = Time.Frame % FramesPerPicture == 0;
            if (draws)
                _outing.Display.Show(Loop);
            LastFrame = new(Logic: stepped - started, Whole: draws ? Meter.Now - started : null);
            FramePlayed?.Invoke();
        }
    }

    public void Seconds(float seconds) => Frames(RoundToInt(seconds / FrameTime));

    /// <param name="state">What stands in the way, said when the wait fails.</param>
    public void Until(
        Func<bool> condition,
        float withinSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = "",
        Func<string>? state = null)
    {
        for (int frames = 0; !condition(); frames++)
        {
            if (frames * FrameTime >= withinSeconds)
                Fail($"still waiting after {withinSeconds} s for {what}{(state is null ? "" : $", while {state()}")}");
            Frames();
        }
    }

    public void Expect(bool condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!condition)
            Fail($"expected {what}");
    }

    /// <summary>Takes effect in the next frame.</summary>
    public void Hold(Key key) => Loop.Input.Post(InputEvent.KeyDown(key));

    public void Release(Key key) => Loop.Input.Post(InputEvent.KeyUp(key));

    public void Hold(MouseButton button) => Loop.Input.Post(InputEvent.MouseDown(button));

    public void Release(MouseButton button) => Loop.Input.Post(InputEvent.MouseUp(button));

    /// <summary>Holds a key for a frame, or for longer, and plays the frame of its release.</summary>
    public void Press(Key key, float seconds = FrameTime)
    {
        Hold(key);
        Seconds(seconds);
        Release(key);
        Frames();
    }

    public void Type(string text)
    {
        foreach (char character in text)
        {
            Loop.Input.Post(InputEvent.Text(character));
            Frames();
        }
    }

    /// <summary>To a point in pixels from the bottom left, in one frame.</summary>
    public void MoveMouse(Vector2 point)
    {
        Loop.Input.Post(InputEvent.MouseMove(point, point - _mouse));
        _mouse = point;
        Frames();
    }

    /// <summary>Moves a captured mouse by so many counts, y up, in one frame.</summary>
    public void Look(Vector2 counts)
    {
        Loop.Input.Post(InputEvent.MouseMove(_mouse, counts));
        Frames();
    }

    public void Scroll(float notchesUp)
    {
        Loop.Input.Post(InputEvent.Wheel(notchesUp));
        Frames();
    }

    public void Click(MouseButton button = MouseButton.Left)
    {
        Hold(button);
        Frames();
        Release(button);
        Frames();
    }

    public void Click(Vector2 point)
    {
        MoveMouse(point);
        Click();
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f, MouseButton button = MouseButton.Left)
    {
        MoveMouse(from);
        Hold(button);
        Frames();
        int steps = Math.Max(1, RoundToInt(seconds / FrameTime));
        for (int step = 1; step <= steps; step++)
            MoveMouse(Lerp(from, to, (float)step / steps));
        Release(button);
        Frames();
    }

    /// <summary>Looks through a camera of the gallery's own, until the scene enables another.</summary>
    public void View(Vector3 eye, Vector3 target, float fov = 45)
    {
        _viewer = _viewer.OrNull() ?? Scene.Add("Gallery camera").Add(new Camera());
        _viewer.Lens = new Lens(fov, Near: 0.05f);
        _viewer.Owner.Position = eye;
        _viewer.Owner.LookAt(target);

        // The camera enabled last is the one that draws.
        _viewer.Enabled = false;
        _viewer.Enabled = true;
    }

    /// <summary>Gives the picture back to the scene's own camera.</summary>
    public void EndView() => _viewer.OrNull()?.Enabled = false;

    /// <summary>Plays a frame and, if pictures were asked for, saves it as "run-moment.png".</summary>
    public void Shot(string moment = "")
    {
        Frames();
        Save(moment);
    }

    /// <summary>Closes the game as its window would, and starts an empty run on the same data folder.</summary>
    public void Reopen()
    {
        Loop.Dispose();
        Loop = NewLoop();
    }

    /// <summary>Ends the game as a crash would, with nothing more saved, and starts an empty run on what it left.</summary>
    public void Crash()
    {
        var left = Directory.GetFiles(_launch.DataFolder).ToDictionary(file => file, File.ReadAllBytes);
        Loop.Dispose();
        Array.ForEach(Directory.GetFiles(_launch.DataFolder), File.Delete);
        foreach (var (file, bytes) in left)
            File.WriteAllBytes(file, bytes);
        Loop = NewLoop();
    }

    public void Dispose() => Loop.Dispose();

    private GameLoop NewLoop()
    {
        GameStatics.Reset();
        return new GameLoop(_launch) { ScreenSize = new(_outing.Options.Size.Width, _outing.Options.Size.Height) };
    }

    private void Save(string moment)
    {
        if (_outing.Options.ShotsFolder is not { } folder)
            return;

        string file = moment == "" ? $"{_name}.png" : $"{_name}-{moment}.png";
        Directory.CreateDirectory(folder);
        _outing.Display.SavePicture(Loop, Path.Combine(folder, file));
        Log.Info($"{file}: {_outing.Display.Renderer.DrawCalls} draws, {_outing.Display.Renderer.Triangles} triangles");
    }

    private void Fail(string reason)
    {
        Save("failed");
        throw new PlaytestFailedException($"{_name}: {reason}");
    }
}
