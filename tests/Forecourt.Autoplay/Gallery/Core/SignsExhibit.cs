/*
 * Sets four copies of a price sign at different distances, three of them turned, camera-facing or
 * distance-scaled, beneath a speedometer and two pop-ups. The pop-ups start together and are shot
 * as they play; a screen fader comes last, since it covers the rest.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Screens.Status;
using Forecourt.Content.Screens.Workshop;
using Forecourt.Game.Core.Ui;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Spare.Core.Ui;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Autoplay.Gallery.Core;

/// <summary>Canvases in the world, near and far, the speedometer, and the pop-ups that float over the screen.</summary>
public sealed class SignsExhibit : IExhibit
{
    public string Name => "core-signs";

    public void Show(Playtest play)
    {
        play.View(eye: new(0, 1.6f, -2), target: new(0, 1.4f, 2), fov: 55);
        Sign(new(-0.9f, 1.9f, -0.2f)).LocalEuler = new(0, -30, 0);
        Sign(new(0.9f, 2, 2)).Add(new LookAtCamera());
        Sign(new(4, 2, 7));
        Sign(new(-3, -0.2f, 6)).Add(new WorldCanvasOverlay { ReferenceDistance = 4 });

        BayCompletionEffect completion = CompletionPopup.Build();
        UiRect note = Text("+25", TextStyle.Display.Outlined.Centred).CentredOn(Anchor.Bottom, 500, 200).Grouped(out _);
        var floating = note.Add(new FloatingUIEffect());
        Scene.Add(OverlayCanvas("Pop-ups", 0, ((UiRect)completion.Owner).CentredOn(Anchor.Bottom, 0, 250), note));

        Scene.Add(OverlayCanvas("Driving", 0, ((UiRect)Speedometer.Build().Owner).Pin(Anchor.Bottom, -500, 96)));

        completion.Play(BayCompletionType.Mechanical);
        floating.Play();
        // Runs on the same rect as the floating effect, so both animate the note at once.
        note.Add(new ButtonPunch()).PlayPunchAnimation(note);
        play.Seconds(0.1f);
        // Checked a tenth of a second in, while the punch still has the note enlarged.
        play.Expect(note.LocalScale.X > 1);
        // Each wait adds to the one before: the shots fall about 0.25, 0.75 and 1.05 seconds after
        // the start.
        play.ShotAfter(0.15f, "completed");
        play.ShotAfter(0.5f, "crossing");
        play.ShotAfter(0.3f, "value");
        play.Seconds(1.5f);
        // Some 2.5 seconds in, both pop-ups must have faded out entirely.
        play.Expect(completion.Owner.Get<UiGroup>().Alpha == 0 && note.Get<UiGroup>().Alpha == 0);

        Scene.Add("Fader").Add(new ScreenFader()).FadeToBlack(1);
        play.ShotAfter(0.5f, "fading");
    }

    /// <summary>
    /// Returns the sign so that the caller can turn it or add a behaviour.
    /// </summary>
    private static UiRect Sign(Vector3 at)
    {
        UiRect sign = WorldCanvas("Sign", new(400, 180), 1.1f, Card(
            header: null, 400, Text("SELLING FOR", TextStyle.Caption.At(28).Centred),
            Text($"{InlineIcons.Cash}42,500", TextStyle.Display.Centred)));
        sign.LocalPosition = at;
        return Scene.Add(sign);
    }
}
