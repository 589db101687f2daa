using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Dealership.Gates;

namespace Forecourt.Autoplay.Gallery.Dealership;

/// <summary>While the dealership is closed, the boom lifts for the player's car alone and drops behind it.</summary>
public sealed class DriveThroughExhibit : IExhibit
{
    public string Name => "dealership-drive-through";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        FreePlay.Begin(play);
        DealershipGateController boom = Scene.Find<DealershipGateController>()!;
        List<bool> swings = [];
        boom.OnGateStateChanged += swings.Add;
        play.WalkTo(GatePlan.Middle + Vector3.Forward * 3);
        play.Expect(swings is []);

        SceneObject car = FreePlay.OwnCar;
        play.GetIn(car);
        play.DriveTo(new(GatePlan.Middle + Vector3.Forward * 12, 180));

        // Turning round to face the gate may take the car through the boom's reach and out again; that passage is not
        // the one watched here, as long as the boom is down again once it stands there.
        play.Expect(swings.Count % 2 == 0);
        swings.Clear();

        // The car may stand either way round on that spot.
        Key towardsGate = car.Forward.Z < 0 ? Key.W : Key.S;
        play.Hold(towardsGate);
        play.Until(() => car.Position.Z < GatePlan.Middle.Z + 5, withinSeconds: 5);
        play.Release(towardsGate);
        play.Shot("lifting");
        play.DriveTo(MarketPlan.Entrance);
        play.Expect(swings is [true, false]);

        play.DriveTo(SitePlan.StarterCar.AtHeight(0));
        play.Expect(swings is [true, false, true, false] && !Managing.IsDealershipOpen);
    }
}
