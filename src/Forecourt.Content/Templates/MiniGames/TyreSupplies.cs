using Forecourt.Content.Art.MiniGames;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.MiniGames.Supplies;
using Forecourt.Game.Tutorial.Anchors;

namespace Forecourt.Content.Templates.MiniGames;

/// <summary>The tyres that are carried about the mechanic's bay, their racks and their bins.</summary>
public static class TyreSupplies
{
    // Low on the left: in the middle it hides the hub that it is carried to, and on the right the Q, Space and E buttons.
    private static readonly Vector3 CarriedFromEye = new(-0.5f, -0.74f, 1.1f);

    /// <summary>What a car keeps at a corner where a tyre from the rack was bolted on. It goes into the saves.</summary>
    public const string RackTyreType = "Rack";

    /// <summary>It stays where it is put until it has been picked up.</summary>
    public static VehiclePartInteract NewTyre() => Tyre(TyreModels.New, broken: false);

    public static VehiclePartInteract WornTyre() => Tyre(TyreModels.Worn, broken: true);

    public static SceneObject Rack()
    {
        SceneObject rack = TyreStoreModels.Rack();
        // Only the board at the back is solid to the aim. The shelves in front of it are open at the ends, and a player
        // who came at the rack from its end, by the wall, saw the tyre through them and aimed at it in vain: the aim
        // met an unseen box that filled the back half of the rack.
        rack.AddBox(TyreStoreModels.RackBoard);

        // The posts and shelves in front of the board, round the tyres: only the player on foot meets this, whose view
        // went into the posts.
        Bounds board = TyreStoreModels.RackBoard;
        rack.AddChild(new SceneObject("Front") { Layer = Layers.WalkerOnly })
            .AddBox(new(board.Min with { Z = board.Max.Z }, board.Max with { Z = TyreStoreModels.RackBack.Max.Z + 0.3f }));
        rack.Add(new TyreShopInventory { TyrePrefab = NewTyre, SlotAim = TyreStoreModels.RackSlot });
        rack.AddChild("Anchor", new(0, 1.2f, 0.5f)).Add(new WheelSideAnchor { AnchorId = "tyre_rack" });
        foreach (Vector3 place in TyreStoreModels.RackPlaces)
            rack.AddChild(NewTyre().Owner).LocalPosition = place;

        return rack;
    }

    public static SceneObject Bin()
    {
        SceneObject bin = TyreStoreModels.Bin();
        foreach (var (centre, size) in TyreStoreModels.BinWalls)
            bin.AddChild("Wall", centre).Add(new BoxCollider { Size = size });

        // The aim meets this before the walls, or the tyres inside.
        Bounds target = TyreStoreModels.BinBounds.Grown(0.08f);
        SceneObject mouth = bin.AddChild("Mouth", Vector3.Up * 0.95f);
        mouth.LocalEuler = new(-20, 90, 0);
        bin.Layer = Layers.Interactable;
        bin.AddBox(target, isTrigger: true);
        bin.Add(new DisposeInteraction { MovePoint = mouth.AddChild("Move point"), Outline = bin.Add(new Outline()) });
        // At the mouth, which is what a player looks at from beside the bin: higher, it sat over the top of the view
        // there, and the pointer at the edge of the screen went on pointing up past a bin that was in plain sight.
        bin.AddChild("Anchor", Vector3.Up * 0.95f).Add(new WheelSideAnchor { AnchorId = "tyre_bin" });
        return bin;
    }

    private static TyrePartInteract Tyre(Mesh mesh, bool broken)
    {
        var tyre = new SceneObject(mesh.Name) { Layer = Layers.Interactable };
        SceneObject art = tyre.AddChild("Art");
        art.Add(new Renderer { Mesh = mesh, FarMesh = TyreModels.Simple, Material = Materials.Shiny });
        tyre.Add(new Body { Mass = 1.5f, IsKinematic = !broken, LinearDamping = 0.3f, AngularDamping = 2 });
        tyre.Add(new MeshCollider { Mesh = TyreModels.Hull, Convex = true });
        return tyre.Add(new TyrePartInteract
        {
            PartType = PartType.Tyre,
            PartIsBroken = broken,
            TyreTypeId = broken ? null : RackTyreType,
            KeepHighlightingUntilPicked = !broken,
            ArtPieces = [art],
            Outline = art.Add(new Outline { ShowsThrough = false }),
            JumpMoveSpeed = 0.4f,
            PlayerHandPos = CarriedFromEye - WalkerTemplate.HandFromEye,
            PlayerHandRot = new(-20, 210, 0),
        });
    }
}
