/*
 * Puts a car and a hand with two cleaning tools into the scene, then drives the spare components
 * by direct method calls and checks each result. One car and one pair of tools serve throughout,
 * so each step begins from what the last one left. The BrushSwitcher takes over the same tools
 * that CleaningToolHandler switched before it.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Cars.Looks;
using Forecourt.Content.Art.Modelling;
using Forecourt.Content.Art.Workshop;
using Forecourt.Spare.Workshop;

namespace Forecourt.Autoplay.Gallery.Workshop.Spare;

/// <summary>The spare switchers for tools, brushes and materials, and the spray of flat flecks, tried on a car.</summary>
public sealed class BrushesExhibit : IExhibit
{
    public string Name => "workshop-spare-brushes";

    public void Show(Playtest play)
    {
        CarModel car = CarModel.Build("sedan_1");
        car.Skin.Owner.Add(new MeshCollider { Mesh = car.Skin.Mesh! });
        Scene.Add(car.Root).Position = Vector3.Up * CarModel.RideHeight;
        // The dirty texture is set on a copy, which keeps this change off the look's own
        // PaintMaterial.
        CarMaterialSwitcher materials = car.Root.Add(new CarMaterialSwitcher
        {
            CarParts = [car.Skin, car.Bonnet],
            OriginalMaterial = car.Look.FinalMaterial,
            PaintableMaterial = car.Look.PaintMaterial.Copy()
                .SetTexture(ShaderProperties.MainTexture, car.Look.DirtyTextureWithRust),
        });
        materials.SwitchToPaintableMaterial();

        SceneObject hand = Scene.Add(
            new SceneObject("Hand") { Position = new(2.6f, 0.7f, 0), Rotation = Quaternion.FromYaw(-90) });
        SceneObject foamer = hand.AddModel("Foamer", GunModels.Foam.Mesh, Materials.Shiny);
        SceneObject washer = hand.AddModel("Washer", GunModels.Wash.Mesh, Materials.Shiny);
        foamer.Add(new BrushFillData { FillTexture = Coatings.Foam });
        foamer.Add(new FoamSprayRaycastDecals
        {
            DecalPrefab = Fleck,
            PaintableMask = LayerMask.All,
            JitterRadius = 0.15f,
            PoolSize = 90,
        });
        CleaningToolHandler tools = hand.Add(new CleaningToolHandler { Foamer = foamer, Washer = washer });
        tools.EnableFoamer();
        // At 60 frames a second this is 90 frames. The count expected next is the PoolSize given
        // above, so change the two together.
        play.Seconds(1.5f);
        play.Expect(car.Skin.Owner.Children.Count == 90, "the spray to end with its last fleck");
        play.View(eye: new(4, 1.5f, -2), target: new(1, 0.7f, 0));
        play.Shot();

        tools.EnableWasher();
        materials.SwitchToOriginalMaterial();
        play.Expect(washer.Active && !foamer.Active && car.Bonnet.Material == car.Look.FinalMaterial);

        BrushSwitcher brushes = hand.Add(
            new BrushSwitcher { Brushes = [new("none", null), new("foam", foamer), new("wash", washer)] });
        // No frame is played after the switcher is added, so it must already have passed over
        // "none", whose root is null.
        play.Expect(brushes.CurrentBrushRoot == foamer && !washer.Active, "the first brush that has a root");
        // Going back from "foam" at index 1 meets "none" at 0, which has no root, and so wraps
        // round to "wash" at 2.
        brushes.PreviousBrush();
        play.Expect(brushes.CurrentBrushRoot == washer && !foamer.Active, "the empty entry to be skipped");
        brushes.SetBrushById("foam");
        play.Expect(foamer.Active);
    }

    private static Renderer Fleck() => new SceneObject("Fleck").Show(
        MeshBuilder.Build("Fleck", mesh => mesh.Lathe(Color.White, 8, 0.5f, 0, 0, 0)), Materials.Unlit);
}
