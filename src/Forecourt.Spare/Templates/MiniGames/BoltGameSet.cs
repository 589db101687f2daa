/*
 * Sets up what both bolt games need before their own parts are added. Park stands a car model on a
 * bare chassis object with one solid box, which the caller may then reshape, and Cameras builds
 * the handler that switches between the walker's view and a game's view.
 */
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Templates.Cars;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Walker;
using Forecourt.Spare.MiniGames.BoltGames;

namespace Forecourt.Spare.Templates.MiniGames;

/// <summary>What the two bolt games share: a car that is only a prop, and their cameras.</summary>
internal static class BoltGameSet
{
    /// <returns>Its solid box.</returns>
    public static BoxCollider Park(SceneObject root, CarModel car, Placement at)
    {
        SceneObject chassis = root.AddChild(new SceneObject("Car") { Layer = Layers.Car })
            .PlacedAt(at.AtHeight(CarModel.RideHeight));
        chassis.AddChild(car.Root);
        return chassis.Add(new BoxCollider { Size = new(car.Width, CarRig.ParkedBoxHeight, car.Length) });
    }

    /// <summary>
    /// A game passes only its own camera; the other area's entry is still made, with a null camera.
    /// </summary>
    public static MiniGamesCameraHandler Cameras(
        SceneObject root, FirstPersonController walker, VirtualCamera? engine = null, VirtualCamera? tyre = null) =>
        root.AddChild("Bolt game cameras").Add(new MiniGamesCameraHandler
        {
            DefaultGameplayCam = walker.FpsWorldCamera,
            PlayerRoot = walker.Owner,
            DefaultCamTarget = walker.CameraTarget,
            EngineAreaCams = [new(EngineGameCamType.EngineReplacementCam, engine)],
            TyreAreaCams = [new(TyreGameCamType.TyreReplacementCam, tyre)],
        });
}
