/*
 * Builds a small control card, a floor and a Viewer that holds three effects, then works it with
 * keys, a click and a drag. The steps form one chain: the effect chosen and paused first is still
 * the current one when the floor is clicked and the camera is turned, and the last key leaves it.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.Particles;
using Forecourt.Content.Screens.Kit;
using Forecourt.Spare.Workshop;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Autoplay.Gallery.Workshop.Spare;

/// <summary>The spare effect browser, worked by its keys and the mouse.</summary>
public sealed class ViewerExhibit : IExhibit
{
    public string Name => "workshop-spare-viewer";

    public void Show(Playtest play)
    {
        // Half a unit down and one unit high, the box has its top at height 0.
        Scene.Add("Floor").Add(new BoxCollider { Center = Vector3.Down / 2, Size = new(40, 1, 40) });
        play.View(eye: new(0, 2, -4), target: Vector3.Up);
        Scene.Add(OverlayCanvas("Viewer", 0, Card("Effects", 480,
            Text("", TextStyle.Strong, out Label name),
            PrimaryButton("Play", out Button start),
            SecondaryButton("Pause", out Button pause)).Pin(Anchor.TopLeft, 40, -40)));
        Viewer viewer = Scene.Add(new SceneObject("Viewer") { Position = Vector3.Up }).Add(new Viewer
        {
            Particles = [Effects.Splash, Effects.FoamFlecks, Effects.SparkShower],
            ShowPos = Scene.Add(new SceneObject("Stand") { Position = Vector3.Up }),
            FxNameText = name,
            PauseText = pause.Caption!,
            PlayButton = start,
            PauseButton = pause,
            Cam = Camera.Main!,
            Rotspeed = 200,
        });
        start.OnClick.Bind(viewer.PlayFX);
        pause.OnClick.Bind(viewer.PauseFX);

        // The list starts at Splash, so one step left has to wrap round to SparkShower, the last
        // of the three.
        play.Press(Key.Left);
        play.Press(Key.Space, seconds: 0.5f);
        // The first press plays the effect for half a second and this one pauses it, which the
        // "-Paused" ending shows.
        play.Press(Key.Space);
        play.Expect(name.Text == "SparkShower-Paused" && pause.Owner.Active && !start.Owner.Active);

        play.Click(new Vector2(900, 200));
        play.Drag(new(600, 300), new(800, 300), button: MouseButton.Right);
        play.Expect(Scene.FindAll<ParticleEmitter>().Count == 2, "a stamped copy beside the paused effect");
        play.Expect(viewer.Cam.Owner.Position.X < -1, "the camera to have gone round");
        play.Shot();

        // One step right from the last entry wraps to the first, and the name must lose its
        // "-Paused" ending.
        play.Press(Key.Right);
        play.Expect(name.Text == "Splash");
    }
}
