using Forecourt.Autoplay.Harness;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Tutorial.Rendering;

namespace Forecourt.Autoplay.Tutorial;

/// <summary>What the tutorial is showing, as a player would see it. Asking for what does not show fails the run.</summary>
public static class Signposts
{
    // An anchor may stand a little apart from the thing that it means.
    private const float Nearby = 3.5f;

    /// <summary>The step or sub-step that is waiting for the player, if any.</summary>
    public static string? Lesson => FTUEBootstrap.Instance?.CurrentStep?.AwaitedStage?.StepId;

    /// <summary>False while a showcase or a cut-scene has the screen.</summary>
    public static bool CanBeRead =>
        Scene.Find<FTUEUIRenderer>()!.PopupView.Owner.FindInParents<UiGroup>(includeInactive: true)!.Alpha == 1
        || Scene.FindAll<UIPanelBaseHandler>().Exists(panel => panel is IUIOverlay && panel.IsPanelActive);

    public static SceneObject ArrowTarget(this Playtest play)
    {
        play.Until(() => Scene.Find<WorldArrowView>()?.Target is not null, withinSeconds: 30, "an arrow");
        return Scene.Find<WorldArrowView>()!.Target!;
    }

    public static T UnderArrow<T>(this Playtest play) where T : Component
    {
        Vector3 spot = play.ArrowTarget().Position;
        float DistanceTo(T thing) => (thing.Owner.Position - spot).Flat.Length();

        T? nearest = Scene.FindAll<T>().MinBy(DistanceTo);
        play.Expect(nearest is not null && DistanceTo(nearest) < Nearby, $"a {typeof(T).Name} under the arrow");
        return nearest!;
    }

    public static PlotPlan PlotUnderArrow(this Playtest play) => PlotAt(play.ArrowTarget().Position);

    /// <summary>The lot that the tutorial sends a car to: the first free one.</summary>
    public static PlotPlan LotAhead() => PlotAt(WorldAnchorRegistry.Resolve("sale_parking_lot")!.Position);

    // While its gun is on the cart, a bay's arrow stands over the cart: inside the walls, but away from the middle. Until
    // the car is lined up with a bay's way in, the arrow stands out in front of that door.
    private static PlotPlan PlotAt(Vector3 spot) =>
        SitePlan.Plots.FirstOrDefault(plot => (plot.Origin.Position - spot).Flat.Length() < Nearby)
        ?? SitePlan.Plots.FirstOrDefault(plot => plot.Footprint.Contains(spot with { Y = plot.Footprint.Center.Y }))
        ?? SitePlan.Bays.First(bay => bay.InLineWithWayIn.Contains(spot with { Y = bay.InLineWithWayIn.Center.Y }));

    public static UiRect UnderHand(this Playtest play)
    {
        play.Until(() => Scene.Find<UIHandPointerView>() is not null, withinSeconds: 5, "a hand");
        return (UiRect)Scene.Find<UIHandPointerView>()!.Owner.Parent!;
    }

    /// <summary>Presses the key that is written on the control under the hand, which may tap a spot on it.</summary>
    public static void PressKeyUnderHand(this Playtest play)
    {
        KeyShortcut key = play.UnderHand().FindInParents<KeyShortcut>()!;
        play.Until(() => UiInput.WouldTakeTouch((UiRect)key.Owner), withinSeconds: 10);
        play.Press(key.Key);
    }
}
