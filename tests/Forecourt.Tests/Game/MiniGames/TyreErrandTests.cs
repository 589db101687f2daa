using Forecourt.Autoplay.Skills;
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.MiniGames;
using Forecourt.Content.Data;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Tutorial;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Templates.MiniGames;
using Forecourt.Content.Templates.Player;
using Forecourt.Content.Templates.Workshop;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.MiniGames.Supplies;
using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.MiniGames;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Rendering;
using static Forecourt.Game.MiniGames.MiniGameType;

namespace Forecourt.Tests.Game.MiniGames;

public sealed class TyreErrandTests : MechanicTest
{
    [Fact]
    public void From_a_wheel_on_the_far_side_the_way_is_pointed_to_the_rack_and_with_a_new_tyre_back_to_the_hub()
    {
        // The rack stands on the left, and the flat is at the front on the right.
        SceneObject rack = Scene.Add(TyreSupplies.Rack());
        rack.SetPose(new(-5, 0, 0), Quaternion.FromYaw(90));
        MiniGameHandler game = Prepare(TyreReplacementFR)[0];
        PlayUntil(game, () => game.CurrentStep is TyrePlacementStep);
        var step = (TyrePlacementStep)game.CurrentStep!;
        Walking.Walker.Owner.SetPose(game.Owner.Position + new Vector3(1.3f, -0.35f, 0), Quaternion.FromYaw(-90));
        Frames(3);

        Assert.Same(rack.FindInChildren<WheelSideAnchor>()!.Owner, step.Pointer!.Target);
        Assert.True(step.Pointer.ArrowRect.Active, "the rack, behind the car, to be pointed at");

        Carry(TyreSupplies.NewTyre);
        Frames(2);
        Assert.Same(step.Hologram.Owner, step.Pointer.Target);

        step.Hologram.OnInteract();
        Frames();
        Assert.False(step.Pointer.Owner.Active);
    }

    /// <summary>
    /// Outside the tutorial nothing told the order of the errands: the way led to the rack with the old tyre still on the
    /// floor, and with the old tyre in hand it pointed nowhere.
    /// </summary>
    [Fact]
    public void Outside_the_tutorial_the_way_and_its_words_lead_from_the_old_tyre_to_the_bin_the_rack_and_the_hub()
    {
        var (game, step) = WaitingInTheBay(TyreReplacementFL);
        ToastView toast = Scene.Find<ToastView>()!;
        VehiclePartInteract worn = Scene.Find<WornTyreSupply>()!.Tyres[^1];
        List<(SceneObject?, string, Sprite?)> told = [];
        foreach (Action errand in (Action[])[
            () => { }, () => Hands.Pick(worn), () => BinBeside(game).OnInteract(), () => Carry(TyreSupplies.NewTyre)])
        {
            errand();
            Frames(2);
            told.Add((step.Pointer!.Target, toast.ToastText.Text, step.Pointer.IconImage!.Sprite));
        }

        // The badge that led to the bin showed a tyre, and was taken for the wheel's.
        Assert.Equal([
            (worn.Owner, "Pick up the old tyre and bin it (E).", Icons.Tyre),
            (WheelSideAnchor.NearestTo("tyre_bin", game.Owner.Position), "Walk to the bin and dump the tyre", Icons.Bin),
            (WheelSideAnchor.NearestTo("tyre_rack", game.Owner.Position), "Get a new Tyre from the rack", Icons.Tyre),
            (step.Hologram.Owner, "Place the tyre on the car", Icons.Tyre),
        ], told);
    }

    /// <summary>
    /// From beside the car the bin and the rack stood under the card at the top left, and the hub rose under it as the
    /// player came up to it: the card fades while it stands in front of the next thing of the errand, and only then.
    /// </summary>
    [Fact]
    public void The_card_at_the_top_left_fades_while_it_stands_in_front_of_the_errands_next_thing()
    {
        WaitingInTheBay(TyreReplacementFL);
        FadesOverSought fader = CardAtTheTopLeft("Sell a restored car: talk to its buyer at the lot (E).");
        SceneObject worn = Scene.Find<WornTyreSupply>()!.Tyres[^1].Owner;
        Vector2 underCard = fader.Cards[0].Rect.LocalToScreen(fader.Cards[0].Rect.Area.Centre), middle = Screen.Size / 2;

        float[] alphas = new float[2];
        foreach ((int index, Vector2 seenAt) in (ReadOnlySpan<(int, Vector2)>)[(0, underCard), (1, middle)])
        {
            for (int frame = 0; frame < 60; frame++, Frames())
                worn.Position = Camera.Main!.RayThrough(seenAt).At(4);
            alphas[index] = fader.Group.Alpha;
        }

        Assert.Equal([0.35f, 1f], alphas);
    }

    // Seen round the point at its front alone, the rack's upper shelves stood behind the card, and the card stayed as it
    // was; close beside it, with some of the rack behind the player, it stayed so too.
    [Theory]
    [InlineData(3)]
    [InlineData(0.5f)]
    public void The_card_fades_over_the_racks_upper_shelves_though_its_front_is_clear(float away)
    {
        MiniGameHandler game = SentToTheRack(TyreReplacementFL).Game;
        FadesOverSought fader = CardAtTheTopLeft("Fetch a tyre from the rack (E).");
        UiRect body = fader.Cards[0].Rect;
        Vector2 corner = body.LocalToScreen(body.Area.Min), otherCorner = body.LocalToScreen(body.Area.Max);
        Vector2 low = Vector2.Min(corner, otherCorner), high = Vector2.Max(corner, otherCorner);
        SceneObject front = WheelSideAnchor.NearestTo("tyre_rack", game.Owner.Position)!, rack = front.Parent!;
        Bounds whole = rack.FindAllInChildren<Renderer>().Select(part => part.Bounds).Aggregate((one, other) => one.Including(other));
        Vector3 shelf = (whole.Center with { Y = whole.Max.Y - 0.1f }) - rack.Position;

        for (int frame = 0; frame < 60; frame++, Frames())
            rack.Position = Camera.Main!.RayThrough((low + high) / 2).At(away) - shelf;

        Vector3 seen = Camera.Main!.WorldToScreen(front.Position);
        Assert.False(seen.Z > 0 && seen.X > low.X - 40 && seen.X < high.X + 40 && seen.Y > low.Y - 40 && seen.Y < high.Y + 40,
            "the rack's front is under the card");
        Assert.Equal(0.35f, fader.Group.Alpha);
    }

    // Standing before the rack with empty hands, a step or two out: the arrow led to the rack's foot against the wall,
    // under the view, and went on pointing at the floor past a rack in plain view.
    [Theory]
    [InlineData(1.5f)]
    [InlineData(2.5f)]
    public void Before_the_rack_the_way_to_it_goes_and_it_leads_where_the_tutorials_does(float away)
    {
        var (game, step) = SentToTheRack(TyreReplacementRL);
        SceneObject front = WheelSideAnchor.NearestTo("tyre_rack", game.Owner.Position)!;
        Vector3 rack = front.Parent!.Position, outwards = Vector3.Normalize((front.Position - rack) with { Y = 0 });
        Walking.Walker.Owner.SetPose(
            (rack + outwards * away) with { Y = game.Owner.Position.Y - 0.35f }, Quaternion.FromYaw(Degrees(MathF.Atan2(-outwards.X, -outwards.Z))));
        Frames(3);

        Assert.False(step.Pointer!.ArrowRect.Active, $"an arrow at the rack in view from {away} m");
        Assert.Same(front, step.Pointer.Target);
    }

    /// <summary>
    /// Come at from its end, along the wall from the bin, the rack's shelves are open and its tyres in plain view: aimed
    /// at from beside the wall, the crosshair stayed white and E did nothing, and the player had to walk round to its
    /// front.
    /// </summary>
    [Fact]
    public void A_tyre_on_the_rack_is_taken_from_the_racks_end_as_from_its_front()
    {
        var (game, _) = SentToTheRack(TyreReplacementFL);
        SceneObject rack = WheelSideAnchor.NearestTo("tyre_rack", game.Owner.Position)!.Parent!;
        IReadOnlyList<VehiclePartInteract> tyres = rack.Get<TyreShopInventory>().Tyres;
        PlayerInteractionSystem aim = Scene.Find<PlayerInteractionSystem>()!;
        float binSide = SignOf(Vector3.Dot(BinBeside(game).Owner.Position - rack.Position, rack.Rotation * Vector3.Right));

        // Across the end from a body's width off the wall to well out in front, and in front of the middle.
        List<string> refused = [];
        foreach (Vector3 feet in (Vector3[])[new(1.5f, 0, -0.65f), new(1.5f, 0, -0.3f), new(1.5f, 0, 0.3f), new(0, 0, 1.2f)])
        {
            // From the end, those at that end, the others standing behind them.
            foreach (VehiclePartInteract tyre in tyres.Where(tyre => feet.X == 0 || tyre.Owner.LocalPosition.X * binSide > 0))
            {
                // At the tread on the side towards the player, as a player aims at what is in view.
                Vector3 at = rack.Position + rack.Rotation * (feet with { X = feet.X * binSide });
                Vector3 tread = tyre.Owner.LocalPosition + new Vector3(feet.X == 0 ? 0 : binSide * (TyreModels.Radius - 0.06f), 0, 0);
                Vector3 look = rack.Position + rack.Rotation * tread - (at + Vector3.Up * WalkerTemplate.EyeHeight);
                Walking.Walker.Owner.SetPose(at, Quaternion.Facing(look with { Y = 0 }));
                Walking.Walker.SetLookPitch(Quaternion.Facing(look).Euler.X);
                Frames(2);
                if (aim.CurrentInteractable is not VehiclePartInteract hovered || !tyres.Contains(hovered))
                    refused.Add($"from {feet} at {tyre.Owner.LocalPosition}: {(aim.CurrentInteractable as Component)?.Owner.Name ?? "nothing"}");
            }
        }

        Assert.True(refused.Count == 0, string.Join("; ", refused));
    }

    // Each tyre looked at stays lit until it is taken. With several lit, the one E takes must be the one drawn boldly,
    // and a crosshair between two tyres must take one of them: it took neither, while one stayed lit beside it.
    [Fact]
    public void Anywhere_on_the_racks_front_E_takes_the_one_tyre_outlined_as_aimed_at()
    {
        var (game, _) = SentToTheRack(TyreReplacementFL);
        SceneObject rack = WheelSideAnchor.NearestTo("tyre_rack", game.Owner.Position)!.Parent!;
        IReadOnlyList<VehiclePartInteract> tyres = rack.Get<TyreShopInventory>().Tyres;
        PlayerInteractionSystem aim = Scene.Find<PlayerInteractionSystem>()!;
        Vector3 feet = rack.Position + rack.Rotation * new Vector3(0.2f, 0, 1.3f);
        float face = TyreStoreModels.RackPlaces.First().Z + TyreModels.Face;

        List<string> wrong = [];
        foreach (Vector3 hub in TyreStoreModels.RackPlaces)
            Look(hub);
        for (float y = 0.4f; y <= 1.8f; y += 0.1f)
        {
            for (float x = -0.7f; x <= 0.7f; x += 0.1f)
            {
                Look(new(x, y, 0));
                var taken = aim.CurrentInteractable as VehiclePartInteract;
                VehiclePartInteract[] lit = [.. tyres.Where(tyre => tyre.Outline!.Enabled)];
                VehiclePartInteract[] bold = [.. lit.Where(tyre => tyre.Outline!.Width >= lit.Max(other => other.Outline!.Width))];
                if (taken is null || !tyres.Contains(taken) || bold is not [var only] || only != taken)
                {
                    wrong.Add($"at <{x:F1}, {y:F1}>: E takes {Name(taken)}, and {bold.Length} of the {lit.Length} lit are drawn as aimed at");
                }
            }
        }

        Assert.True(wrong.Count == 0, $"{wrong.Count} places, such as {string.Join("; ", wrong.Take(4))}");

        void Look(Vector3 onRack)
        {
            Vector3 look = rack.Position + rack.Rotation * (onRack with { Z = face }) - (feet + Vector3.Up * WalkerTemplate.EyeHeight);
            Walking.Walker.Owner.SetPose(feet, Quaternion.Facing(look with { Y = 0 }));
            Walking.Walker.SetLookPitch(Quaternion.Facing(look).Euler.X);
            Frames(2);
        }

        string Name(VehiclePartInteract? tyre) => tyre is null ? "nothing" : $"the tyre at {tyre.Owner.LocalPosition}";
    }

    [Fact]
    public void With_a_new_tyre_in_hand_the_bare_hub_is_lit_and_outlined_before_it_is_aimed_at()
    {
        MiniGameHandler game = Prepare(TyreReplacementRR)[0];
        PlayUntil(game, () => game.CurrentStep is TyrePlacementStep);
        TyrePlacementInteraction hub = ((TyrePlacementStep)game.CurrentStep!).Hologram;
        Hands.Drop(null);
        Frames(2);
        Assert.Equal("Normal hologram", hub.MeshRenderers[0].Material.Name);

        // The worn tyre is no reason to light it: only a new one goes on.
        VehiclePartInteract worn = Carry(TyreSupplies.WornTyre);
        Frames(2);
        Assert.Equal("Normal hologram", hub.MeshRenderers[0].Material.Name);
        Assert.False(hub.Outline!.Enabled);

        Hands.Drop(worn);
        Carry(TyreSupplies.NewTyre);
        Frames(2);
        Assert.Equal("Right hologram", hub.MeshRenderers[0].Material.Name);
        Assert.True(hub.Outline.Enabled, "the hub outlined while the new tyre is carried");
        Assert.False(hub.Outline.ShowsThrough, "seen through the car from its far side");

        Hands.Drop(null);
        Frames(2);
        Assert.Equal("Normal hologram", hub.MeshRenderers[0].Material.Name);
        Assert.False(hub.Outline.Enabled);
    }

    [Fact]
    public void From_beside_the_bin_the_tutorials_arrows_at_it_are_in_view_over_its_mouth()
    {
        SceneObject bin = Scene.Add(TyreSupplies.Bin());
        bin.SetPose(new(-5, 0, 0), Quaternion.FromYaw(90));
        Frames();
        SceneObject anchor = WorldAnchorRegistry.Resolve("tyre_bin")!;

        // Where a player stands to drop a tyre in, looking at the mouth.
        Vector3 feet = bin.Position + bin.Rotation * new Vector3(0, 0, 1.8f);
        Walking.Walker.Owner.SetPose(feet, Quaternion.Facing((bin.Position - feet) with { Y = 0 }));
        Frames();
        Walking.Walker.SetLookPitch(Quaternion.Facing(anchor.Position - Walking.Walker.CameraTarget.Position).Euler.X);
        Frames(2);

        foreach (FTUESubStepDefinition stage in TutorialData.Flow.Steps.Single(step => step.StepId == "do_tyre").SubSteps
            .Where(stage => stage.WorldAnchorId == "tyre_bin"))
        {
            Vector3 seen = Camera.Main!.WorldToViewport(anchor.Position + stage.ArrowOffset);
            Assert.True(seen is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 0.85f }, $"{stage.StepId}: the arrow's tip at {seen} in the view");
            Assert.True(stage.ArrowOffset.Y > 0.3f, $"{stage.StepId}: the arrow stands down in the bin");
        }
    }

    [Theory]
    [InlineData(TyreReplacementFL)]
    [InlineData(TyreReplacementFR)]
    [InlineData(TyreReplacementRL)]
    [InlineData(TyreReplacementRR)]
    public void In_the_mechanics_bay_a_flat_is_sent_to_a_rack_and_a_bin_on_its_own_side_of_the_car(MiniGameType corner)
    {
        var (game, step) = WaitingInTheBay(corner);
        Walking.Walker.Owner.SetPose(game.Owner.Position + new Vector3(0, -0.35f, 0), Quaternion.Identity);
        Frames(3);

        // Out past the body's side, and along it no further than about its ends: nobody walks round them.
        float side = SignOf(game.Owner.Position.X - Car.Owner.Position.X), halfLength = CarDesigns.Get("sedan_1").Length / 2;
        foreach (SceneObject? target in (SceneObject?[])[
            WorldAnchorRegistry.Resolve("tyre_rack"), WorldAnchorRegistry.Resolve("tyre_bin"), step.Pointer!.Target])
        {
            Vector3 offset = target!.Position - Car.Owner.Position;
            Assert.True(offset.X * side > 1, $"{target.Name} at {offset} for a wheel on side {side}");
            Assert.True(MathF.Abs(offset.Z) < halfLength + 0.5f, $"{target.Name} at {offset}");
        }
    }

    private static DisposeInteraction BinBeside(MiniGameHandler game) =>
        Scene.FindAll<DisposeInteraction>().MinBy(bin => Vector3.Distance(bin.Owner.Position, game.Owner.Position))!;

    /// <summary>The bay as it is built, moved so that the car stands docked in it, and the hub bare.</summary>
    private FadesOverSought CardAtTheTopLeft(string words)
    {
        UIPopupView card = InstructionPopup.Build();
        ScreenStack.Build(Scene.Add(new SceneObject("Screens"))).Region(HUDPanelType.FTUE).AddChild(card.Owner);
        card.SetInstructionText(words);
        card.SlideIn();
        Seconds(1);
        return card.Owner.FindInChildren<FadesOverSought>()!;
    }

    // With the old tyre in the bin and empty hands.
    private (MiniGameHandler Game, TyrePlacementStep Step) SentToTheRack(MiniGameType corner)
    {
        var (game, step) = WaitingInTheBay(corner);
        Hands.Pick(Scene.Find<WornTyreSupply>()!.Tyres[^1]);
        BinBeside(game).OnInteract();
        return (game, step);
    }

    private (MiniGameHandler Game, TyrePlacementStep Step) WaitingInTheBay(MiniGameType corner)
    {
        BayPlan plan = SitePlan.Bays.First(bay => bay.Kind == BayKind.Mechanic);
        Scene.Add(BayTemplate.Build(plan)).SetPose(Car.Owner.Position - plan.ParkPoint.Position + plan.Origin.Position, Quaternion.Identity);
        MiniGameHandler game = Prepare(corner)[0];
        PlayUntil(game, () => game.CurrentStep is TyrePlacementStep);
        return (game, (TyrePlacementStep)game.CurrentStep!);
    }
}
