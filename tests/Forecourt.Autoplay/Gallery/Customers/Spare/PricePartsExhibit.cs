/*
 * Exercises the spare price parts without a customer. It checks the attempt costs, uses a sale
 * board built on the spot to open the price card, and then sets up a price and a ring side by side
 * on a canvas of their own. Both animators are first set without animation, to have a known start,
 * then caught midway and checked again at rest.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Art;
using Forecourt.Content.Art.Modelling;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Stage;
using Forecourt.Spare.Customers;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Autoplay.Gallery.Customers.Spare;

/// <summary>The parts that no screen of the game uses: a sale board, a counting price and a ring that changes colour.</summary>
public sealed class PricePartsExhibit : BargainingExhibit
{
    public override string Name => "customers-spare-price-parts";

    protected override void Play(Playtest play)
    {
        // Range(-1, 6) runs from -1 to 4, so the cost must be zero for a negative count of used
        // attempts as well.
        play.Expect(Enumerable.Range(-1, 6).All(used => new NegotiationAttemptManager(used).GetCurrentCost() == 0));
        UseBoard(play);

        UiRect figure = Text("", TextStyle.Display.Centred, out Label priceText);
        UiRect dial = Ring(Palette.Green, out Image fill, 240, 26)
            .With(Text("", TextStyle.Title.Centred, out Label percentage).Stretch());
        // No label is passed in, unlike for the ring below; the figure that the animator is added
        // to carries the text.
        UIPriceAnimator price = figure.Add(new UIPriceAnimator());
        UISuccessRingAnimator ring = dial.Add(new UISuccessRingAnimator { FillImage = fill, PercentageText = percentage });
        Scene.Add(OverlayCanvas("Spare", 20, Card("Animators", 640, Row(20, figure.Grown(), dial)).CentredOn(Anchor.Left, 360)));

        price.SetPriceImmediate(3000);
        ring.SetFill(0.125f, animate: false);
        // 0.125 is 12.5 percent and must read 12%, not 13%.
        play.Expect((priceText.Text, percentage.Text) == ("$3,000", "12%"));

        price.SetPrice(5000, animate: true);
        // The target lies beyond a full ring on purpose; the last check expects it to stop at
        // 100%.
        ring.SetFill(1.3f, animate: true);
        play.Frames(3);
        // After three frames both must still be under way: the price strictly between its two
        // ends, the ring not yet full and the text in a colour other than its resting one.
        play.Expect(price.GetCurrentPrice() is > 3000 and < 5000 && ring.GetFill() < 1 && priceText.Color != Theme.Ink);
        play.Shot("counting");

        play.Seconds(0.4f);
        play.Expect((priceText.Text, percentage.Text, figure.LocalScale) == ("$5,000", "100%", Vector3.One));
    }

    private static void UseBoard(Playtest play)
    {
        SceneObject board = Scene.Add("Sale board").PlacedAt(SitePlan.PlayerStart.ToWorld(new Placement(new(0, 1.4f, 3))));
        board.Layer = Layers.Interactable;
        board.Show(MeshBuilder.Build("board", mesh => mesh.Box(Vector3.Zero, new(1, 1, 0.1f), Palette.Yellow, 0.03f)));
        // Gives the board a body on the interactable layer, so that the player can aim at it and
        // use it.
        board.Add(new BoxCollider());
        board.Add(new SaleBoardInteraction { TargetVehicleBinder = PlayersCar });
        play.Use(board);
        play.Expect(Dealing.PriceCard.IsPanelActive);
    }
}
