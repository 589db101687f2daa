using Forecourt.Content.Art.Modelling;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Templates.Customers;
using Forecourt.Content.Templates.Tutorial;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Tutorial.Rendering;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Tests.Game.Core.Ui;

public sealed class WorldLabelTests : UiTest
{
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(8, false)]
    public void A_label_over_a_head_close_by_comes_down_from_under_a_pill_in_front_of_the_head(float metres, bool moves)
    {
        var (pill, camera) = PillAndEye(height: 120);
        SceneObject head = Scene.Add("Over the head");
        head.Position = new(0.2f, 2.2f, metres);
        UiRect label = head.AddChild(WorldCanvas("Label", new(330, 140), metresWide: 0.95f))
            .Having(new KeepInView { KeepsUnderHud = true, ComesForward = 0.6f });
        Frames(2);

        Vector2[] corners = [.. new[] { label.Area.Min, label.Area.Max }
            .Select(corner => camera.WorldToScreen(label.PointToWorld(new(corner, 0))).AsVector2())];
        float bottomOfPill = pill.LocalToScreen(pill.Area.Min).Y;
        float near = Vector3.Distance(camera.Owner.Position, label.Position);
        float far = Vector3.Distance(camera.Owner.Position, head.Position);

        Assert.Equal(moves, near < far - 0.5f);
        Assert.True(corners.Max(corner => corner.Y) <= bottomOfPill + 0.5f);

        // Nearer, and no larger for it: a little smaller, if anything, for it is seen less from the side.
        Vector3 across = camera.Owner.Right * 0.95f / 2;
        float wideAtTheHead =
            (camera.WorldToScreen(head.Position + across) - camera.WorldToScreen(head.Position - across)).X;
        Assert.InRange(MathF.Abs(corners[1].X - corners[0].X), wideAtTheHead * 0.85f, wideAtTheHead * 1.01f);
    }

    /// <summary>Across the yard, a buyer's offer stays large enough to be read.</summary>
    [Theory]
    [InlineData(0.7f, 0.2f, 0)]
    [InlineData(1.5f, 0.2f, 0)]
    [InlineData(6, 0.077f, 0)]
    [InlineData(6, 0.077f, 0.06f)]
    [InlineData(30, 0.015f, 0)]
    [InlineData(30, 0.06f, 0.06f)]
    public void A_label_over_a_head_looks_no_wider_nor_narrower_than_its_shares_however_far_the_head(
        float metres, float share, float narrowest)
    {
        var (_, camera) = PillAndEye(height: 120);
        SceneObject head = Scene.Add("Over the head");
        head.Position = new(0.2f, 2.15f, metres);
        UiRect label = head.AddChild(WorldCanvas("Label", new(330, 140), metresWide: 0.95f))
            .Having(new KeepInView { KeepsUnderHud = true, ComesForward = 0.6f, WidestShare = 0.2f, NarrowestShare = narrowest });
        Frames(2);

        float[] across = [.. new[] { label.Area.Min, label.Area.Max }
            .Select(corner => camera.WorldToViewport(label.PointToWorld(new(corner, 0))).X)];
        Assert.Equal(share, across[1] - across[0], 0.01f);
    }

    /// <summary>
    /// Standing at a car's nose, the roof is above the picture and off to one side: the card stays whole in its part
    /// there, for it goes out of the picture after what it stands over only on a side that is left open.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.3f)]
    [InlineData(2, 0.3f)]
    [InlineData(5, 0.3f)]
    [InlineData(1, 1.2f)]
    [InlineData(1.5f, -1.5f)]
    public void A_card_over_a_roof_above_the_view_comes_down_to_the_top_of_its_part_and_no_lower(float metres, float across)
    {
        // Looking down at a wheel from close by: the roof is above the picture, and little ahead of the eye.
        Camera camera = Scene.Add("Eye").Add(new Camera());
        camera.Owner.Position = new(0, 1.6f, 0);
        camera.Owner.Rotation = Quaternion.Facing(new(0, -1, 1));
        SceneObject roof = Scene.Add("Over the roof");
        roof.Position = new(across, 1.9f, metres);
        UiRect card = roof.AddChild(WorldCanvas("Card", new(470, 240), metresWide: 1.5f))
            .Having(new KeepInView { Min = new(0.1f, 0.2f), Max = new(0.9f, 0.76f) })
            .Having(new WorldCanvasOverlay { ReferenceDistance = 4 });
        Frames(3);

        float[] heights = [.. new[] { card.Area.Min, card.Area.Max }
            .Select(corner => camera.WorldToViewport(card.PointToWorld(new(corner, 0))).Y)];
        Assert.Equal(0.76f, heights.Max(), 0.01f);
        Assert.True(heights.Min() >= 0.2f, $"its bottom at {heights.Min():0.00} of the picture");
        var (low, high) = Seen(camera, card);
        Assert.True(low.X >= 0.099f && high.X <= 0.901f, $"the card from {low.X:0.00} to {high.X:0.00} across the picture");
    }

    /// <summary>
    /// Close by, the card comes down into the picture from above the board on the roof, and came down over its price;
    /// from across the yard it rests on the board and stays there.
    /// </summary>
    [Theory]
    [InlineData(2, -0.3f)]
    [InlineData(4, -0.3f)]
    [InlineData(8, 0)]
    public void A_card_over_a_price_board_stands_beside_it_rather_than_over_it(float metres, float lookingDown)
    {
        Camera camera = Scene.Add("Eye").Add(new Camera());
        camera.Owner.Position = new(0, 1.6f, 0);
        camera.Owner.Rotation = Quaternion.Facing(new(0, lookingDown, 1));
        SceneObject board = Scene.Add("Board");
        board.Position = new(0.2f, 1.45f, metres);
        board.Show(MeshBuilder.Build("Board", mesh => mesh.Box(new(0, 0.3f, 0), new(1.08f, 0.6f, 0.5f), Color.White)));
        SceneObject overBoard = Scene.Add("Over the board");
        overBoard.Position = board.Position + Vector3.Up * 0.62f;
        UiRect card = overBoard.AddChild(WorldCanvas("Card", new(470, 240), metresWide: 1.5f))
            .Having(new KeepInView { Min = new(0.1f, 0.2f), Max = new(0.9f, 0.92f), StandsAsideFrom = board })
            .Having(new WorldCanvasOverlay { ReferenceDistance = 4 });
        card.Pivot = Anchor.Bottom;
        Frames(3);

        var (low, high) = Seen(camera, card);
        Bounds box = board.Find<Renderer>()!.Bounds;
        Vector2 boardLow = new(float.PositiveInfinity), boardHigh = new(float.NegativeInfinity);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 at = Vector3.Lerp(box.Min, box.Max, new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1));
            Vector2 seen = camera.WorldToViewport(at).AsVector2();
            (boardLow, boardHigh) = (Vector2.Min(boardLow, seen), Vector2.Max(boardHigh, seen));
        }

        bool apart = low.X >= boardHigh.X || high.X <= boardLow.X || low.Y >= boardHigh.Y || high.Y <= boardLow.Y;
        Assert.True(apart, $"the card {low}-{high}, the board {boardLow}-{boardHigh}");
        Assert.True(low.X >= 0.099f && high.X <= 0.901f && low.Y >= 0.199f && high.Y <= 0.921f, $"the card {low}-{high}");
        if (lookingDown == 0)
            Assert.Equal(overBoard.Position, card.Position);
    }

    [Fact]
    public void A_button_of_the_hud_in_a_closed_panel_moves_no_label_from_the_middle_of_the_picture()
    {
        UiRect button = Holder("Button").Sized(420, 100).CentredOn(Anchor.Top, 0, -200).Having(new HudClearance());
        Overlay.AddChild(new PanelFrame("Frame", button, dimmed: false).Root);
        Camera camera = Scene.Add("Eye").Add(new Camera());
        camera.Owner.Position = new(0, 1.6f, 0);
        SceneObject head = Scene.Add("Ahead");
        head.Position = new(0, 1.6f, 4);
        UiRect label = head.AddChild(WorldCanvas("Label", new(330, 140), metresWide: 0.95f))
            .Having(new KeepInView { KeepsUnderHud = true });
        Frames(2);
        Assert.Equal(head.Position, label.Position);
    }

    // Nearer, it comes down further, as low as just over its target, which stands beside what it marks.
    [Theory]
    [InlineData(6, "stays where it is, clear of the pill")]
    [InlineData(4, "comes down under the pill")]
    [InlineData(1.6f, "comes down no lower than just over its target")]
    public void An_arrow_close_by_comes_down_toward_its_target_from_under_a_pill_but_stays_over_it(float metres, string so)
    {
        var (pill, camera) = PillAndEye(height: 180);
        SceneObject hub = Scene.Add("Hub");
        hub.Position = new(0, 1.75f, metres);
        WorldArrowView arrow = Pointers.Arrow();
        Scene.Add(arrow.Owner);
        arrow.Initialize(hub, new(0, 0.45f, 0), followTarget: false);
        var (top, tip) = Watch(arrow, hub, camera);

        bool clear = top <= pill.LocalToScreen(pill.Area.Min).Y + 1;
        if (so == "stays where it is, clear of the pill")
            Assert.Equal((0.45f, true), (MathF.Round(tip, 3), clear));
        else if (so == "comes down under the pill")
            Assert.True(tip is > 0.045f and < 0.44f && clear, $"{tip} m over the target");
        else
            Assert.Equal((0.045f, false), (MathF.Round(tip, 3), clear));
    }

    // The tutorial's arrow over the pin beside a bare hub, seen from where a player stands to fit the tyre, looking down
    // at it, with the task's counter along the top. Held to half its height over the pin, it stood behind the counter.
    [Theory]
    [InlineData(1.2f, 0)]
    [InlineData(1.6f, 0.3f)]
    public void The_arrow_over_a_hub_seen_from_close_by_comes_out_from_under_the_counter(float metres, float across)
    {
        var (counter, camera) = PillAndEye(height: 180);
        camera.Owner.Rotation = Quaternion.Facing(new(0, -0.55f, 1));
        SceneObject pin = Scene.Add("Pin");
        pin.Position = new(across, 0.35f, metres);
        WorldArrowView arrow = Pointers.Arrow();
        arrow.Owner.LocalScale = new(0.6f);
        Scene.Add(arrow.Owner);
        arrow.Initialize(pin, new(0, 1.2f, 0), followTarget: false);
        var (top, tip) = Watch(arrow, pin, camera);

        float bottomOfCounter = counter.LocalToScreen(counter.Area.Min).Y;
        Assert.True(top <= bottomOfCounter + 1, $"the arrow's top at {top}, the counter down to {bottomOfCounter}");
        Assert.True(tip >= 0.12f - 0.001f, $"{tip} m over the pin");
    }

    /// <summary>
    /// Close to a seller, the arrow over him came down into the picture in front of the price over his head: it stops on
    /// top of the price instead, and where there is room, comes down no further.
    /// </summary>
    [Theory]
    [InlineData(1.5f)]
    [InlineData(4)]
    [InlineData(7)]
    public void An_arrow_over_a_customer_stands_on_top_of_the_price_over_his_head(float metres)
    {
        Camera camera = Scene.Add("Eye").Add(new Camera());
        camera.Owner.Position = new(0, 1.6f, 0);
        SceneObject over = Scene.Add("Over the head");
        over.Position = new(0, 2.1f, metres);
        UiRect offer = over.AddChild(WorldCanvas("Offer", new(330, 140), metresWide: 0.95f, Holder("Bubble").Stretch()))
            .Having(new KeepInView { KeepsUnderHud = true, ComesForward = 0.6f, WidestShare = 0.2f, HeadBelowPivot = new(0.3f, 0.7f) });
        WorldArrowView arrow = Pointers.Arrow();
        Scene.Add(arrow.Owner);
        // Its tip a little over the bubble's middle, as where the bubble comes forward and up to be read.
        arrow.Initialize(over, new(0, 0.15f, 0), followTarget: false);
        Frames(3);

        for (int frame = 0; frame < 30; frame++)
        {
            Frames();
            var (low, high) = Seen(camera, offer);
            Bounds seen = arrow.Owner.FindInChildren<Renderer>()!.Bounds;
            float tip = camera.WorldToViewport(seen.Min with { X = seen.Center.X, Z = seen.Center.Z }).Y;
            Assert.True(tip >= high.Y, $"the arrow's tip at {tip:0.000}, the price from {low.Y:0.000} to {high.Y:0.000}");
        }
    }

    /// <summary>
    /// A piece of the HUD fades while the tutorial's arrow, a customer's face under his price or a road sign near enough
    /// to be read stands behind it: the arrow over the rack stood behind the bay's bar, a buyer behind the task card that
    /// said to talk to her, and the signs on a bend of the way home behind the task card.
    /// </summary>
    [Theory]
    [InlineData("the arrow", 0.35f)]
    [InlineData("a face", 0.35f)]
    [InlineData("a face with no price shown", 1)]
    [InlineData("a road sign", 0.35f)]
    [InlineData("a road sign far off", 1)]
    [InlineData("nothing", 1)]
    public void A_piece_of_the_hud_fades_over_what_the_player_is_sent_to(string behind, float alpha)
    {
        UiRect card = Overlay.AddChild(Holder("Card").Sized(420, 160).Pin(Anchor.TopLeft, 240, -160)).Having(new HudClearance());
        var fader = card.Add(new FadesOverSought { Group = card.Add(new UiGroup()), Cards = [card.Get<HudClearance>()] });
        Camera camera = Scene.Add("Eye").Add(new Camera());
        camera.Owner.Position = new(0, 1.6f, 0);
        Vector3 under = camera.RayThrough(card.LocalToScreen(card.Area.Centre)).At(5);
        if (behind == "the arrow")
        {
            SceneObject target = Scene.Add("Target");
            target.Position = under + (Vector3.Down * 0.3f);
            WorldArrowView arrow = Pointers.Arrow();
            Scene.Add(arrow.Owner);
            arrow.Initialize(target, new(0, 0.3f, 0), followTarget: false);
        }
        else if (behind.StartsWith("a road sign", StringComparison.Ordinal))
        {
            Vector3 board = camera.RayThrough(card.LocalToScreen(card.Area.Centre)).At(behind == "a road sign" ? 30 : 250);
            Scene.Add("Road signs").Add(new WaySigns { Boards = [Bounds.Around(board, new(3.8f, 0.76f, 0.1f))] });
        }
        else if (behind != "nothing")
        {
            SceneObject head = Scene.Add("Over the head");
            head.Position = under + (Vector3.Up * 0.5f);
            UiRect offer = head.AddChild(WorldCanvas("Offer", new(330, 140), metresWide: 0.95f, Holder("Bubble").Stretch()))
                .Having(new KeepInView { HeadBelowPivot = new(0.3f, 0.7f) });
            offer.Active = behind == "a face";
        }

        Seconds(1);
        Assert.Equal(alpha, fader.Group.Alpha, 0.01f);
    }

    /// <summary>
    /// A buyer close by at the side of the view, his head above it: his offer comes down over him, whole in the picture,
    /// and under the goal card rather than across the screen beside it.
    /// </summary>
    [Theory]
    [InlineData(-0.75f, "under the goal card")]
    [InlineData(0.75f, "at the right edge")]
    public void An_offer_over_a_head_above_the_view_stays_over_its_buyer(float across, string where)
    {
        UiRect goal = Overlay.AddChild(Holder("Goal").Sized(620, 145).Pin(Anchor.TopLeft, 33, -140)).Having(new HudClearance());
        var (camera, head, offer) = OfferAboveTheView(new(across, 2.3f, 0.9f));

        var (low, high) = Seen(camera, offer);
        float buyer = camera.WorldToViewport(head.Position + Vector3.Down * 1.2f).X;
        Vector2 screen = Screen.Size;
        var (goalLow, goalHigh) = (goal.LocalToScreen(goal.Area.Min) / screen, goal.LocalToScreen(goal.Area.Max) / screen);
        Assert.True(camera.WorldToViewport(head.Position).Y > 1, where);
        Assert.True(low.X >= -0.001f && high.X <= 1.001f, $"{where}: the offer at x {low.X}-{high.X}");
        Assert.True(MathF.Abs((low.X + high.X) / 2 - buyer) < high.X - low.X, $"{where}: the offer at x {low.X}-{high.X}, its buyer at {buyer}");
        Assert.False(low.X < goalHigh.X && high.X > goalLow.X && low.Y < goalHigh.Y && high.Y > goalLow.Y, $"{where}: the offer at {low}-{high}, the card at {goalLow}-{goalHigh}");
    }

    // Another seller's price behind the haggling card at the right of the screen: moved down from under a card so tall,
    // it would leave him, and left as it was, it peeked out past the card's edge.
    [Fact]
    public void A_label_behind_a_card_that_hides_labels_hides_until_the_card_slides_away()
    {
        Vector2 screen = Screen.Size;
        UiRect card = Overlay.AddChild(Holder("Card").Sized(screen.X / 2, screen.Y - 100).Pin(Anchor.TopRight, 0, -50))
            .Having(new HudClearance { HidesLabels = true });
        Camera camera = Scene.Add("Eye").Add(new Camera());
        camera.Owner.Position = new(0, 1.6f, 0);
        Ray sight = camera.RayThrough(new Vector2(0.75f, 0.5f) * screen);
        SceneObject head = Scene.Add("Over the head");
        head.Position = sight.Origin + sight.Direction * 4;
        UiRect label = head.AddChild(WorldCanvas("Label", new(330, 140), metresWide: 0.95f, Holder("Bubble").Stretch()))
            .Having(new KeepInView { KeepsUnderHud = true, ComesForward = 0.6f, WidestShare = 0.2f });
        KeepInView framing = label.Get<KeepInView>();
        Frames(2);
        Assert.Null(framing.Seen());

        card.Pin(Anchor.TopRight, screen.X, -50);
        Frames(2);
        Assert.True(framing.Seen() is var (low, high) && low.X < 0.75f && high.X > 0.75f, $"the label at {framing.Seen()}");
    }

    // A customer close by, his head above the view, off to the side and out of the picture: held at the picture's edge,
    // his price stood alone under the cash, over nobody.
    [Theory]
    [InlineData(-2.5f)]
    [InlineData(2.5f)]
    public void An_offer_over_a_head_above_the_view_leaves_the_picture_with_its_buyer(float across)
    {
        var (camera, head, offer) = OfferAboveTheView(new(across, 2.3f, 1.2f));

        var (low, high) = Seen(camera, offer);
        Assert.True(camera.WorldToViewport(head.Position + Vector3.Down * 1.2f) is { Z: > 0, X: < 0 or > 1 });
        Assert.True(high.X <= 0.001f || low.X >= 0.999f, $"the offer at x {low.X}-{high.X}");
    }

    // A buyer's offer over her head, close by with her head just under a pill and farther off with room above it. Brought
    // down from under the pill, the offer lay across her face; it stands beside the head, still near it, or above it.
    [Theory]
    [InlineData(0.8f, 0, "close by, under the pill")]
    [InlineData(0.8f, 0.3f, "close by, to one side")]
    [InlineData(5, 0, "across the yard")]
    public void An_offer_brought_down_over_a_face_stands_beside_the_head(float metres, float across, string where)
    {
        var (pill, camera) = PillAndEye(height: 120);
        SceneObject head = Scene.Add("Over the head");
        head.Position = new(across, 2.15f, metres);
        UiRect offer = head.AddChild(WorldCanvas("Offer", new(330, 140), metresWide: 0.95f)).Having(new KeepInView
        {
            Max = new(float.PositiveInfinity, 0.98f),
            KeepsUnderHud = true,
            ComesForward = 0.6f,
            WidestShare = 0.2f,
            HeadBelowPivot = new(0.3f, 0.7f),
        });
        Frames(3);

        var (low, high) = Seen(camera, offer);
        Vector3 side = Vector3.Right * 0.15f;
        Vector2 crown = camera.WorldToViewport(head.Position + (Vector3.Down * 0.3f) - side).AsVector2();
        Vector2 chin = camera.WorldToViewport(head.Position + (Vector3.Down * 0.7f) + side).AsVector2();
        var (faceLow, faceHigh) = (Vector2.Min(crown, chin), Vector2.Max(crown, chin));
        var (pillLow, pillHigh) = (pill.LocalToScreen(pill.Area.Min) / Screen.Size, pill.LocalToScreen(pill.Area.Max) / Screen.Size);
        Assert.False(low.X < faceHigh.X && high.X > faceLow.X && low.Y < faceHigh.Y && high.Y > faceLow.Y,
            $"{where}: the offer at {low}-{high} over the face at {faceLow}-{faceHigh}");
        Assert.False(low.X < pillHigh.X && high.X > pillLow.X && low.Y < pillHigh.Y && high.Y > pillLow.Y, $"{where}: under the pill");
        Assert.True(low.X >= -0.001f && high.X <= 1.001f, $"{where}: the offer at x {low.X}-{high.X}");
        Assert.True(MathF.Max(low.X - faceHigh.X, faceLow.X - high.X) < 0.03f, $"{where}: the offer at x {low.X}-{high.X}, far from the head");
    }

    /// <summary>
    /// A seller close by, her head just under the pills and her car to one side of her. Moved off her face, her price went
    /// to the nearer side with room, and with the lesson card at the top left that was over the next car along.
    /// </summary>
    [Theory]
    [InlineData(-0.35f, -1, 0, "her car on the left, level")]
    [InlineData(-0.35f, -1, 10, "her car on the left, the card over that side")]
    [InlineData(-0.35f, 1, 10, "her car on the right, the card on the left")]
    [InlineData(0.15f, -1, 10, "her car on the left, the other side nearer")]
    public void A_price_moved_off_a_face_keeps_to_the_side_of_the_car_the_customer_stands_by(
        float across, int carSide, float lookingDown, string where)
    {
        UiRect pills = Overlay.AddChild(Holder("Pills").Sized(1800, 75).Pin(Anchor.Top, 0, -25)).Having(new HudClearance());
        Camera camera = Scene.Add("Eye").Add(new Camera());
        camera.Owner.SetPose(new(0, 1.6f, 0), Quaternion.FromEuler(new(lookingDown, 0, 0)));
        UiRect goal = Overlay.AddChild(Holder("Goal").Sized(620, 145).Pin(Anchor.TopLeft, 33, -140)).Having(new HudClearance());
        CustomerAgent seller = new Template<CustomerAgent>(CustomerTemplate.Woman).Spawn();
        seller.Owner.SetPose(new(across, 0, 1.1f), Quaternion.FromYaw(180));
        SceneObject car = Scene.Add("Car");
        car.Position = new(across + (carSide * 2), 0, 2.5f);
        CustomerPricePopup price = seller.Owner.FindInChildren<CustomerPricePopup>()!;
        price.PopUp(28_393, isBuyer: false, car);
        Seconds(0.5f);

        var (low, high) = price.Popup.FindInParents<KeepInView>()!.Seen()!.Value;
        Vector3 side = Vector3.Right * 0.15f;
        Vector2 crown = camera.WorldToViewport(price.Owner.Position + (Vector3.Down * 0.3f) - side).AsVector2();
        Vector2 chin = camera.WorldToViewport(price.Owner.Position + (Vector3.Down * 0.7f) + side).AsVector2();
        var (faceLow, faceHigh) = (Vector2.Min(crown, chin), Vector2.Max(crown, chin));
        Assert.False(low.X < faceHigh.X && high.X > faceLow.X && low.Y < faceHigh.Y && high.Y > faceLow.Y,
            $"{where}: the price at {low}-{high} over the face at {faceLow}-{faceHigh}");
        Assert.False(carSide < 0 ? low.X >= faceHigh.X : high.X <= faceLow.X,
            $"{where}: the price at x {low.X}-{high.X}, away from the car, the face at x {faceLow.X}-{faceHigh.X}");
        Assert.True(low.X >= -0.001f && high.X <= 1.001f && low.Y >= -0.001f, $"{where}: the price at {low}-{high}");
        foreach (UiRect piece in (UiRect[])[pills, goal])
        {
            var (pieceLow, pieceHigh) = (piece.LocalToScreen(piece.Area.Min) / Screen.Size, piece.LocalToScreen(piece.Area.Max) / Screen.Size);
            Assert.False(low.X < pieceHigh.X && high.X > pieceLow.X && low.Y < pieceHigh.Y && high.Y > pieceLow.Y,
                $"{where}: the price at {low}-{high} under {piece.Name} at {pieceLow}-{pieceHigh}");
        }
    }

    /// <summary>
    /// A buyer waits beside the car on sale, his offer up: beside the car's value card at its height, above it to one
    /// side, and straight behind it, and beside it with the car's price board on its other side. The card came over his
    /// offer, or the offer over the card, and neither was read; moved off the offer alone, it came over the board.
    /// </summary>
    [Theory]
    [InlineData(-1.1f, 0.1f, false)]
    [InlineData(0.9f, 0.6f, false)]
    [InlineData(0, 0.2f, false)]
    [InlineData(-1.1f, 0.1f, true)]
    public void A_card_that_gives_way_stands_clear_of_an_offer_beside_it(float across, float higher, bool board)
    {
        UiRect pills = Overlay.AddChild(Holder("Pills").Sized(1800, 110).Pin(Anchor.Top, 0, -20)).Having(new HudClearance());
        Camera camera = Scene.Add("Eye").Add(new Camera());
        camera.Owner.Position = new(0, 1.6f, 0);
        SceneObject roof = Scene.Add("Over the roof");
        roof.Position = new(0, 1.5f, 4);
        var framing = new KeepInView { Min = new(0.1f, 0.2f), Max = new(0.9f, 0.92f), KeepsUnderHud = true, GivesWayToLabels = true };
        UiRect card = roof.AddChild(WorldCanvas("Card", new(470, 240), metresWide: 1.5f, Holder("Gauges").Stretch()))
            .Having(framing)
            .Having(new WorldCanvasOverlay { ReferenceDistance = 4 });
        card.Pivot = Anchor.Bottom;
        SceneObject? priceBoard = null;
        if (board)
        {
            priceBoard = Scene.Add("Board");
            priceBoard.Position = camera.RayThrough(Screen.Size * new Vector2(0.62f, 0.56f)).At(4);
            priceBoard.Show(MeshBuilder.Build("Board", mesh => mesh.Box(default, new(0.6f, 0.5f, 0.1f), Color.White)));
            framing.StandsAsideFrom = priceBoard;
        }

        SceneObject head = Scene.Add("Over the head");
        head.Position = roof.Position + new Vector3(across, higher, 0.3f);
        UiRect offer = head.AddChild(WorldCanvas("Offer", new(330, 140), metresWide: 0.95f, Holder("Bubble").Stretch()))
            .Having(new KeepInView { KeepsUnderHud = true, ComesForward = 0.6f, WidestShare = 0.2f, HeadBelowPivot = new(0.3f, 0.7f) });
        Frames(4);

        var (low, high) = framing.Seen()!.Value;
        var (offerLow, offerHigh) = offer.Get<KeepInView>().Seen()!.Value;
        Assert.False(
            low.X < offerHigh.X && offerLow.X < high.X && low.Y < offerHigh.Y && offerLow.Y < high.Y,
            $"the card at {low}-{high} over the offer at {offerLow}-{offerHigh}");
        Assert.True(low.X >= 0.099f && high.X <= 0.901f && low.Y >= 0.199f && high.Y <= 0.921f, $"the card at {low}-{high}");
        Vector2 pillsLow = pills.LocalToScreen(pills.Area.Min) / Screen.Size;
        Assert.True(high.Y <= pillsLow.Y + 0.001f, $"the card at {low}-{high} under the pills from {pillsLow.Y}");
        if (priceBoard is not null)
        {
            Bounds box = priceBoard.Find<Renderer>()!.Bounds;
            var (boardLow, boardHigh) = (camera.WorldToViewport(box.Min).AsVector2(), camera.WorldToViewport(box.Max).AsVector2());
            (boardLow, boardHigh) = (Vector2.Min(boardLow, boardHigh), Vector2.Max(boardLow, boardHigh));
            Assert.False(
                low.X < boardHigh.X && boardLow.X < high.X && low.Y < boardHigh.Y && boardLow.Y < high.Y,
                $"the card at {low}-{high} over the board at {boardLow}-{boardHigh}");
        }
    }

    // The highest that the arrow's top is seen over a second as it bobs, and the lowest that its tip comes over the target.
    private (float Top, float Tip) Watch(WorldArrowView arrow, SceneObject target, Camera camera)
    {
        float top = 0, tip = float.PositiveInfinity;
        for (int frame = 0; frame < 30; frame++)
        {
            Frames();
            Bounds seen = arrow.Owner.FindInChildren<Renderer>()!.Bounds;
            top = MathF.Max(top, camera.WorldToScreen(seen.Max with { X = seen.Center.X, Z = seen.Center.Z }).Y);
            tip = MathF.Min(tip, arrow.Owner.Position.Y - target.Position.Y);
        }

        return (top, tip);
    }

    private static (Vector2 Low, Vector2 High) Seen(Camera camera, UiRect rect)
    {
        Vector2[] corners = [.. new[] { rect.Area.Min, rect.Area.Max }
            .Select(corner => camera.WorldToViewport(rect.PointToWorld(new(corner, 0))).AsVector2())];
        return (Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
    }

    // A buyer's offer over a head close by, higher than the eye, framed as the game's is.
    private (Camera Eye, SceneObject Head, UiRect Offer) OfferAboveTheView(Vector3 head)
    {
        Camera camera = Scene.Add("Eye").Add(new Camera());
        camera.Owner.Position = new(0, 1.6f, 0);
        SceneObject over = Scene.Add("Over the head");
        over.Position = head;
        UiRect offer = over.AddChild(WorldCanvas("Offer", new(330, 140), metresWide: 0.95f)).Having(new KeepInView
        {
            Max = new(float.PositiveInfinity, 0.98f),
            KeepsUnderHud = true,
            ComesForward = 0.6f,
            WidestShare = 0.2f,
        });
        Frames(3);
        return (camera, over, offer);
    }

    private (UiRect Pill, Camera Eye) PillAndEye(float height)
    {
        UiRect pill = Overlay.AddChild(Holder("Pill").Sized(600, height).Pin(Anchor.Top, 0, -20)).Having(new HudClearance());
        Camera camera = Scene.Add("Eye").Add(new Camera());
        camera.Owner.Position = new(0, 1.6f, 0);
        return (pill, camera);
    }
}
