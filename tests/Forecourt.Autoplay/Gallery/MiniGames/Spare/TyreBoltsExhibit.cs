/*
 * Plays the tyre bolt game from jacking up to lowering and checks that everything ends where it
 * began. Show notes the positions of the tyre, the jack and the bolts, removes the bolts one at a
 * time with the mouse, and then lets PutOneBack refit them. The keys follow the order of the job:
 * Space to jack up, R to refit, L to lower.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Art.Cars;
using Forecourt.Spare.MiniGames.TyreBolts;
using Forecourt.Spare.Templates.MiniGames;

namespace Forecourt.Autoplay.Gallery.MiniGames.Spare;

/// <summary>A corner is jacked up, each bolt is held until it drops and the tyre falls; then all goes back.</summary>
public sealed class TyreBoltsExhibit : IExhibit
{
    public string Name => "minigames-spare-tyre-bolts";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        TyreBoltGame game = SpareGameStage.Load(
            play, (root, screens, walker) =>
                TyreBoltGame.Build(root, screens, walker, CarModel.Build("sedan_3"), SpareGameStage.Middle));
        PellixTyreReplacementHandler wheel = game.Handler;
        SceneObject tyre = wheel.CurrentTyre.TyreRoot;
        var (fitted, parked) = (tyre.Position, wheel.CarJack.Position);
        // Copied into a list at once, before the game moves anything; a lazy query would read the
        // bolts' later positions and compare them with themselves.
        List<Vector3> seats = [.. wheel.Bolts.Select(bolt => bolt.Owner.Position)];

        game.Begin();
        play.ShotAfter(2, "1-waiting");
        play.Press(Key.Space);
        play.ShotAfter(1, "2-jacked");
        play.Expect(wheel.Car.LocalRotation.AngleTo(Quaternion.Identity) > 5);
        play.Expect(wheel.Bolts.All(bolt => bolt.Owner.Get<Outline>().Enabled));

        foreach (var (i, bolt) in wheel.Bolts.Index())
        {
            // Checked before each bolt, the last one included, so the tyre may come off only once
            // no bolt holds it.
            play.Expect(!wheel.IsTyreRemoved);
            play.MoveMouse(Camera.Main!.WorldToScreen(bolt.Owner.Position).AsVector2());
            play.Hold(MouseButton.Left);
            // Only the third bolt gets a picture; for the others the null makes this a plain wait
            // with the button held.
            play.ShotAfter(0.4f, i == 2 ? "3-holding" : null);
            play.Until(() => bolt.BoltRemoved, withinSeconds: 1);
            play.Release(MouseButton.Left);
            play.Frames();
        }

        play.ShotAfter(1, "4-falling");
        play.ShotAfter(1.2f, "5-off");
        // Forward.Y is 1 or -1 when the tyre's forward axis is vertical; 0.99 allows a lean of
        // about 8 degrees.
        play.Expect(wheel.IsTyreRemoved && MathF.Abs(tyre.Forward.Y) > 0.99f, "the tyre to lie flat");

        play.Press(Key.R);
        play.ShotAfter(0.2f, "6-refitting");
        // Each call that finds a loose bolt clicks it, waits 1.1 seconds and returns false, so the
        // loop ends on the call that finds none. Ten seconds therefore leave time for nine bolts
        // at most.
        play.Until(() => PutOneBack(play, wheel), withinSeconds: 10);
        play.Press(Key.L);
        play.ShotAfter(1, "7-lowered");
        play.Expect(
            wheel.Bolts.Zip(seats).All(pair => Vector3.Distance(pair.First.Owner.Position, pair.Second) < 0.001f), "bolts home");
        play.Expect(Vector3.Distance(tyre.Position, fitted) < 0.001f);
        play.Expect(Vector3.Distance(wheel.CarJack.Position, parked) < 0.001f);
    }

    /// <returns>Whether all were in already.</returns>
    private static bool PutOneBack(Playtest play, PellixTyreReplacementHandler wheel)
    {
        if (wheel.Bolts.FirstOrDefault(bolt => bolt.BoltRemoved) is not { } loose)
            return true;

        play.ClickInWorld(loose.Owner.Position);
        play.Seconds(1.1f);
        return false;
    }
}
