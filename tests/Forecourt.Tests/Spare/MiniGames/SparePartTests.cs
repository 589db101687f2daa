/*
 * Checks two small part behaviours: a tyre that fades and then reports back, and a placement spot
 * that reacts to the player without taking the carried part.
 */
using Forecourt.Content.Templates.MiniGames;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Spare.MiniGames;
using Forecourt.Tests.Game.MiniGames;

namespace Forecourt.Tests.Spare.MiniGames;

public sealed class SparePartTests : MechanicTest
{
    [Fact]
    public void A_fading_tyre_thins_out_over_its_time_and_then_calls_back()
    {
        SceneObject tyre = Scene.Add(TyreSupplies.NewTyre().Owner);
        Renderer rubber = tyre.FindInChildren<Renderer>()!;

        // Half faded at 0.6 s means about 1.2 s in all, so the fade is over at 1.3 s. The callback
        // destroys the tyre, and its absence proves the call.
        tyre.Add(new TyreFadeController()).StartFadeOut(() => tyre.Destroy());
        Seconds(0.6f);
        Assert.Equal(0.5f, rubber.Material.GetFloat(ShaderProperties.FadeAmount), 0.03f);

        Seconds(0.7f);
        Assert.False(tyre.Exists());
    }

    [Fact]
    public void A_place_for_a_part_lights_up_but_takes_nothing()
    {
        Outline outline = Place(new Outline());
        VehiclePartPlaceInteraction place = outline.Owner.Add(new VehiclePartPlaceInteraction { Outline = outline });
        VehiclePartInteract tyre = Carry(TyreSupplies.NewTyre);

        place.OnHoverEnter();
        place.OnInteract();

        Assert.True(outline.Enabled);
        Assert.Same(tyre, Hands.CurrentHoldable);
    }
}
