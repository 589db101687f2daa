/*
 * Plays the engine bolt game from start to finish on a stage of its own. The player steps up to
 * the engine, clicks each bolt out, carries the engine to the skip and drops it in. Wrong moves
 * are tried on the way, such as using the skip empty-handed or the engine before it is loose, and
 * must change nothing.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Art.Cars;
using Forecourt.Spare.MiniGames.EngineBolts;
using Forecourt.Spare.Templates.MiniGames;

namespace Forecourt.Autoplay.Gallery.MiniGames.Spare;

/// <summary>An engine is unbolted, carried off and scrapped.</summary>
public sealed class EngineBoltsExhibit : IExhibit
{
    public string Name => "minigames-spare-engine-bolts";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        EngineReplacementHandler game = SpareGameStage.Load(
            play, (root, screens, walker) =>
                EngineBoltGame.Build(root, screens, walker, CarModel.Build("hatchback_3"), SpareGameStage.Middle));
        SceneObject engine = game.CurrentEngine, skip = Scene.Find<EngineDisposerInteractable>()!.Owner;
        EngineInteractable usable = engine.Get<EngineInteractable>();

        // Nothing is carried yet, so the skip must not take the engine from where it stands.
        play.Use(skip);
        play.Expect(engine.Parent != skip);
        play.Approach(engine, reach: 2.2f);
        play.ShotAfter(0.5f, "1-waiting");
        play.Press(Key.E);
        play.ShotAfter(2, "2-begun");
        // Flat leaves height out of the distance. The player must stand on the spot meant for the
        // work, with the controls taken away.
        play.Expect((Walking.Walker.Owner.Position - usable.PlayerObject.Position).Flat.Length() < 0.05f && !Walking.IsFree);

        foreach (var (i, bolt) in game.Bolts.Index())
        {
            // Asked before each bolt, so the engine must hold until the very last one is out.
            play.Expect(!game.CanRemoveEngine());
            play.ClickInWorld(bolt.Owner.Position);
            // Only the third bolt is pictured, partway through its turn.
            play.ShotAfter(0.36f, i == 2 ? "3-unbolting" : null);

            // Using the engine too early must not light the clips again.
            play.Press(Key.E);
            play.Until(() => bolt.BoltRemoved, withinSeconds: 1);
            play.Expect(!game.Clips[i].Get<Outline>().Enabled);
        }

        play.ShotAfter(1, "4-popped");
        play.Expect(game.IsEngineRemoved && usable.InfoTextObject is { Text: "Tap engine to carry!", IsRunning: true });
        play.Press(Key.E);
        play.WaitUntilFree();
        play.Approach(skip, reach: 2.8f);
        play.ShotAfter(0.5f, "5-carried");
        play.Expect(
            Vector3.Distance(engine.Position, Walking.Walker.EnginePoint.Position) < 0.01f && !usable.InfoTextObject.IsRunning);
        play.Press(Key.E);
        play.ShotAfter(1, "6-scrapped");
        // The engine must belong to the skip and also have reached it, as being its child alone
        // would allow any offset.
        play.Expect(engine.Parent == skip && Vector3.Distance(engine.Position, skip.Position) < 0.01f);
    }
}
