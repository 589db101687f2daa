/*
 * Gathers a car's games into one list, the spark plugs first and then a tyre game for each corner,
 * and hands it to the manager on the model's root. Each game is given as a function, so nothing is
 * built here.
 */
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Templates.MiniGames;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Tyres;

namespace Forecourt.Content.Templates.Cars;

/// <summary>Gives a car its spark-plug game, and a tyre game for each corner.</summary>
internal static class CarMiniGames
{
    public static void Fit(CarRig car)
    {
        CarModel model = car.Model;
        List<MiniGameData> games = [new(MiniGameType.PlugReplacement, model.PlugSpawnPoint, SparkPlugGame.Build)];

        // The index picks both the game's type, counted on from TyreReplacementFL, and the
        // TyrePoint, so both enums must run in the order of the corners: index 2 means the type
        // two after FL and the point of value 2.
        foreach (var (i, corner) in model.Corners.Index())
        {
            games.Add(new(MiniGameType.TyreReplacementFL + i, corner.SpawnPoint, () => TyreGame.Build(corner, model.Design)));
            corner.Pivot.Add(new TyreData
            {
                Point = (TyrePoint)i,
                TyreMain = corner.Wheel.Owner,
                Suspension = corner.Suspension.Owner,
                Brake = corner.Brakes.Owner,
                JackSpawnPoint = corner.JackSpawnPoint,
                JackMovePoint = corner.JackMovePoint,
            });
        }

        model.Root.Add(new TyreDataManager());
        model.Root.Add(new MiniGameManager
        {
            MiniGames = games,
            CarBonet = model.Bonnet.Owner,
            CarMainBody = model.Body,
            RotationValue = CarModel.BonnetOpenPitch,
            CarInteranlCollider = car.EngineWellCollider,
            Wheels = [.. model.Corners.Select(corner => corner.Wheel)],
        });
    }
}
