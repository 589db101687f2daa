/*
 * Tries out three small helpers in one scene: a component that shows one target at a time, a
 * receiver through which an animation can stop its own animator, and a frame counter. It sets them
 * going, lets three seconds pass, checks the results and takes one shot.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art;
using Forecourt.Content.Art.Modelling;
using Forecourt.Content.Screens.Kit;
using Forecourt.Spare.Core;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Autoplay.Gallery.Core.Spare;

/// <summary>
/// Three crates shown in turn, of which one rises until its animation stops itself, under the spare frame counter.
/// </summary>
public sealed class UtilitiesExhibit : IExhibit
{
    public string Name => "core-spare-utilities";

    public void Show(Playtest play)
    {
        Mesh crate = MeshBuilder.Build("Crate", m => m.Box(new(0, 0.5f, 0), Vector3.One, Palette.Coral));
        var root = new SceneObject("Areas");
        // Places -1, 0 and 1 put the crates at X -2, 0 and 2.
        SceneObject[] crates =
            [.. Enumerable.Range(-1, 3).Select(place => root.AddModel("Crate", crate, at: new(place * 2, 0, 0)))];
        AreaBaseLocking areas = root.Add(new AreaBaseLocking { Targets = [.. crates] });

        // Climbs one unit per unit of time, and the cue cuts it off part way. The receiver has to
        // sit on the animated crate, because the cue looks it up there.
        Motion rise = Motion.Of(2, time => PoseOffset.Of(Vector3.Up * time)) with
        {
            Cues = [new(0.5f, owner => owner.Get<AnimationEventReceiver>().DisableAnimator())],
        };
        crates[1].Add(new AnimationEventReceiver());
        Animator animator = crates[1].Add(new Animator { Graph = new(new MotionState("Rise", rise)) });
        Scene.Add(root);

        UiRect counter = Column(6, Line(out Label rate), Line(out _), Line(out _)).Wide(320).Having(new FPSManager());
        Scene.Add(OverlayCanvas("Counter", 0, Tile(counter).Pin(Anchor.TopLeft, Theme.Margin, -Theme.Margin)));

        // Two steps bring up the middle crate, the one with the animator.
        areas.EnableNext();
        areas.EnableNext();
        play.Seconds(3);
        play.Expect(crates.Select(each => each.Active).SequenceEqual([false, true, false]));
        play.Expect(!animator.Enabled && crates[1].Position.Y is > 0.1f and < 1.5f);
        // The prefix accepts any rate in the sixties, such as 60 or 62, but not 59.
        play.Expect(rate.Text.StartsWith("FPS : 6", StringComparison.Ordinal));
        play.View(eye: new(0, 2, -7), target: new(0, 1, 0));
        play.Shot();
    }

    private static UiRect Line(out Label label) => Text("", TextStyle.Strong, out label).Tall(40);
}
