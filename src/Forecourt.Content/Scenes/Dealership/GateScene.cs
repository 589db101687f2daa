/*
 * Assembles the dealership's gate and the cut-scene of its first opening, and returns the parts
 * that other scenes need. Build makes the boom first, because the approach trigger and the manager
 * both hold it. The cut-scene comes next, since the manager and the listener must share one
 * instance.
 */
using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Dealership;
using Forecourt.Content.Sounds;
using Forecourt.Content.Templates;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Dealership.Gates;
using Forecourt.Game.Dealership.Opening;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Tutorial.Listeners.Premises;

namespace Forecourt.Content.Scenes.Dealership;

/// <summary>The boom that opens and closes the dealership, and the cut-scene of its first opening.</summary>
public sealed record GateScene(DealershipManager Dealership, DealershipGateController Boom, OpenDealershipListener Listener)
{
    public static GateScene Build(SceneObject root, ScreenStack screens, CameraManager cameras)
    {
        SceneObject gate = root.AddChild("Gate");
        DealershipGateController boom = AddBoom(gate);
        // The anchor takes X and Z from the middle of the gate but its height from the pivot, so
        // it sits level with the boom's hinge.
        gate.AddChild("Anchor", GatePlan.Middle with { Y = GatePlan.BoomPivot.Position.Y })
            .Add(new WorldAnchorRegistrar { AnchorId = "dealership_gate" });

        SceneObject approach = gate.AddVolume("Approach", GatePlan.Trigger);
        approach.Add(new DealershipGateTrigger { GateController = boom });

        StoreOpeningCutscene cutscene = AddCutscene(root.AddChild("Opening"), screens, cameras);
        return new(
            gate.Add(new DealershipManager { GateControllers = [boom], StoreOpeningCutscene = cutscene }),
            boom,
            gate.Add(new OpenDealershipListener { Cutscene = cutscene, DealershipOpenedEvent = new("dealershipOpened") }));
    }

    private static DealershipGateController AddBoom(SceneObject gate)
    {
        // The arm and both colliders are separate children or parts of the pivot, so turning the
        // arm alone leaves the colliders where they are.
        SceneObject pivot = gate.AddChild(new SceneObject("Boom pivot") { Layer = Layers.Interactable })
            .PlacedAt(GatePlan.BoomPivot);
        SceneObject arm = pivot.AddChild(BoomModel.Build());
        arm.Add(new Outline());
        pivot.AddBox(BoomModel.Bounds);
        // A layer belongs to a whole object, so this box needs a child of its own: the pivot is
        // already on Interactable.
        BoxCollider keepOut = pivot.AddChild(new SceneObject("Walkers' room") { Layer = Layers.WalkerOnly })
            .AddBox(BoomModel.WalkersRoom);
        // The collider above uses the boom's bounds in the pivot's own space, whereas the span is
        // carried through the pivot's pose. It is worked out once, here, and does not follow a
        // pivot that is moved later.
        Bounds span = BoomModel.Bounds.Transformed(GatePlan.BoomPivot.Matrix);
        return pivot.Add(new DealershipGateController { Art = arm, Span = span, WalkersRoom = keepOut });
    }

    private static StoreOpeningCutscene AddCutscene(SceneObject holder, ScreenStack screens, CameraManager cameras)
    {
        return holder.Add(new StoreOpeningCutscene
        {
            Screen = holder.Add(new CutsceneScreen
            {
                FadeOverlay = CutsceneOverlays.Fade,
                SkipOverlay = CutsceneOverlays.Skip,
                TutorialCanvas = screens.Tutorial.Get<Canvas>(),
            }),
            BirdsEyeCam = Shot(CamType.CutsceneBirdsEye),
            WormsEyeCam = Shot(CamType.CutsceneWormsEye),
            PlayerTeleportTarget = holder.AddChild("Afterwards").PlacedAt(SitePlan.AfterOpening),
            MechanicalWhirrSfx = CutsceneSounds.GateWhirr,
            TriumphantMusic = CutsceneSounds.Triumph,
            SfxSource = holder.Add(new Speaker()),
        });

        // Single throws unless exactly one camera has the type, so a missing or doubled cut-scene
        // camera stops the scene from being built.
        VirtualCamera Shot(CamType type) => cameras.CamsData.Single(data => data.CameraType == type).VirtualCamera;
    }
}
