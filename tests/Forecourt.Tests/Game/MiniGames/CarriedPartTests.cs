/*
 * Tests how tyres are picked up, carried, fitted, binned and cleared away in the tyre replacement
 * game. PlayUntil brings a job to the step where the hub waits for a tyre; from there the tests
 * act through Use and Glance, which call the same hover and interact methods on hub, rack and bin.
 * What the player carries is shared state in Hands, so tests reset it between tyres, and they wait
 * some seconds where a tyre has to travel before its place is checked.
 */
using Forecourt.Content.Art.MiniGames;
using Forecourt.Content.Templates.MiniGames;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.MiniGames.Supplies;
using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.Player.Interaction;

namespace Forecourt.Tests.Game.MiniGames;

public sealed class CarriedPartTests : MechanicTest
{
    [Fact]
    public void The_hub_takes_only_a_new_tyre_which_then_stays_on_it()
    {
        MiniGameHandler game = Prepare(MiniGameType.TyreReplacementFL)[0];
        PlayUntil(game, () => game.CurrentStep is TyrePlacementStep);
        TyrePlacementInteraction hub = ((TyrePlacementStep)game.CurrentStep!).Hologram;

        // With empty hands the hub only gives a hint, and the worn tyre after it is refused in
        // other words; neither moves the game on.
        Assert.Equal("Pick Tyre To Place", Use(hub));
        Carry(TyreSupplies.WornTyre);
        Assert.Equal("Pick Right Tyre To Place", Use(hub));
        Assert.IsType<TyrePlacementStep>(game.CurrentStep);

        // Empties the hands of the worn tyre, which the hub did not take.
        Hands.Reset();
        SceneObject tyre = Carry(TyreSupplies.NewTyre).Owner;
        Assert.Equal("Interact to Place Tyre", Use(hub));
        // Gives the tyre time to reach the hub before its parent, scale and position are checked.
        Seconds(2);
        Assert.Equal((hub.PlacementPoint, Vector3.One), (tyre.Parent, tyre.LocalScale));
        Assert.InRange(tyre.LocalPosition.Length(), 0, 0.001f);
        Assert.False(Hands.HasHoldable);
    }

    [Fact]
    public void Rack_tyres_passed_over_stay_lit_only_while_the_hub_waits_for_a_tyre()
    {
        TyreShopInventory rack = Scene.Add(TyreSupplies.Rack()).Get<TyreShopInventory>();
        MiniGameHandler game = Prepare(MiniGameType.TyreReplacementFL)[0];
        PlayUntil(game, () => game.CurrentStep is TyrePlacementStep);
        VehiclePartInteract[] passed = [rack.Tyres[0], rack.Tyres[1]];
        VehiclePartInteract taken = rack.Tyres[2];
        // Hovering and leaving does not put the outline out while the hub still waits for a tyre.
        Array.ForEach(passed, Glance);
        Assert.All(passed, tyre => Assert.True(tyre.Outline!.Enabled));

        Use(taken);
        Use(((TyrePlacementStep)game.CurrentStep!).Hologram);
        Seconds(2);
        // Once the hub has its tyre, even a fresh glance must not leave a rack tyre lit.
        Glance(rack.Tyres[^1]);

        Assert.All(rack.Tyres, tyre => Assert.False(tyre.Outline!.Enabled));
    }

    /// <summary>
    /// With a new tyre in hand the rack's other tyres went on glowing green, and one aimed at said "Can not Pick Part":
    /// the glow asked for a pick that the full hands refused.
    /// </summary>
    [Fact]
    public void Rack_tyres_passed_over_go_dark_while_a_new_tyre_is_carried()
    {
        TyreShopInventory rack = Scene.Add(TyreSupplies.Rack()).Get<TyreShopInventory>();
        MiniGameHandler game = Prepare(MiniGameType.TyreReplacementFL)[0];
        PlayUntil(game, () => game.CurrentStep is TyrePlacementStep);
        VehiclePartInteract passed = rack.Tyres[0];
        Glance(passed);

        Use(rack.Tyres[2]);
        // Read before hovering again, since the hover changes the outline.
        bool litOnPick = passed.Outline!.Enabled;
        passed.OnHoverEnter();
        (string said, bool red) = (passed.ToastText, passed.Outline.Color == Color.Red);
        // Text and colour were read before this call, because they belong to the hover; what is
        // left to check is that the outline goes out again.
        passed.OnHoverExit();

        Assert.Equal((false, "Can not Pick Part", true, false), (litOnPick, said, red, passed.Outline.Enabled));
    }

    [Fact]
    public void The_bin_takes_only_a_worn_tyre()
    {
        SceneObject bin = TyreSupplies.Bin();
        bin.Position = new(6, 0, 0);
        DisposeInteraction mouth = Scene.Add(bin).Get<DisposeInteraction>();

        Carry(TyreSupplies.NewTyre);
        Assert.Equal("Pick Old Tyre To Dispose", Use(mouth));
        // The refused tyre stays in the hands and is not lost.
        Assert.True(Hands.HasHoldable && mouth.IsWrongAction);

        Hands.Reset();
        SceneObject worn = Carry(TyreSupplies.WornTyre).Owner;
        Use(mouth);
        Seconds(3);
        // The bounds are in the bin's own space, so the tyre's position is converted first; the
        // bin itself stands at x = 6.
        Assert.True(TyreStoreModels.BinBounds.Contains(bin.PointToLocal(worn.Position)));
    }

    // The interaction system does not hover what stops interaction: no outline, no toast.
    [Fact]
    public void The_bin_asks_for_an_old_tyre_only_until_one_is_dumped_and_again_once_the_next_comes_off_a_car()
    {
        SceneObject bin = TyreSupplies.Bin();
        bin.Position = new(6, 0, 0);
        DisposeInteraction mouth = Scene.Add(bin).Get<DisposeInteraction>();
        // Before any tyre is dumped, the bin can be used.
        Assert.False(mouth.StopInteraction);

        Carry(TyreSupplies.WornTyre);
        Use(mouth);
        Seconds(3);
        Assert.True(mouth.StopInteraction, "the bin still says to pick an old tyre once one is in it");
        Carry(TyreSupplies.NewTyre);
        Assert.True(mouth.StopInteraction, "the bin refuses the new tyre of the job whose old one it took");

        // The new tyre has to go before the next job, which needs free hands to take the old one
        // off.
        Hands.Reset();
        MiniGameHandler game = Prepare(MiniGameType.TyreReplacementFL)[0];
        // Reaching this step takes the worn tyre off the wheel, which is what makes the bin ask
        // again.
        PlayUntil(game, () => game.CurrentStep is TyrePlacementStep);
        Hands.Reset();
        Assert.False(mouth.StopInteraction);
    }

    [Fact]
    public void The_rack_refills_when_its_last_tyre_is_taken_and_leaves_thrown_ones_alone()
    {
        TyreShopInventory rack = Scene.Add(TyreSupplies.Rack()).Get<TyreShopInventory>();
        Frames();
        // Copied, because the rack's own list changes as tyres are taken and refilled.
        VehiclePartInteract[] firstSet = [.. rack.Tyres];
        Vector3[] places = [.. firstSet.Select(tyre => tyre.Owner.Position)];
        List<int> counts = [];

        // Goes over the same four tyres twice. The second time they are no longer on the rack, so
        // picking them up must not lower its count.
        foreach (VehiclePartInteract tyre in firstSet.Concat(firstSet))
        {
            tyre.OnInteract();
            Hands.Reset();
            Frames();
            counts.Add(rack.Tyres.Count);
        }

        // The first three takes leave 3, 2 and 1; the fourth empties the rack, which fills up to 4
        // again, and the four thrown tyres leave it there.
        Assert.Equal([3, 2, 1, 4, 4, 4, 4, 4], counts);
        Assert.Equal(places, rack.Tyres.Select(tyre => tyre.Owner.Position));
        // Refilling adds new tyres and does not destroy the ones already taken.
        Assert.All(firstSet, tyre => Assert.True(tyre.Exists()));
    }

    [Fact]
    public void Only_the_latest_worn_tyres_are_kept()
    {
        // With room for one, the worn tyre of the second job has to push out that of the first.
        Place(new WornTyreSupply { WornTyre = TyreSupplies.WornTyre, MostKept = 1 });

        foreach (MiniGameHandler game in Prepare(MiniGameType.TyreReplacementFL, MiniGameType.TyreReplacementRR))
            Play(game);

        VehiclePartInteract left = Assert.Single(Scene.FindAll<VehiclePartInteract>(), part => part.PartIsBroken);
        // The one left lies on the rear right side, so it came from the job played last.
        Assert.True(left.Owner.Position is { X: > 0, Z: < 0 });
    }

    [Fact]
    public void Worn_tyres_are_cleared_from_the_wheel_that_is_started_and_from_no_other()
    {
        WornTyreSupply supply = Place(new WornTyreSupply { WornTyre = TyreSupplies.WornTyre });
        Prepare(MiniGameType.TyreReplacementFL, MiniGameType.TyreReplacementRL).ForEach(Play);
        // In the order the jobs were played: front left, then rear left.
        var (front, rear) = (supply.Tyres[0], supply.Tyres[1]);
        Seconds(3);

        // Starting the front left wheel again clears the worn tyre that came from it, while the
        // one from the rear stays.
        Prepare(MiniGameType.TyreReplacementFL)[0].StartGame();
        Seconds(1);

        Assert.Equal((false, true), (front.Exists(), rear.Exists()));
    }

    private static void Glance(BaseInteractive usable)
    {
        usable.OnHoverEnter();
        usable.OnHoverExit();
    }

    private static string Use(BaseInteractive usable)
    {
        usable.OnHoverEnter();
        usable.OnInteract();
        // Read last, so it returns the text as the interaction left it.
        return usable.ToastText;
    }
}
