using Forecourt.Autoplay.Skills;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Panels;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Tests.Game.Workshop.Tools;

/// <summary>The game closed at each point of a car's wash, and opened again: where the guns are, and where the car stands.</summary>
public sealed class GunsOnReopeningTests : PlayedTest
{
    public enum Moment { FoamGunInHand, FoamDoneGunBack, MidRinse }

    private static readonly BayPlan Wash = SitePlan.Bay("bay_wash_1");

    private static IPlayerHoldController Hands => ServiceLocator.Get<IPlayerHoldController>();

    private static float CleaningBar => Scene.Find<BayProgressPanelHandler>()!.StepClean.Fill.Fill;

    // A player who came back took the foam gun, on its own cart in front of the water gun's, for one lying across the
    // other cart. Nothing of a gun is saved: work half done in the wash starts again at the foam, so both guns must be
    // on their own carts the right way up, the hands empty, and the cleaning bar back where it stood before the foam.
    [Theory]
    [InlineData(true, Moment.FoamGunInHand)]
    [InlineData(true, Moment.FoamDoneGunBack)]
    [InlineData(true, Moment.MidRinse)]
    [InlineData(false, Moment.FoamGunInHand)]
    [InlineData(false, Moment.FoamDoneGunBack)]
    [InlineData(false, Moment.MidRinse)]
    public void Each_gun_comes_back_on_its_own_cart_and_the_car_at_the_foam(bool inTutorial, Moment closedAt)
    {
        DockInTheWash(inTutorial, Wash);

        ICarDetailingHandler car = Spraying.CarIn(Wash)!;
        Play.Seconds(2);
        float before = CleaningBar;
        CloseAt(closedAt, car);

        StartGame();
        Play.Seconds(2);

        car = Spraying.CarIn(Wash)!;
        Assert.Equal((DetailingToolCategory.Foam, before), (car.CarDetailingState, CleaningBar));
        Assert.Null(Hands.CurrentHoldable);
        Assert.Empty(Scene.FindAll<ToolDockHandler>().Select(Misplaced).OfType<string>());
    }

    private void CloseAt(Moment moment, ICarDetailingHandler car)
    {
        if (moment == Moment.FoamGunInHand)
        {
            Play.TakeTool(Wash, DetailingToolCategory.Foam);
            return;
        }

        Play.SprayStage(Wash);
        Play.Expect(car.CarDetailingState == DetailingToolCategory.Wash);
        if (moment == Moment.FoamDoneGunBack)
            return;

        // The water gun in hand and the trigger still down, a patch of the foam rinsed off.
        Play.TakeTool(Wash, DetailingToolCategory.Wash);
        Func<bool> rinsed = Play.AimAtOneSpot(Wash);
        Play.Hold(MouseButton.Left);
        Play.Until(rinsed, withinSeconds: 10, "a patch to be rinsed");
        Play.Expect(car.CarPaintHandler!.CarPaintProgress.ProgressPercent > 0);
    }

    private static string? Misplaced(ToolDockHandler dock)
    {
        SceneObject gun = dock.DetailingTool.Owner, cradle = dock.ToolDockPoint;
        string name = $"The {dock.DetailingTool.DetailingToolDatum.Category} gun";
        if (gun.Parent != cradle)
        {
            ToolDockHandler? other = Scene.FindAll<ToolDockHandler>().FirstOrDefault(each => each.ToolDockPoint == gun.Parent);
            return other is not null ? $"{name} lies on the {other.DetailingTool.DetailingToolDatum.Category} cart"
                : gun.Parent == Hands.HoldPoint ? $"{name} is in the player's hands"
                : $"{name} hangs from {gun.Parent?.Name ?? "nothing"}";
        }

        float off = Vector3.Distance(gun.Position, cradle.Position);
        float tilt = Degrees(gun.Up, cradle.Up), turn = Degrees(gun.Forward, cradle.Forward);
        return off > 0.01f || tilt > 1 || turn > 1 ? $"{name} is {off:F2} m from its cradle, tilted {tilt:F0}°, turned {turn:F0}°" : null;
    }

    private static float Degrees(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1, 1)) * 180 / MathF.PI;
}
