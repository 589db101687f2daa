/*
 * Common ground for exhibits that haggle over a car. Show prepares a running game with the opening
 * cut-scene marked as played and 100,000 in cash, then hands over to the subclass through Play.
 * The subclasses share the wallet, the player's car and two helpers: one compares the texts on a
 * negotiation card, the other forces refusals.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Bargaining;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Dealership.Opening;

namespace Forecourt.Autoplay.Gallery.Customers;

/// <summary>An exhibit on the game's own scene, with the tutorial behind the player and money in hand.</summary>
public abstract class BargainingExhibit : IExhibit
{
    public abstract string Name { get; }
    public bool HasBackdrop => false;

    protected static PlayerWallet Wallet => ServiceLocator.Get<PlayerWallet>();

    /// <summary>
    /// Single throws unless the player owns exactly one car, so read this before a second is bought
    /// or the first is sold.
    /// </summary>
    protected static EntityBinder PlayersCar => Listing.OwnCars.Single();

    public void Show(Playtest play)
    {
        StoreOpeningCutscene.MarkAsPlayed();
        FreePlay.Begin(play);
        Wallet.Add(100_000, CashType.Cheat);
        Play(play);
    }

    protected abstract void Play(Playtest play);

    protected static void ExpectShown(Playtest play, NegotiationCard card, float offer, string chance)
    {
        // The offer is compared as text, without decimals and with grouped digits: 12500 has to
        // read "12,500" behind the cash icon.
        play.Expect(card.OfferText.Text == $"{InlineIcons.Cash}{offer:N0}", $"an offer of {offer}, not {card.OfferText.Text}");
        play.Expect(card.SuccessChanceText.Text == chance, $"a chance of {chance}, not {card.SuccessChanceText.Text}");
    }

    /// <summary>Makes offers that the developer's override refuses.</summary>
    protected static void BeRefused(Playtest play, NegotiationPanel panel, int times)
    {
        panel.AttemptOverride = DebugAttemptOverride.AlwaysFail;
        for (int i = 0; i < times; i++)
        {
            play.ClickOn(panel.Card.DealButton);
            play.AwaitTurn(panel);
        }

        // Without this reset, later offers on the same panel would go on being refused.
        panel.AttemptOverride = DebugAttemptOverride.None;
    }
}
