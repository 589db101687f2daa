/*
 * Gives exhibits the running game with the tutorial done, and the steps for putting a car up for
 * sale. Begin has to come first, as OwnCar and List need the loaded scene.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Monetization.Startup;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Autoplay.Gallery.Premises;

/// <summary>The real game scene, with the tutorial already behind the player.</summary>
public static class FreePlay
{
    /// <summary>
    /// Throws unless exactly one drivable car stands in the yard, so read it before that car is
    /// driven away or another joins it.
    /// </summary>
    public static SceneObject OwnCar =>
        Scene.FindAll<DrivloVehicleController>().Select(car => car.Owner).Single(car => SitePlan.Yard.Contains(car.Position));

    public static void Begin(Playtest play)
    {
        ReturningPlayer.FinishTutorial();
        play.Loop.Begin(ForecourtGame.Definition);
        // Asks for both, because loading is also false before it has begun.
        play.Until(() => Scene.Index == 1 && !SplashScreenManager.IsLoading);
        play.WaitUntilFree();
    }

    /// <summary>Drives a car onto a lot and names its price.</summary>
    public static void List(Playtest play, SceneObject car, LotPlan lot)
    {
        play.GetIn(car);
        play.DriveTo(lot.Origin);
        play.GetOut();
        // Gives the lot time to take in the parked car before its workshop state is looked for.
        play.Seconds(1.5f);
        play.Approach(Docking.WorkshopStateOf(car).Owner);
        play.Press(Key.F);
        play.SetAskingPrice();
        play.WaitUntilFree();
    }
}
