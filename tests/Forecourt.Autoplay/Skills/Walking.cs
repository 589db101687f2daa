using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills.Routes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Keys;
using Forecourt.Game.Player.Teleport;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Player.Walker;

namespace Forecourt.Autoplay.Skills;

/// <summary>Looking, walking and using things, with the mouse and the keys.</summary>
public static class Walking
{
    private const float EyeHeight = 1.6f;

    public static FirstPersonController Walker => (FirstPersonController)ServiceLocator.Get<IPlayerController>();

    public static IInteractable? Hovered => Aiming.CurrentInteractable;

    /// <summary>On foot, with the controls on and the view at rest.</summary>
    public static bool IsFree =>
        Mouse.Captured && Walker.IsControlsActive && Cameras.BrainCamera is { IsBlending: false } brain && brain.Live == Walker.FpsWorldCamera;

    /// <summary>Each part of being free that is missing, and the panels open, for a failed wait to name.</summary>
    public static string Hindrance()
    {
        VirtualCamera? live = Cameras.BrainCamera?.Live;
        string?[] missing =
        [
            Mouse.Captured ? null
            : Scene.Find<CursorCapture>() is { InPlay: true } ? "the cursor is free, though the game has the input"
            : "the cursor is free, as something else has the input",
            Walker.IsControlsActive ? null : "the walker's controls are off",
            Cameras.BrainCamera is { IsBlending: true } ? "the view is blending" : null,
            live == Walker.FpsWorldCamera ? null : $"the view is through {live?.Owner.Name ?? "no camera"}",
            .. Scene.FindAll<UIPanelBaseHandler>().Where(panel => panel.IsPanelActive).Select(panel => $"{panel.GetType().Name} is open"),
        ];
        return string.Join(", ", missing.OfType<string>().DefaultIfEmpty("nothing stands in the way"));
    }

    private static CameraManager Cameras => (CameraManager)ServiceLocator.Get<ICameraManager>();
    private static PlayerInteractionSystem Aiming => (PlayerInteractionSystem)ServiceLocator.Get<IPlayerInteractionSystem>();

    /// <summary>
    /// A level-up can come at any time, and is collected on the way. A cursor set free meanwhile, which a player would
    /// see, is taken back with Tab as a player would.
    /// </summary>
    public static void WaitUntilFree(this Playtest play, float withinSeconds = 20)
    {
        play.Until(
            () =>
            {
                play.RecaptureMouse();
                return IsFree || Managing.IsLevelUpShowing;
            },
            withinSeconds,
            "() => IsFree || Managing.IsLevelUpShowing",
            Hindrance);
        if (IsFree)
            return;

        play.CollectLevelUps();
        play.WaitUntilFree(withinSeconds);
    }

    /// <summary>Turns the view towards a point for one frame, by at most so many degrees. True once it is on it.</summary>
    public static bool TurnTowards(this Playtest play, Vector3 point, float mostDegrees = 20)
    {
        Vector3 wanted = Quaternion.Facing(point - Walker.CameraTarget.Position).Euler;
        var turn = new Vector2(AngleDifference(Walker.Owner.Euler.Y, wanted.Y), -AngleDifference(Walker.CameraTargetPitch, wanted.X));
        play.Look(Vector2.Round(turn.LimitedTo(mostDegrees) / (Cameras.CamSensitivityLevel * Walker.Data.PlayerRotationSpeed)));
        return turn.Length() < 0.3f;
    }

    /// <summary>A level-up that shows on the way holds the view still, so it is collected and the aim begun again.</summary>
    public static void AimAt(this Playtest play, Vector3 point)
    {
        for (int collected = 0; ; collected++)
        {
            play.WaitUntilFree();
            play.Until(() => Managing.IsLevelUpShowing || play.TurnTowards(point), withinSeconds: 5);
            if (!Managing.IsLevelUpShowing)
                return;

            // The walker can be free while the panel still counts as showing, and a panel that never closes is a fault.
            play.Expect(collected < 5, "a level-up that closes once it is collected");
            play.CollectLevelUps();
        }
    }

    public static void WalkTo(this Playtest play, Vector3 point, float within = 0.4f) =>
        play.WalkUntil(spot => (spot - point).Flat.Length() <= within, point.ToString());

    /// <summary>Walks to the nearest place from which the thing can be aimed at, and aims at its collider's middle or a given point.</summary>
    public static void Approach(this Playtest play, SceneObject usable, Vector3? point = null, float reach = 3.5f)
    {
        // From a place where the thing is only just in sight, the aim can miss; the next try is from another.
        List<Vector3> tried = [];
        for (int attempt = 0; attempt < 4; attempt++)
        {
            Vector3 target = point ?? usable.Get<Collider>().Bounds.Center;
            float farthest = reach - 0.4f * attempt;
            play.WalkUntil(WillDo, usable.Name);
            play.AimAt(target);
            play.Frames(2);
            if ((Hovered as Component)?.Owner == usable)
                return;

            tried.Add(Walker.Owner.Position);

            bool WillDo(Vector3 spot) => (spot - target).Flat.Length() is > 0.7f and var away && away < farthest
                && tried.TrueForAll(before => (spot - before).Flat.Length() > 0.7f) && Sees(spot, target, usable);
        }

        play.Expect(false, $"to aim at {usable.Name}, not at {Hovered?.ToString() ?? "nothing"}");
    }

    public static void Use(this Playtest play, SceneObject usable, Vector3? point = null)
    {
        play.Approach(usable, point);
        play.Press(Key.E);
    }

    /// <summary>Opens the map and picks a place.</summary>
    public static void Travel(this Playtest play, bool toMarket)
    {
        TeleportButtonBinder map = Scene.Find<TeleportButtonBinder>()!;
        play.WaitUntilFree();

        // There is no map while a bay's panel shows. Leaving a bay hides it, also when a restart brought it up elsewhere.
        if (!TeleportManager.Instance!.CanTeleport())
        {
            BayPlan bay = SitePlan.Bays.FirstOrDefault(bay => bay.Footprint.Grown(1).Contains(Walker.Owner.Position))
                ?? SitePlan.Bays[0];
            play.WalkTo(bay.Origin.Position, within: 3.5f);
            play.WalkTo(bay.PlayerSnap.Position, within: 3);
        }

        play.Until(() => UiInput.WouldTakeTouch(map.MapOpenButton.Owner), withinSeconds: 10);
        play.Press(Key.M);
        play.ClickOn(toMarket ? map.CarMarketButton : map.DealershipButton);
        play.WaitUntilFree();
    }

    /// <summary>Travels by the map if that saves a long walk to a point.</summary>
    public static void GoNear(this Playtest play, Vector3 point)
    {
        float fromYard = Vector3.Distance(SitePlan.YardArrival.Position, point);
        float fromMarket = Vector3.Distance(MarketPlan.Arrival.Position, point);
        if (Vector3.Distance(Walker.Owner.Position, point) > MathF.Min(fromYard, fromMarket) + 40)
            play.Travel(toMarket: fromMarket < fromYard);
    }

    private static bool Sees(Vector3 feet, Vector3 target, SceneObject usable)
    {
        Vector3 eye = feet + Vector3.Up * EyeHeight;
        return Probe.Ray(eye, target - eye, out Hit hit, Aiming.MaxDistance, Aiming.InteractableMask) && hit.Owner == usable;
    }

    private static void WalkUntil(this Playtest play, Func<Vector3, bool> willDo, string goal)
    {
        for (int attempt = 0; attempt < 8; attempt++)
        {
            play.WaitUntilFree();
            // A walker who has squeezed in behind something has to squeeze out again.
            var (radius, cellSize) = attempt < 3 ? (0.42f, 0.4f) : (0.22f, 0.25f);
            var clearance = new Clearance(radius, _ => false);
            List<Vector3>? way = new Flood(Walker.Owner.Position, cellSize, clearance).WayToNearest(willDo);
            if (way is not null && play.Follow(way, clearance))
                return;

            // Someone may be in the way, or the walker in a corner or up on a bench.
            play.Press(((Key[])[Key.S, Key.D, Key.W, Key.A])[attempt % 4], 0.3f + 0.1f * attempt);
        }

        play.Expect(false, $"a way on foot from {Walker.Owner.Position} to {goal}");
    }

    private static bool Follow(this Playtest play, List<Vector3> way, Clearance clearance)
    {
        for (int reached = 0; reached < way.Count - 1;)
        {
            int next = Math.Min(reached + 60, way.Count - 1);
            while (next > reached + 1 && !clearance.IsFreeBetween(way[reached], way[next]))
                next--;
            if (!play.WalkStraightTo(way[reached = next]))
                return false;
        }

        return true;
    }

    private static bool WalkStraightTo(this Playtest play, Vector3 point)
    {
        float Left() => (point - Walker.Owner.Position).Flat.Length();
        for (int frames = RoundToInt(Left() * 25) + 60; Left() > 0.15f && IsFree && frames > 0; frames--)
        {
            play.SetKey(Key.W, Walker.Owner.Forward.AngleTo((point - Walker.Owner.Position).Flat) < 15);
            play.SetKey(Key.LeftShift, Left() > 4);
            play.TurnTowards(point + Walker.CameraTarget.Position with { X = 0, Z = 0 });
        }

        play.SetKey(Key.W, false);
        play.SetKey(Key.LeftShift, false);
        play.Frames();
        return Left() < 0.3f;
    }
}
