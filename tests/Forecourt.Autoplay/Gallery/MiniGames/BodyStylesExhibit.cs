/*
 * Plays all five repair games on one car of each body style, to prove that differences in shape
 * put no plug or bolt out of reach. Show docks a car, plays its games, sees it released and clears
 * the bay for the next. Play stops at each step that takes taps, and there ExpectInReach checks
 * the targets through the main camera and ExpectJackUnderSill checks the jack against the body.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Bolts;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.SparkPlugs;

namespace Forecourt.Autoplay.Gallery.MiniGames;

/// <summary>All five games on a car of each body style, with every plug and bolt checked for being in reach.</summary>
public sealed class BodyStylesExhibit : IExhibit
{
    public string Name => "minigames-body-styles";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        WorkshopStage.Load(play);
        // DistinctBy keeps the first design of each style, and Index numbers them so that the
        // pictures can take turns.
        foreach (var (turn, design) in CarDesigns.All.DistinctBy(design => design.Style).Index())
        {
            EntityBinder car = MechanicStage.DockedCar(play, design.Id, badPlugs: true, Enum.GetValues<TyrePosition>());
            List<MiniGameHandler> games = Mending.GamesOf(car.Owner);
            play.Expect(games.Count == 5);
            foreach (MiniGameHandler game in games)
            {
                // The first game is pictured on every car and one tyre game by turns: car 0 shows
                // games[1], car 3 games[4], and car 4 games[1] again.
                bool pictured = game == games[0] || game == games[1 + turn % 4];
                Play(play, game, design, picture: pictured ? $"{design.Id}-{game.MiniGameType}" : null);
            }

            play.MendCar(car.Owner);
            play.ExpectReleased(car);
            play.ClearBay(car);
        }
    }

    private static void Play(Playtest play, MiniGameHandler game, CarDesign design, string? picture)
    {
        foreach (MiniGameSteps step in game.MiniGameSteps.Where(TakesTaps))
        {
            play.PlayUntil(game, () => game.CurrentStep == step);
            // Lets the camera and the parts settle, since the checks below measure where they are
            // at this moment.
            play.Seconds(0.7f);
            ExpectInReach(play, game, allAtOnce: step is not TyreBoltPlacementStep);
            if (step is TyreBoltStep)
                ExpectJackUnderSill(play, game, design);
            // The last step of a game puts parts in; an earlier one that takes taps takes them
            // out.
            if (picture is not null)
                play.Shot($"{picture}-{(step == game.MiniGameSteps[^1] ? "in" : "out")}");
        }

        play.PlayGame(game);
    }

    private static bool TakesTaps(MiniGameSteps step) => step is TyreBoltStep or SparkPlugRemovalStep or SparkPlugPlacementStep;

    private static void ExpectJackUnderSill(Playtest play, MiniGameHandler game, CarDesign design)
    {
        Bounds saddle = game.Owner.FindNamed("Saddle")!.Get<Renderer>().Bounds;
        Vector3 top = game.MiniGameManager.CarMainBody.PointToLocal(saddle.Center with { Y = saddle.Max.Y });
        // The design's floor height less the ride height is the sill in the body's own space,
        // where the saddle's top is measured too. With a floor at 0.5 and a ride height of 0.2,
        // the top must lie within 0.02 of 0.3. A positive gap means the jack stops short.
        float gap = design.Form.Waist.Floor - CarModel.RideHeight - top.Y;
        play.Expect(MathF.Abs(gap) < 0.02f, $"the jack to meet the sill, not to miss it by {gap}");
    }

    /// <param name="allAtOnce">False for bolts in the tray, where one may lie on another until that is taken.</param>
    private static void ExpectInReach(Playtest play, MiniGameHandler game, bool allAtOnce)
    {
        Camera camera = Camera.Main!;
        var targets = Mending.TapTargets(game);
        // A wheel has five bolts and an engine four plugs. The mouse must be free, or the player
        // could not point at them.
        play.Expect(!Mouse.Captured && targets.Count == (game.MiniGameType.IsTyreType ? 5 : 4));
        foreach (var (part, point) in targets)
        {
            Vector2 pixel = camera.WorldToScreen(point).AsVector2();
            // Viewport places run from 0 to 1 across the screen, so this keeps each target clear
            // of the edges, with a wider margin at one end of the height.
            play.Expect(
                camera.WorldToViewport(point) is { X: > 0.1f and < 0.9f, Y: > 0.08f and < 0.8f },
                $"{part} to be well in view");
            // The ray goes through the target's own pixel, as a click would, and meets only what
            // lies on the clickable layer within 5 units.
            play.Expect(Probe.Ray(camera.RayThrough(pixel), out Hit hit, 5, LayerMask.Of(Layers.Clickable)), $"{part} to be met");
            play.Expect(!allAtOnce || hit.Owner == part.Owner, $"{part} to be met first");
        }
    }
}
