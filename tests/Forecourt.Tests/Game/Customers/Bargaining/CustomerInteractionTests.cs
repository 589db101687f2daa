/*
 * Tests the point on a customer that the player hovers over and speaks to, and the signals it
 * gives the tutorial: hover events and named world anchors. One scenario runs for sellers and
 * buyers alike, from the first hover to the end of the dealing; the other checks who holds the
 * anchor when two buyers are present.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Customers.Interaction;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Customers.Spawning;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Tutorial.Anchors;

namespace Forecourt.Tests.Game.Customers.Bargaining;

public sealed class CustomerInteractionTests : BargainingTest
{
    [Theory]
    [InlineData(NegotiationMode.Buying, "Interact to Buy Car", "seller", "market_car")]
    [InlineData(NegotiationMode.Selling, "Interact to Sell Car", "buyer True,buyer False", "ftue_customer")]
    public void A_customer_prompts_and_tells_the_tutorial_until_the_dealing_ends(
        NegotiationMode mode, string prompt, string events, string anchor)
    {
        List<string> heard = [];
        CustomerInteraction.OnMarketSellerHovered += () => heard.Add("seller");
        CustomerInteraction.OnDealershipCustomerHovered += hovered => heard.Add($"buyer {hovered}");
        var (panel, customer) = Meet(mode);
        CustomerInteraction point = PointOf(customer);

        // A seller is announced on entering alone, a buyer on entering and again on leaving. The
        // list is compared at the end, so it also shows that hovering after the dealing has ended
        // adds nothing.
        point.OnHoverEnter();
        Assert.Equal((prompt, true), (point.ToastText, point.Outline!.Enabled));
        point.OnHoverExit();
        SpeakTo(customer);
        // Buying anchors the tutorial to the seller's car, selling to the customer.
        Assert.Same(
            mode == NegotiationMode.Buying ? point.TargetVehicle!.Owner : point.Owner, WorldAnchorRegistry.Resolve(anchor));
        Assert.Contains(VirtualCamera.All, camera => camera.Priority == CameraPriorities.Haggling);
        Tap(Key.Escape);

        // From here on the same hover and interaction must do nothing: no outline, no card.
        customer.EndDealing(instant: true);
        point.OnHoverEnter();
        SpeakTo(customer);
        Assert.False(panel.IsPanelActive || point.Outline.Enabled);
        Assert.Equal(events, string.Join(',', heard));
    }

    [Fact]
    public void A_buyer_who_leaves_does_not_take_the_anchor_from_a_later_buyer()
    {
        // The second buyer takes over the anchor name on arrival, so returning the first must
        // clear it only if the first still held it.
        CustomerAgent first = Meet(NegotiationMode.Selling).Customer, second = Meet(NegotiationMode.Selling).Customer;

        ServiceLocator.Get<ICustomerSpawner>().ReturnCustomer(first);
        Assert.Same(PointOf(second).Owner, WorldAnchorRegistry.Resolve("ftue_customer"));

        ServiceLocator.Get<ICustomerSpawner>().ReturnCustomer(second);
        Assert.Null(WorldAnchorRegistry.Resolve("ftue_customer"));
    }
}
