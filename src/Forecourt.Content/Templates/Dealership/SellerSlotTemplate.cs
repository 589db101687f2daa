/*
 * Builds a market place with a seller's spot, a ring on the ground round it and a sale camera, and
 * hands them to the seller setup. The slot itself serves as the car's spawn point.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Art.Particles;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Dealership.Market;

namespace Forecourt.Content.Templates.Dealership;

/// <summary>A place at the market. Its origin is the car's, which does not become its child.</summary>
public static class SellerSlotTemplate
{
    public static NPCCarSellerSetup Build()
    {
        var slot = new SceneObject("Seller slot");
        // The slot's origin is CarHeight above the ground, so places given from the ground are
        // lowered by that much.
        var ground = new Placement(Vector3.Down * SitePlan.CarHeight);
        SceneObject seller = slot.AddChild("Seller").PlacedAt(ground.ToWorld(Haggling.Seller));

        ParticleEmitter ring = Effects.MarkerRing(new(1.1f));
        ring.StartColor = Palette.Yellow;
        seller.AddChild(ring.Owner);

        return slot.Add(new NPCCarSellerSetup
        {
            SellerType = SellerType.Market,
            VehicleSpawnPoint = slot,
            SellerSpawnPoint = seller,
            SaleCamera = slot.AddCamera("Sale camera", ground.ToWorld(Haggling.SellerView)),
            Vfx = ring.Owner,
        });
    }
}
