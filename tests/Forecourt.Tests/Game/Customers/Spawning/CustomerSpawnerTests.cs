/*
 * Follows customers from the spawner into the scene, back into its pool and out again. The Spawner
 * helper sets up both genders with two skins each, and tests vary only the ratio or the pool size.
 * Several tests return a customer and spawn again, then check that the very same object comes back
 * with nothing left over from its last visit: no fade, walk, price or active collider.
 */
using Forecourt.Content.Art.Modelling;
using Forecourt.Content.Art.People;
using Forecourt.Content.Art.People.Acting;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Templates.Customers;
using Forecourt.Game.Customers.Characters;
using Forecourt.Game.Customers.Spawning;
using Forecourt.Game.Customers.Visits;

namespace Forecourt.Tests.Game.Customers.Spawning;

public sealed class CustomerSpawnerTests : GameTest
{
    /// <summary>
    /// The sequence is compared letter by letter, not just as a share: at 0.7, ten spawns must give
    /// seven men and three women in this order.
    /// </summary>
    [Theory]
    [InlineData(0.7f, "MFMMMFMMFM")]
    [InlineData(1, "MMMMMMMMMM")]
    [InlineData(0, "FFFFFFFFFF")]
    public void Genders_follow_the_ratio_and_nobody_wears_the_last_skin_again(float maleRatio, string expected)
    {
        List<CustomerAgent?> crowd = Spawner(maleRatio).SpawnNSellers(10);

        Assert.Equal(expected, string.Concat(crowd.Select(customer => customer!.Data.Gender.ToString()[0])));
        // Skins are compared within a gender, each with the one before it, even when customers of
        // the other gender came between them.
        foreach (var gender in crowd.GroupBy(customer => customer!.Data.Gender, customer => Skins(customer!).CurrentSkinName))
            Assert.All(gender.Zip(gender.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void A_full_pool_destroys_whoever_comes_back_and_nobody_is_kept_twice()
    {
        CustomerSpawner spawner = Spawner(maxPoolSize: 2);
        List<CustomerAgent?> crowd = spawner.SpawnNSellers(3);
        spawner.ReturnCustomer(crowd[0]);
        // The first customer is returned a second time here. Were he pooled twice, he would fill
        // both places and the second customer would be destroyed as well as the third.
        crowd.ForEach(spawner.ReturnCustomer);
        Frames();

        Assert.Equal([true, true, false], crowd.Select(customer => customer.Exists()));
        Assert.Empty(spawner.GetActiveCustomers());
    }

    [Fact]
    public void A_buyer_who_faded_away_while_walking_comes_back_whole_and_standing_as_a_seller()
    {
        CustomerSpawner spawner = Spawner();
        CustomerAgent buyer = spawner.SpawnBuyer()!;
        Animator animator = Skins(buyer).Animator;
        Renderer body = Skins(buyer).Lod0Slot;
        buyer.Owner.Get<NPCFadeController>().StartFadeOut(() => spawner.ReturnCustomer(buyer));
        // The fade is half done by now, which the amount of 0.5 below confirms, while the walk
        // still plays.
        Seconds(0.6f);
        Assert.Equal(CustomerMotions.Walk, animator.State.Name);
        Assert.Equal(0.5f, body.Material.GetFloat(ShaderProperties.FadeAmount), 0.05);
        Until(() => !buyer.Owner.Active);

        Assert.Same(buyer, spawner.SpawnSeller());
        Seconds(0.5f);
        Assert.Equal((CustomerMotions.Idle, AnimationState.Idle), (animator.State.Name, buyer.CurrentAnimationState));
        // The shared material must be back in the slot itself; a fading material reset to zero
        // would not pass.
        Assert.Same(Materials.Lit, body.Material);
    }

    [Fact]
    public void A_seller_who_was_cleared_away_does_not_walk_in_usable_and_showing_the_old_price()
    {
        CustomerSpawner spawner = Spawner();
        CustomerAgent seller = spawner.SpawnSeller()!;
        seller.ShowOffer(5000);
        // The offer is still showing when the seller goes back, so the closed popup and the
        // disabled collider below are the result of pooling and respawning.
        spawner.ReturnCustomer(seller);

        Assert.Same(seller, spawner.SpawnBuyer());
        Assert.False(seller.Owner.FindInChildren<CustomerPricePopup>()!.Popup.Active);
        Assert.False(seller.Owner.FindInChildren<Collider>()!.Enabled);
    }

    [Fact]
    public void A_gender_with_no_template_or_no_skins_spawns_nobody()
    {
        // A ratio of 0 picks a woman, who has no template here. The next line has a template but
        // an empty list of skins, which gives a different error.
        Assert.Null(Place(new CustomerSpawner { MaleRatio = 0 }).SpawnBuyer());
        Assert.Null(Place(new CustomerSpawner { MaleRatio = 1, MaleCustomer = new(CustomerTemplate.Man, []) }).SpawnBuyer());
        Assert.Equal(
            ["[CustomerSpawner] Female pool is not initialized!", "[CustomerSpawner] Male customer has no skin data!"],
            TakeLog(LogLevel.Error));
    }

    private static CharacterSkinManager Skins(CustomerAgent customer) => customer.Owner.Get<CharacterSkinManager>();

    /// <summary>
    /// Two skins are the fewest that let each customer differ from the last. The default ratio of 1
    /// makes every spawn a man, so that a returned customer is the one whom the next spawn takes
    /// from the pool.
    /// </summary>
    private static CustomerSpawner Spawner(float maleRatio = 1, int maxPoolSize = 50) => Place(new CustomerSpawner
    {
        MaleCustomer = new(CustomerTemplate.Man, [.. Wardrobe.Men.Take(2)]),
        FemaleCustomer = new(CustomerTemplate.Woman, [.. Wardrobe.Women.Take(2)]),
        MaleRatio = maleRatio,
        MaxPoolSize = maxPoolSize,
    });
}
