using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Screens.Player;
using Forecourt.Content.Screens.Status;
using Forecourt.Content.Screens.Tutorial;
using Forecourt.Content.Templates.MiniGames;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Tutorial.Rendering;

namespace Forecourt.Tests.Game.Player.Guidance;

/// <summary>The marks at the edge of the view, round a car and over what the player is after, and their badges.</summary>
public sealed partial class GuidanceTests
{
    [Theory]
    [InlineData(0, 20, null)]
    [InlineData(30, 1, 1)]
    [InlineData(-2, -30, -1)]
    public void The_edge_arrow_shows_on_the_side_of_a_target_that_is_out_of_view(float x, float z, int? side)
    {
        ScreenEdgeIndicator indicator = Wayfinding.EdgeIndicator(Icons.Pin);
        Scene.Add(indicator.Owner);
        (indicator.Target, _goal.Position) = (_goal, new(x, 1.6f, z));
        Frames(2);

        // Level with the eye, it stands as far out to that side as any of its areas reaches.
        UiRect canvas = indicator.CanvasRect;
        float furthest = indicator.MoreAreas.Append(canvas).Max(area => (side ?? 0) * canvas.ScreenToLocal(
            area.LocalToScreen(side > 0 ? area.Area.Max : area.Area.Min)).X) - indicator.EdgePadding;
        Assert.Equal(side is not null, indicator.ArrowRect.Active);
        Assert.Equal((side ?? 0) * furthest, indicator.ArrowRect.AnchoredPosition.X, 1f);
        Assert.Equal(side is null ? "" : "30m", indicator.DistanceText!.Text);
    }

    // A hub or a rack low behind the player, and a hub at their feet, below the view. An arrow in the middle of the view
    // seemed to mark what stood ahead there, and walking to it led further away.
    [Theory]
    [InlineData(0, 0.3f, -2, -1)]
    [InlineData(0.4f, 1.2f, -3, -1)]
    [InlineData(0, 0.3f, 1.5f, -1)]
    [InlineData(0, 3.5f, 2, 1)]
    public void The_edge_arrow_for_a_target_behind_or_below_stands_out_of_the_middle_of_the_view(
        float x, float y, float z, int upOrDown)
    {
        ScreenEdgeIndicator indicator = Wayfinding.EdgeIndicator(Icons.Pin);
        Scene.Add(indicator.Owner);
        (indicator.Target, _goal.Position) = (_goal, new(x, y, z));
        Frames(2);

        Vector2 fromMiddle = indicator.ArrowRect.LocalToScreen(Vector2.Zero) - Screen.Size / 2;
        Assert.True(indicator.ArrowRect.Active);
        Assert.Equal(upOrDown, MathF.Sign(fromMiddle.Y));
        Assert.InRange(MathF.Abs(fromMiddle.Y), Screen.Size.Y / 4, Screen.Size.Y / 2);
    }

    // Degrees round from ahead, to the right: a target at the player's back level with the eye, a hub low behind them
    // with a tyre in hand, and one beside them. Straight and at the edge, the arrow for a target well behind read as "ahead, over there", and
    // low behind as "down"; the turn goes the shorter way, and lower for a target below the eye.
    [Theory]
    [InlineData(150, 1.6f, 1)]
    [InlineData(-150, 1.6f, -1)]
    [InlineData(140, 0.3f, 1)]
    [InlineData(-165, 0.3f, -1)]
    [InlineData(100, 1.6f, 0)]
    public void A_target_well_behind_gets_a_turn_at_the_side_of_the_shorter_turn(float degrees, float y, int side)
    {
        ScreenEdgeIndicator indicator = Wayfinding.EdgeIndicator(Icons.Pin);
        Scene.Add(indicator.Owner);
        (indicator.Target, _goal.Position) = (_goal, Round(degrees, 2) with { Y = y });
        Frames(2);

        Vector2 arrow = indicator.ArrowRect.LocalToScreen(Vector2.Zero) - Screen.Size / 2;
        Assert.Equal(side, TurnShown(indicator));
        Assert.Equal(side == 0 ? MathF.Sign(degrees) : side, MathF.Sign(arrow.X));
        if (side != 0)
        {
            Assert.InRange(MathF.Abs(arrow.X), Screen.Width * 0.2f, Screen.Width / 2);
            Assert.InRange(-arrow.Y, y < 1 ? Screen.Height / 4 : -1, y < 1 ? Screen.Height / 2 : 1);
            Assert.Equal(0, indicator.ArrowRect.LocalEuler.Z, 0.01f);
        }

        Assert.Equal("2m", indicator.DistanceText!.Text);
    }

    // A hub low behind the player with the new tyre in hand, and a target low ahead to the left: low on the left, the
    // turn stood on the tyre, black on black, and the player carried the tyre away from the hub.
    [Theory]
    [InlineData(-165, 0.3f, -1)]
    [InlineData(-120, 0.3f, -1)]
    [InlineData(140, 0.3f, 1)]
    [InlineData(-40, -4, 0)]
    public void With_a_tyre_in_hand_the_arrow_keeps_off_the_tyre(float degrees, float y, int side)
    {
        TyrePartInteract tyre = Scene.Add(TyreSupplies.NewTyre().Owner).Get<TyrePartInteract>();
        ServiceLocator.Get<IPlayerHoldController>().Pick(tyre);
        ScreenEdgeIndicator indicator = Wayfinding.EdgeIndicator(Icons.Tyre, targetRadius: Wayfinding.OnCarClearance);
        Scene.Add(indicator.Owner);
        (indicator.Target, _goal.Position) = (_goal, Round(degrees, 3) with { Y = y });
        Seconds(1);

        Assert.True(indicator.ArrowRect.Active);
        Assert.Equal(side, TurnShown(indicator));
        UiArea arrow = OnScreen(indicator.ArrowRect), held = OnScreen(tyre.Owner.FindInChildren<Renderer>()!);
        Assert.True(held.Size.X > 100, "the tyre is not in view");
        Assert.False(Overlap(arrow, held), $"the arrow at {arrow.Centre} stands on the tyre at {held.Min}-{held.Max}");
    }

    // Carrying the new tyre back, the bare hub low on the left above it and in plain view: the mark took it for hidden
    // and stood over the hub with its distance.
    [Theory]
    [InlineData(-1.3f, 1.17f, 2.2f)]
    [InlineData(-1.15f, 1.02f, 2)]
    public void With_a_tyre_in_hand_a_hub_in_view_above_it_has_no_mark(float x, float y, float z)
    {
        ServiceLocator.Get<IPlayerHoldController>().Pick(Scene.Add(TyreSupplies.NewTyre().Owner).Get<TyrePartInteract>());
        ScreenEdgeIndicator indicator = Wayfinding.EdgeIndicator(Icons.Tyre, targetRadius: Wayfinding.OnCarClearance);
        Scene.Add(indicator.Owner);
        (indicator.Target, _goal.Position) = (_goal, new(x, y, z));
        Seconds(1);

        Vector3 seen = Camera.Main!.WorldToViewport(_goal.Position);
        Assert.True(seen is { X: > 0.1f, Y: > 0.2f, Z: > 0 }, $"the hub at {seen} is not in view above the tyre");
        Assert.False(indicator.ArrowRect.Active);
    }

    // The player's view swinging either way across straight behind, and round to the side and back, as they look about
    // for the target: the turn flipped sides at every wobble, and flicked to a straight arrow and back at the threshold.
    [Fact]
    public void The_turn_keeps_its_side_and_form_while_the_view_wobbles_about_straight_behind()
    {
        ScreenEdgeIndicator indicator = Wayfinding.EdgeIndicator(Icons.Pin);
        Scene.Add(indicator.Owner);
        indicator.Target = _goal;
        (float Degrees, int Side)[] steps =
            [(105, 0), (175, 1), (181, 1), (179, 1), (195, 1), (210, -1), (179, -1), (181, -1), (255, -1), (290, 0), (105, 0), (115, 1)];
        foreach (var (degrees, side) in steps)
        {
            _goal.Position = Round(degrees, 6) with { Y = 1 };
            Frames(2);
            Assert.True(side == TurnShown(indicator), $"{TurnShown(indicator)} at {degrees} degrees, not {side}");
        }
    }

    private static Vector3 Round(float degrees, float metres)
    {
        var (sin, cos) = MathF.SinCos(Radians(degrees));
        return Camera.Main!.Owner.Position + new Vector3(metres * sin, 0, metres * cos);
    }

    private static int TurnShown(ScreenEdgeIndicator indicator) =>
        indicator.ArrowImage!.Sprite == indicator.TurnRight ? 1 : indicator.ArrowImage.Sprite == indicator.TurnLeft ? -1 : 0;

    // A wheel's hub on the far side of a car, whose near side stands 1.9 m short of it: the tutorial's pin forgives
    // anything within 3 m of its targets, but a hub only what lies within its own clearance.
    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(1.0f, false)]
    public void A_pin_shows_on_a_hub_that_the_car_hides_but_not_for_the_car_round_the_hub(float carToHub, bool shown)
    {
        ScreenEdgeIndicator indicator = Wayfinding.EdgeIndicator(Icons.Pin, targetRadius: 3);
        Scene.Add(indicator.Owner);
        _goal.Position = new(0, 1.6f, 6);
        _goal.Add(new IndicatorClearance { Radius = Wayfinding.OnCarClearance });
        Blocks.Box(new(0, 1.6f, 6 - carToHub), new(2, 1.4f, 0.2f), Layers.Car);
        indicator.Target = _goal;
        Frames(2);

        Assert.Equal(shown, indicator.ArrowRect.Active);
    }

    // A hub low in the corners of the view, under the controls' hints and the tyre in the player's hands on the left and
    // the buttons on the right, had no mark, as if it were in plain sight; one low in the middle is.
    [Theory]
    [InlineData(-1.56f, 0.68f, true)]
    [InlineData(1.56f, 0.72f, true)]
    [InlineData(0, 1.14f, false)]
    public void A_target_under_the_hud_at_the_bottom_of_the_view_is_pointed_at(float x, float y, bool shown)
    {
        ScreenEdgeIndicator indicator = Wayfinding.EdgeIndicator(Icons.Tyre, badgeBack: 40);
        Scene.Add(indicator.Owner);
        (indicator.Target, _goal.Position) = (_goal, new(x, y, 2));
        Frames(2);

        Vector2 target = Camera.Main!.WorldToScreen(_goal.Position).AsVector2() - Screen.Size / 2;
        Vector2 arrow = indicator.ArrowRect.LocalToScreen(Vector2.Zero) - Screen.Size / 2;
        Assert.Equal(shown, indicator.ArrowRect.Active);
        Assert.True(!shown || Vector2.Dot(Vector2.Normalize(arrow), Vector2.Normalize(target)) > 0.9f, $"arrow at {arrow} for {target}");
    }

    // Shares of the view from its bottom left, 2 m ahead. Close to a hub and looking down at it with a tyre in hand, the
    // point beside the hub's face lies low in the view between the tyre and the buttons, in plain sight, and its mark
    // stood over the hub itself, pointing at the floor.
    [Theory]
    [InlineData(0.62f, 0.1f, false)]
    [InlineData(0.5f, 0.06f, false)]
    [InlineData(0.86f, 0.1f, true)]
    public void A_target_low_in_the_middle_between_the_tyre_in_hand_and_the_buttons_is_in_sight(float across, float up, bool shown)
    {
        ScreenEdgeIndicator indicator = Wayfinding.EdgeIndicator(Icons.Tyre, badgeBack: 40);
        Scene.Add(indicator.Owner);
        Ray ray = Camera.Main!.RayThrough(Screen.Size * new Vector2(across, up));
        (indicator.Target, _goal.Position) = (_goal, ray.Origin + (ray.Direction.Normalized * 2));
        Frames(2);

        Assert.Equal(shown, indicator.ArrowRect.Active);
    }

    // A wheel on the far side of a car seen side-on, and a patch just past the far end of a car looked down along, as a
    // player washing it does. Marked on the car, or over its roof pointing down behind it, the mark read as "in there" or
    // "through the car", and players walked round the wrong way or stood still.
    [Theory]
    [InlineData(6, 4.4f, 1.8f, 1.4f, 7.5f, 1, "9m")]
    [InlineData(6, 4.4f, 1.8f, -1.4f, 7.5f, -1, "9m")]
    [InlineData(3.6f, 1.8f, 4.4f, 0.5f, 6.2f, 1, "8m")]
    public void The_mark_for_a_target_hidden_behind_a_car_points_round_the_end_that_is_the_shorter_walk(
        float carZ, float width, float length, float x, float z, int side, string walk)
    {
        ScreenEdgeIndicator indicator = Wayfinding.EdgeIndicator(Icons.Pin);
        Scene.Add(indicator.Owner);
        Blocks.Box(new(0, 0.7f, carZ), new(width, 1.4f, length), Layers.Car);
        (indicator.Target, _goal.Position) = (_goal, new(x, 0.45f, z));
        Post(InputEvent.MouseMove(default, new(0, length > width ? -200 : 0)));
        Frames(2);

        Vector2 arrow = indicator.ArrowRect.LocalToScreen(Vector2.Zero), badge = indicator.IconRect!.LocalToScreen(Vector2.Zero);
        float carsEnd = Camera.Main!.WorldToScreen(new(side * width / 2, 0.45f, carZ - (length / 2))).X;
        float pointing = -MathF.Sin(Radians(indicator.ArrowRect.LocalEuler.Z));
        Assert.True(indicator.ArrowRect.Active);
        Assert.True((arrow.X - carsEnd) * side > 0, $"the arrow at {arrow} stands beside the car's end at {carsEnd}");
        Assert.Equal(side, MathF.Sign(MathF.Round(pointing, 2)));
        Assert.True((badge.X - arrow.X) * side < 0, $"the badge at {badge} stands behind its arrow at {arrow}");
        Assert.Equal(walk, indicator.DistanceText!.Text);
    }

    // At a corner of a car's near end, looking out past it, with the hub on the far flank round the other corner: the
    // corner to make for lies a little to one side of the middle and the hub far out to the same side. Pointed away from
    // the hub, the arrow sent the player out across the empty floor, and flipped back once they turned to the car.
    [Theory]
    [InlineData(1, "left")]
    [InlineData(-1, "right")]
    public void At_a_corner_of_a_car_the_mark_points_along_its_end_to_the_next_corner(float side, string way)
    {
        ScreenEdgeIndicator pin = Wayfinding.EdgeIndicator(Icons.Pin);
        Scene.Add(pin.Owner);
        Blocks.Box(new(0, 0.7f, 4), new(1.8f, 1.4f, 4.4f), Layers.Car);
        (pin.Target, _goal.Position) = (_goal, new(side, 0.45f, 5));
        var (sin, cos) = MathF.SinCos(Radians(15));
        Body.SetPose(new(-1.4f * side, 0, 1.3f), Quaternion.Facing(new(cos * side, 0, -sin)));
        Frames(2);

        float pointing = -MathF.Sin(Radians(pin.ArrowRect.LocalEuler.Z));
        Assert.True(pin.ArrowRect.Active && TurnShown(pin) == 0, "no straight arrow");
        Assert.Equal(way, pointing < 0 ? "left" : "right");
    }

    // A wheel on the far side of a car that stands beside the player, out of view: pointed at straight, the mark said 5 m
    // through the car, and players walked into it until they had found their own way round. A bay further off beyond a
    // car keeps the straight arrow, as beyond the car that a driver sits in, seen from the camera behind it. The way
    // round the wheel goes by the car's near end, behind the player, so its mark is the turn to that side.
    [Theory]
    [InlineData(4.3f, "7m", 1)]
    [InlineData(5.5f, "6m", 0)]
    public void The_mark_for_a_point_on_a_car_out_of_view_behind_it_points_round_it_too(float x, string walk, int turn)
    {
        ScreenEdgeIndicator indicator = Wayfinding.RepairIndicator();
        Scene.Add(indicator.Owner);
        Blocks.Box(new(3, 0.7f, 1), new(1.8f, 1.4f, 4.4f), Layers.Car);
        (indicator.Target, _goal.Position) = (_goal, new(x, 0.45f, 0.3f));
        Frames(2);

        Vector2 arrow = indicator.ArrowRect.LocalToScreen(Vector2.Zero) - Screen.Size / 2;
        Assert.True(indicator.ArrowRect.Active);
        Assert.True(arrow.X > Screen.Width / 5, $"the arrow at {arrow} from the middle");
        Assert.Equal(turn, TurnShown(indicator));
        Assert.True(turn != 0 || -MathF.Sin(Radians(indicator.ArrowRect.LocalEuler.Z)) > 0.5f, $"the arrow turned {indicator.ArrowRect.LocalEuler.Z}");
        Assert.Equal(walk, indicator.DistanceText!.Text);
    }

    // Beside a car's near flank, level with a hub on its far flank, facing the car, away from it, and along it both
    // ways: the walk goes round the nose whichever way the player looks. Measured round the car only while it hid the
    // hub in view, the wrench said 5 m facing the car and 3 m turned from it, and with the car at their back the turn
    // sent the player round the tail, the longer way, for the hub behind them.
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(-1, 0, -1)]
    [InlineData(0, 1, 1)]
    [InlineData(0, -1, -1)]
    public void Round_a_car_the_mark_gives_one_distance_and_one_way_whichever_way_the_player_faces(float x, float z, int side)
    {
        ScreenEdgeIndicator indicator = Wayfinding.RepairIndicator();
        Scene.Add(indicator.Owner);
        Blocks.Box(new(0, 0.7f, 4), new(1.8f, 1.4f, 4.4f), Layers.Car);
        (indicator.Target, _goal.Position) = (_goal, new(1, 0.45f, 2.5f));
        Body.SetPose(new(-1.6f, 0, 2.5f), Quaternion.Facing(new(x, 0, z)));
        Frames(2);

        Vector2 arrow = indicator.ArrowRect.LocalToScreen(Vector2.Zero) - Screen.Size / 2;
        Assert.True(indicator.ArrowRect.Active);
        Assert.Equal("5m", indicator.DistanceText!.Text);
        Assert.Equal(side, MathF.Sign(arrow.X));
        Assert.NotEqual(-side, TurnShown(indicator));
    }

    // Along a car's near flank, looking down it at the corner by its nearer end, with the hub on the far flank round that
    // end: turned a little either way, the corner to make for lies left or right of the middle. Pointed from the middle
    // towards the corner, the arrow swapped sides as the player turned past it, and sent them out across the floor; it
    // points the way the walk goes at the corner, round the end to the far flank, whichever way the player faces.
    [Theory]
    [InlineData(-20)]
    [InlineData(-5)]
    [InlineData(5)]
    [InlineData(20)]
    public void At_the_corner_to_make_for_the_mark_points_the_way_round_whichever_way_the_player_faces(float degrees)
    {
        ScreenEdgeIndicator indicator = Wayfinding.RepairIndicator();
        Scene.Add(indicator.Owner);
        Blocks.Box(new(0, 0.7f, 4), new(1.8f, 1.4f, 4.4f), Layers.Car);
        (indicator.Target, _goal.Position) = (_goal, new(1, 0.45f, 2.2f));
        var (sin, cos) = MathF.SinCos(Radians(degrees));
        Body.SetPose(new(-1.6f, 0, 5.5f), Quaternion.Facing(new(sin, 0, -cos)));
        Frames(2);

        SceneObject eye = Camera.Main!.Owner;
        Vector3 right = (eye.Right with { Y = 0 }).Normalized, ahead = Vector3.Cross(right, Vector3.Up);
        float turned = Radians(indicator.ArrowRect.LocalEuler.Z);
        Vector3 pointing = (right * -MathF.Sin(turned)) + (ahead * MathF.Cos(turned));
        Vector3 corner = new(-1.4f, eye.Position.Y, 1.3f), onward = Vector3.UnitX;
        Vector3 way = ((corner - eye.Position).Flat.Normalized + onward).Normalized;
        Assert.True(indicator.ArrowRect.Active && TurnShown(indicator) == 0, "no straight arrow");
        Assert.True(Vector3.Dot(pointing, way) > MathF.Cos(Radians(10)), $"the arrow points {pointing}, the way round goes {way}");
        Assert.Equal("8m", indicator.DistanceText!.Text);
    }

    // Walking along a car's near flank towards its tail, the hub to work on at the rear of the far flank: a step short of
    // the corner, level with it and just past it, on either side of the car. The corner lay under the view there, and
    // the arrow stood at the foot of the screen pointing down at it, which read as "on ahead": players walked past the
    // tail and out of the bay's door. It says to turn round the tail, towards the far flank, while the corner is near.
    [Theory]
    [InlineData(1, -1.8f, 2.4f)]
    [InlineData(1, -2.2f, 1.6f)]
    [InlineData(1, -2.4f, 1.3f)]
    [InlineData(1, -1.9f, 0.9f)]
    [InlineData(-1, -1.8f, 2.4f)]
    [InlineData(-1, -2.4f, 1.3f)]
    public void Coming_up_to_the_corner_of_a_car_the_mark_turns_round_it_not_on_ahead(int farFlank, float x, float z)
    {
        ScreenEdgeIndicator indicator = Wayfinding.RepairIndicator();
        Scene.Add(indicator.Owner);
        Blocks.Box(new(0, 0.7f, 4), new(1.8f, 1.4f, 4.4f), Layers.Car);
        (indicator.Target, _goal.Position) = (_goal, new(farFlank * 1.35f, 0.3f, 2.6f));
        _goal.Add(new IndicatorClearance { Radius = TyreGame.PinClearance });
        Body.SetPose(new(farFlank * x, 0, z), Quaternion.Facing(-Vector3.UnitZ));
        Frames(2);

        // Facing down the car towards its tail, the far flank at +X lies to the left.
        int side = -farFlank;
        Vector2 arrow = indicator.ArrowRect.LocalToScreen(Vector2.Zero) - Screen.Size / 2;
        float pointing = -MathF.Sin(Radians(indicator.ArrowRect.LocalEuler.Z));
        Assert.True(indicator.ArrowRect.Active);
        Assert.True(arrow.X * side > 0, $"the arrow at {arrow} from the middle");
        Assert.True(TurnShown(indicator) == side || pointing * side > 0.7f,
            $"the arrow turned {indicator.ArrowRect.LocalEuler.Z} degrees, with the turn {TurnShown(indicator)}");
    }

    // Beside a car's flank over the flat wheel, a step past its hub either way along the car, looking down at it with the
    // spot beside the tyre just under the foot of the view, and the car's box lower than the eye, about as high and
    // higher. Seen from above the spot lay a little behind the eye, and the mark was the turn with "1m": the player
    // turned round and walked off from the wheel at their feet. It points down at it.
    [Theory]
    [InlineData(1, 1.4f)]
    [InlineData(-1, 1.4f)]
    [InlineData(1, 1)]
    [InlineData(-1, 1.8f)]
    public void Over_the_wheel_the_mark_points_down_at_it_not_round(int facing, float boxHeight)
    {
        ScreenEdgeIndicator indicator = Wayfinding.RepairIndicator();
        Scene.Add(indicator.Owner);
        Blocks.Box(new(0, boxHeight / 2, 4), new(1.8f, boxHeight, 4.4f), Layers.Car);
        SceneObject wheel = Scene.Add(new SceneObject("Over the arch") { Position = new(0.95f, 1.1f, 2.6f) });
        (indicator.Target, indicator.Job, _goal.Position) = (_goal, wheel, new(1.2f, 0.3f, 2.6f));
        _goal.Add(new IndicatorClearance { Radius = TyreGame.PinClearance });
        Body.SetPose(new(1.5f, 0, 2.6f + (facing * 0.3f)), Quaternion.Facing(Vector3.UnitZ * facing));
        Player.Walker.SetLookPitch(70);
        Frames(3);

        Vector3 seen = Camera.Main!.WorldToViewport(_goal.Position);
        Vector2 arrow = indicator.ArrowRect.LocalToScreen(Vector2.Zero) - Screen.Size / 2;
        float down = -MathF.Cos(Radians(indicator.ArrowRect.LocalEuler.Z));
        Assert.True(seen is { Y: < 0, Z: > 0 }, $"the spot at {seen} is not just under the view");
        Assert.True(indicator.ArrowRect.Active);
        Assert.Equal(0, TurnShown(indicator));
        Assert.True(arrow.Y < -Screen.Height / 4 && down > 0.7f, $"the arrow at {arrow} points {down} down");
        Assert.Equal("1m", indicator.DistanceText!.Text);
    }

    // A hub low ahead under the view, and low ahead to the left: the arrow at the foot of the screen pointing down lay
    // on the distance under its badge, and the player read neither.
    [Theory]
    [InlineData(0, 1.5f)]
    [InlineData(-1, 1.2f)]
    public void An_arrow_pointing_down_leaves_its_distance_clear(float x, float z)
    {
        ScreenEdgeIndicator indicator = Wayfinding.RepairIndicator();
        Scene.Add(indicator.Owner);
        (indicator.Target, _goal.Position) = (_goal, new(x, 0.3f, z));
        Frames(2);

        UiArea arrow = AllRound(indicator.ArrowRect), distance = OnScreen((UiRect)indicator.DistanceText!.Owner);
        Assert.True(indicator.ArrowRect.Active && TurnShown(indicator) == 0, "no straight arrow");
        Assert.False(Overlap(arrow, distance), $"the arrow at {arrow.Min}-{arrow.Max} over the distance at {distance.Min}-{distance.Max}");
    }

    // Behind a car's tail, off to one side, with the wheel to work on at the rear of the far flank: the spot on the floor
    // beside it, that the arrow leads to, lies behind the car's corner, while the pin over the wheel's arch stands in
    // plain view above the boot. The arrow stood on the boot, beside the pin, as if the job were somewhere else. From
    // beside the near flank the cabin hides the wheel too, and the arrow leads round.
    [Theory]
    [InlineData(-1.5f, -1, false)]
    [InlineData(-1.6f, 4.4f, true)]
    public void The_arrow_to_a_job_gives_way_to_the_job_in_plain_view(float x, float z, bool shown)
    {
        ScreenEdgeIndicator indicator = Wayfinding.RepairIndicator();
        Scene.Add(indicator.Owner);
        Blocks.Box(new(0, 0.5f, 4), new(1.8f, 1, 4.4f), Layers.Car);
        Blocks.Box(new(0, 1.2f, 4.2f), new(1.6f, 0.4f, 2.2f), Layers.Car);
        SceneObject wheel = Scene.Add(new SceneObject("Over the arch") { Position = new(0.95f, 1.1f, 2.6f) });
        (indicator.Target, indicator.Job, _goal.Position) = (_goal, wheel, new(1.35f, 0.3f, 2.6f));
        _goal.Add(new IndicatorClearance { Radius = TyreGame.PinClearance });
        Vector3 from = new(x, 0, z);
        Body.SetPose(from, Quaternion.Facing((wheel.Position - from).Flat.Normalized));
        Frames(2);

        Assert.Equal(shown, indicator.ArrowRect.Active);
    }

    // A kiosk just in front of the middle of a row of three closed building sites, and a player behind the row looking
    // at it, here and there along the back. Walked round the one site that hid it, the mark stood at that site's corners,
    // leading into the sites on either side, and its distance jumped with each step; it says the straight distance, over
    // the kiosk, and at full strength though it stands near the sight: the player aims at the boards, not the kiosk.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-8, 1)]
    [InlineData(9, -2)]
    [InlineData(3, 2.5f)]
    public void The_pin_at_a_kiosk_behind_a_row_of_buildings_stands_over_it_with_the_straight_distance(float x, float z)
    {
        ScreenEdgeIndicator indicator = Wayfinding.EdgeIndicator(Icons.Pin, targetRadius: 3);
        Scene.Add(indicator.Owner);
        foreach (float site in (float[])[-12, 0, 12])
            Blocks.Box(new(site, 2, 10), new(12, 4, 13), Layers.Building);
        (indicator.Target, _goal.Position) = (_goal, new(0, 0, 17.3f));
        Body.Position = new(x, 0, z);
        Frames(2);

        float straight = Vector3.Distance(Camera.Main!.Owner.Position, _goal.Position);
        float kiosk = Camera.Main.WorldToScreen(_goal.Position).X, arrow = indicator.ArrowRect.LocalToScreen(Vector2.Zero).X;
        Assert.True(indicator.ArrowRect.Active);
        Assert.Equal($"{straight:0}m", indicator.DistanceText!.Text);
        Assert.True(MathF.Abs(arrow - kiosk) < 40, $"the arrow at {arrow} over the kiosk at {kiosk}");
        Assert.Equal(1, indicator.Group!.Alpha);
    }

    // Where a wheel or the engine may lie from where the player stands in the bay: below the view, beside and behind
    // them (as a rear wheel is while they look at the front one), and far out to one side. The arrow is 64 long and a
    // badge 76 across, so the badge sits on the arrow's tail; behind, the mark is a turn half as large again, and its
    // badge stands just clear of it, as on its tail the turn's curl hid the distance under it.
    [Theory]
    [InlineData(0, -10, 3, 0, 32 + 38)]
    [InlineData(1.5f, 0.5f, -2, 48 + 38, 100)]
    [InlineData(-30, 1.6f, 1, 0, 32 + 38)]
    public void A_repair_mark_keeps_its_badge_on_its_arrow_and_clear_of_the_tutorials(
        float x, float y, float z, float nearest, float furthest)
    {
        ScreenEdgeIndicator repair = Wayfinding.RepairIndicator(), tutorial = Wayfinding.EdgeIndicator(Icons.Pin, targetRadius: 3);
        Scene.Add(repair.Owner);
        Scene.Add(tutorial.Owner);
        (repair.Target, tutorial.Target, _goal.Position) = (_goal, _goal, new(x, y, z));
        Frames(2);

        Vector2 arrow = repair.ArrowRect.AnchoredPosition, badge = repair.IconRect!.AnchoredPosition;
        Assert.True(repair.ArrowRect.Active);
        Assert.True(Vector2.Dot(arrow, badge) > 0, $"badge at {badge} across the middle from its arrow at {arrow}");
        Assert.InRange(Vector2.Distance(arrow, badge), nearest, furthest);
        Assert.InRange(Vector2.Distance(badge, tutorial.IconRect!.AnchoredPosition), 76, float.MaxValue);
    }

    [Fact]
    public void The_edge_arrow_keeps_off_the_buttons_in_the_corner_wherever_a_low_target_lies()
    {
        var buttons = new ActionButtons();
        Scene.Add(Widgets.OverlayCanvas("Controls", 10, buttons.Root));
        ScreenEdgeIndicator indicator = Wayfinding.EdgeIndicator(Icons.Pin);
        Scene.Add(indicator.Owner);
        indicator.Target = _goal;
        UiRect[] faces = [(UiRect)buttons.Use.Owner, (UiRect)buttons.Jump.Owner, (UiRect)buttons.Throw.Owner];

        // From straight down to straight right, in front of the player and off the bottom of the view.
        for (int degrees = 0; degrees <= 90; degrees += 5)
        {
            var (sin, cos) = MathF.SinCos(Radians(degrees));
            _goal.Position = new(12 * sin, 1.6f - 12 * cos, 3);
            Frames(2);
            UiArea arrow = OnScreen(indicator.ArrowRect);
            Assert.All(faces, face => Assert.False(Overlap(arrow, OnScreen(face)), $"{face.Name} at {degrees} degrees"));
        }
    }

    // A target off the view in any direction, the tutorial's longest card up with a task's bar under it: the arrow for
    // one beside the player stands out at the side, where it cannot be taken to mark what stands in the middle.
    [Fact]
    public void The_edge_arrow_reaches_the_sides_at_mid_height_and_keeps_off_the_hud_all_round()
    {
        // The pills only, without the services that they show.
        Component[] pills = [StatusBar.Level(), StatusBar.Money(out _, givesFreeMoney: false)];
        foreach (Component binder in pills)
            binder.Enabled = false;
        UIPopupView coach = InstructionPopup.Build();
        UiRect top = Scene.Add(Widgets.OverlayCanvas("Top", 10, [(UiRect)coach.Owner, .. pills.Select(pill => (UiRect)pill.Owner)]));
        coach.SetInstructionText("With the car on a sale lot, aim at it and press Put on Sale (F).");
        coach.SetProgressVisible(true);
        coach.SlideIn();
        ScreenEdgeIndicator indicator = Wayfinding.EdgeIndicator(Icons.Pin);
        Scene.Add(indicator.Owner);
        indicator.Target = _goal;
        Seconds(1);

        ActionButtons buttons = Player.Hud.Actions;
        SceneObject stick = Body.Root.FindNamed("Movement stick")!;
        UiRect[] hud =
        [
            .. top.FindAllInChildren<HudClearance>().Select(piece => piece.Rect),
            (UiRect)buttons.Use.Owner.Parent!, (UiRect)buttons.Jump.Owner, (UiRect)buttons.Throw.Owner,
            (UiRect)buttons.Tool.CameraBasedActionBtn, Player.Map.OpenButtonHolder, (UiRect)stick.FindNamed("Handle")!,
        ];
        Assert.Equal(9, hud.Length);
        Vector3 eye = Camera.Main!.Owner.Position;
        for (int degrees = 0; degrees < 360; degrees += 2)
        {
            var (sin, cos) = MathF.SinCos(Radians(degrees));
            _goal.Position = eye + new Vector3(12 * sin, 12 * cos, 3);
            Frames(2);
            UiArea arrow = OnScreen(indicator.ArrowRect);
            Assert.All(hud, piece => Assert.False(Overlap(arrow, OnScreen(piece)), $"{piece.Name} at {degrees} degrees"));
            if (degrees % 90 == 0 && degrees % 180 != 0)
                Assert.InRange(MathF.Abs(arrow.Centre.X - Screen.Width / 2), Screen.Width * 0.4f, Screen.Width / 2);
        }

        // On the ground 10 m to either side, a little ahead.
        foreach (int side in (int[])[-1, 1])
        {
            _goal.Position = new(10 * side, 0, 0.5f);
            Frames(2);
            Assert.InRange(OnScreen(indicator.ArrowRect).Centre.X * side - Screen.Width / 2 * side, Screen.Width * 0.35f, Screen.Width / 2);
        }
    }

    // The tutorial's pin at a car and the pointer at a patch left on it, a metre further on in the same direction: off
    // to one side, below the view and behind the player. Both stood there, in the car wash each with its own turn and
    // distance, and the player did not know which to follow; the pin gives way to the pointer, and comes back when the
    // pointer goes.
    [Theory]
    [InlineData(12, 1.6f, 3)]
    [InlineData(0.3f, -8, 3)]
    [InlineData(2, 1.6f, -6)]
    public void The_tutorials_pin_at_a_car_gives_way_to_the_pointer_at_a_patch_left_on_it(float x, float y, float z)
    {
        ScreenEdgeIndicator tutorial = Wayfinding.EdgeIndicator(Icons.Pin, targetRadius: 3);
        ScreenEdgeIndicator patch = Wayfinding.EdgeIndicator(Icons.Drop, targetRadius: 0.3f, onScreenToo: true);
        SceneObject spot = Scene.Add(new SceneObject("Patch"));
        Scene.Add(tutorial.Owner);
        (tutorial.Target, _goal.Position) = (_goal, new(x, y, z));
        Frames(2);
        Assert.True(tutorial.ArrowRect.Active);

        Scene.Add(patch.Owner);
        Vector3 eye = Camera.Main!.Owner.Position;
        (patch.Target, spot.Position) = (spot, _goal.Position + (_goal.Position - eye).Normalized);
        Frames(2);
        Assert.True(patch.ArrowRect.Active && patch.IconRect!.Active);
        Assert.False(tutorial.ArrowRect.Active || tutorial.IconRect!.Active);

        patch.Owner.Active = false;
        Frames(2);
        Assert.True(tutorial.ArrowRect.Active && tutorial.IconRect.Active);
    }

    // The tutorial's pin beside a wheel and the wrench's arrow that leads to the same spot: their badges lay one on the
    // other. The pin gives way while the wrench shows, as its badge stands further back, and comes back once it has gone.
    [Fact]
    public void Two_marks_at_one_spot_show_as_one()
    {
        ScreenEdgeIndicator pin = Wayfinding.EdgeIndicator(Icons.Pin, targetRadius: 3), wrench = Wayfinding.RepairIndicator();
        SceneObject beside = Scene.Add(new SceneObject("Beside the wheel"));
        Scene.Add(pin.Owner);
        Scene.Add(wrench.Owner);
        _goal.Position = beside.Position = new(12, 1.6f, 3);
        (pin.Target, wrench.Target) = (_goal, beside);
        Frames(3);

        Assert.True(wrench.ArrowRect.Active && wrench.IconRect!.Active);
        Assert.False(pin.ArrowRect.Active || pin.IconRect!.Active);

        wrench.Owner.Active = false;
        Frames(2);
        Assert.True(pin.ArrowRect.Active && pin.IconRect.Active);
    }

    // Shares of the view from its bottom left, 2 m ahead, of a patch left on a car: at the sight, just beside it, out to
    // the side, high up, and low in the middle behind the prompt and the stage's bar. Drawn over the patch, the mark hid
    // it, and its badge and distance stood on the sight while the player sprayed next to it.
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.54f, 0.47f)]
    [InlineData(0.86f, 0.5f)]
    [InlineData(0.5f, 0.84f)]
    [InlineData(0.45f, 0.2f)]
    public void The_mark_at_a_patch_in_view_stands_beside_it_clear_of_the_sight_and_the_panels(float across, float up)
    {
        ScreenEdgeIndicator patch = Wayfinding.EdgeIndicator(Icons.Drop, targetRadius: 0.3f, onScreenToo: true);
        Scene.Add(patch.Owner);
        Ray ray = Camera.Main!.RayThrough(Screen.Size * new Vector2(across, up));
        (patch.Target, _goal.Position) = (_goal, ray.Origin + (ray.Direction.Normalized * 2));
        Frames(2);

        Vector2 target = Camera.Main.WorldToScreen(_goal.Position).AsVector2(), sight = Screen.Size / 2;
        // Where the prompt over the car, the stage's hint and its bar stand, low in the middle.
        UiArea panels = new(Screen.Size * new Vector2(0.4f, 0.1f), Screen.Size * new Vector2(0.6f, 0.27f));
        UiArea arrow = OnScreen(patch.ArrowRect), badge = patch.IconRect!.Children.OfType<UiRect>()
            .Select(OnScreen).Aggregate((a, b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        Assert.True(patch.ArrowRect.Active);
        foreach (var (part, area) in (ReadOnlySpan<(string, UiArea)>)[("arrow", arrow), ("badge", badge)])
        {
            Assert.False(area.Contains(target), $"the {part} at {area} over the patch at {target}");
            Assert.False(Overlap(area, panels), $"the {part} at {area} over the panels at {panels}");
        }
        Assert.False(badge.Contains(sight), $"the badge at {badge} over the sight");

        // Its tip at the patch, or short of the panels that hide it, pointing there.
        Vector2 towards = Vector2.Normalize(target - arrow.Centre);
        Assert.True(panels.Contains(target) || Vector2.Distance(arrow.Centre, target) < 60, $"the arrow at {arrow.Centre} for {target}");
        Assert.True(Vector2.Dot(towards, Vector2.Normalize(target - badge.Centre)) > 0.9f, $"the badge at {badge.Centre} not behind the arrow");
    }

    // A patch 2 m ahead, under the sight or just off it, and out to the side; and one under the sight behind a car, which
    // the player is not aiming at, and whose mark points round the car: at full strength, the mark on a patch that was
    // being sprayed already hid it. Under the HUD's canvases, so that it never covers a stage's bar or its hint.
    [Theory]
    [InlineData(0.5f, 0.5f, false, true)]
    [InlineData(0.52f, 0.51f, false, true)]
    [InlineData(0.62f, 0.5f, false, false)]
    [InlineData(0.86f, 0.5f, false, false)]
    [InlineData(0.5f, 0.5f, true, false)]
    public void The_mark_at_what_the_player_aims_at_is_faint_and_every_mark_lies_under_the_hud(
        float across, float up, bool behindACar, bool faint)
    {
        ScreenEdgeIndicator patch = Wayfinding.EdgeIndicator(Icons.Drop, targetRadius: 0.3f, onScreenToo: true);
        Scene.Add(patch.Owner);
        Ray ray = Camera.Main!.RayThrough(Screen.Size * new Vector2(across, up));
        (patch.Target, _goal.Position) = (_goal, ray.Origin + (ray.Direction.Normalized * 2));
        if (behindACar)
            Blocks.Box(ray.Origin + ray.Direction.Normalized, new(3, 1.2f, 0.3f), Layers.Car);
        Frames(2);

        Assert.True(patch.ArrowRect.Active);
        Assert.Equal(faint, patch.Group!.Alpha < 0.5f);
        int lowestHud = new ScreenStack().Root.Children.Min(canvas => canvas.Get<Canvas>()!.SortOrder);
        Assert.True(patch.Owner.Get<Canvas>()!.SortOrder < lowestHud, "drawn over the HUD");
    }

    // A pin at a target hidden behind a wall, and a card in the world, as the value card over the player's car, standing
    // over where its badge would go: low, high and off to either side, and out by the sides of the view, as a wheel's
    // marker by the edge is. Over the card, the badge and its distance hid the card's repair and paint.
    [Theory]
    [InlineData(0.75f, 0.55f)]
    [InlineData(0.3f, 0.7f)]
    [InlineData(0.6f, 0.25f)]
    [InlineData(0.07f, 0.55f)]
    [InlineData(0.93f, 0.45f)]
    public void The_pins_badge_keeps_off_a_card_in_the_world(float across, float up)
    {
        ScreenEdgeIndicator pin = Wayfinding.EdgeIndicator(Icons.Pin);
        Scene.Add(pin.Owner);
        Ray ray = Camera.Main!.RayThrough(Screen.Size * new Vector2(across, up));
        Vector3 ahead = ray.Direction.Normalized;
        (pin.Target, _goal.Position) = (_goal, ray.Origin + (ahead * 8));
        Blocks.Box(ray.Origin + (ahead * 6), new(4, 4, 0.3f), Layers.Building);
        Frames(2);
        Vector2 badge = pin.IconRect!.LocalToScreen(Vector2.Zero);

        UiRect card = Widgets.WorldCanvas("Card", new(470, 240), metresWide: 1.2f, Widgets.Holder("Face").Sized(470, 240))
            .Having(new KeepInView());
        Ray through = Camera.Main.RayThrough(badge);
        Scene.Add(new SceneObject("Over the badge") { Position = through.Origin + (through.Direction.Normalized * 3) }).AddChild(card);
        Frames(2);

        var (low, high) = card.Get<KeepInView>()!.Seen()!.Value;
        UiArea seen = new(low * Screen.Size, high * Screen.Size), disc = Footprint(pin);
        Assert.True(pin.IconRect.Active);
        Assert.False(Overlap(disc, seen), $"the badge at {disc} over the card at {seen}");
        Assert.InRange(Vector2.Distance(disc.Centre, badge), 0, 200);
    }

    // A rectangle that turns may have two of its corners come out in either order.
    // Where a model is drawn on the screen, to the last corner of it.
    private static UiArea OnScreen(Renderer model)
    {
        Vector2[] points =
            [.. model.Mesh!.Vertices.Select(v => Camera.Main!.WorldToScreen(Vector3.Transform(v.Position, model.Owner.Matrix)).AsVector2())];
        return new(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    private static UiArea OnScreen(UiRect rect)
    {
        Vector2 a = rect.LocalToScreen(rect.Area.Min), b = rect.LocalToScreen(rect.Area.Max);
        return new(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // All four corners of a rectangle that turns, as the arrow does.
    private static UiArea AllRound(UiRect rect)
    {
        var (low, high) = (rect.Area.Min, rect.Area.Max);
        Vector2[] corners = [.. ((Vector2[])[low, high, new(low.X, high.Y), new(high.X, low.Y)]).Select(rect.LocalToScreen)];
        return new(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    // The disc and the distance under it.
    private static UiArea Footprint(ScreenEdgeIndicator mark) => mark.IconRect!.Children.OfType<UiRect>()
        .Select(OnScreen).Aggregate((a, b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    private static bool Overlap(UiArea a, UiArea b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
