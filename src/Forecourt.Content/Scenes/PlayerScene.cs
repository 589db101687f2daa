/*
 * Puts the walker, its cameras and its controls into the game scene and returns the handles that
 * later scenes take. Build works in dependency order: the walker comes first, the camera rig takes
 * its first-person camera, the HUD takes both, and the control manager takes the HUD's walking and
 * driving parts. AddCameras registers one camera per type, the walker's own beside story cameras
 * that start inactive.
 */
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Player;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Teleport;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Player.Walker;

namespace Forecourt.Content.Scenes;

/// <summary>The player's body, cameras and controls.</summary>
public sealed record PlayerScene(
    FirstPersonController Walker, CameraManager Cameras, PlayerControlManager Control, ControlsHud Hud, MapScreen Map)
{
    public static PlayerScene Build(SceneObject root, ScreenStack screens)
    {
        FirstPersonController walker = WalkerTemplate.Build();
        root.AddChild(walker.Owner).PlacedAt(SitePlan.PlayerStart);
        CameraManager cameras = AddCameras(root.AddChild("Cameras"), walker);

        SceneObject services = root.AddChild("Player services");
        var hud = new ControlsHud(screens, services, walker, cameras);
        // The mask leaves out Layers.WalkerOnly, which the camera's obstacle mask includes, and
        // takes in Layers.Ground, which that one omits.
        services.Add(new PlayerInteractionSystem
        {
            MaxDistance = 6,
            InteractableMask = LayerMask.Of(Layers.Default, Layers.Ground, Layers.Building, Layers.Interactable),
        });
        // The market arrival at (0, 0, -110) lies inside MarketPlan.EntranceTrigger, whose Z runs
        // from -111.5 to -107.5, so a player set down there starts within the trigger; moving
        // either one can change that.
        services.Add(new TeleportManager
        {
            PlayerController = walker.Owner.Get<CharacterCapsule>(),
            DealershipSpawnPoint = services.AddChild("Dealership").PlacedAt(SitePlan.YardArrival),
            CarMarketSpawnPoint = services.AddChild("Car market").PlacedAt(MarketPlan.Arrival),
        });
        PlayerControlManager control = services.Add(new PlayerControlManager
        {
            Walker = walker,
            CharacterUI = hud.WalkingControls,
            VehicleUI = hud.Driving.Root,
            LookInputAdapter = hud.CarLook,

            // From any deeper, one lift would not bring a car back above the ground.
            FallThresholdY = -3,
        });

        root.AddChild(Wayfinding.Path(walker.Owner).Owner);
        return new(walker, cameras, control, hud, new MapScreen(screens));
    }

    private static CameraManager AddCameras(SceneObject rig, FirstPersonController walker)
    {
        Camera main = rig.AddChild(new SceneObject("Main camera") { Tag = Tags.MainCamera }).Add(new Camera());
        return rig.Add(new CameraManager
        {
            MainCam = main,
            BrainCamera = main.Owner.Add(new CameraBrain
            {
                Camera = main,

                // Neither the walker nor the car that the camera goes into or comes out of.
                Obstacles = LayerMask.Of(Layers.Default, Layers.Building, Layers.Interactable, Layers.WalkerOnly),
            }),
            CamsData =
            [
                // The walker's own camera: any other would be outranked by it, and so would every story camera.
                new(CamType.PlayerFPS, walker.FpsWorldCamera),
                Story(CamType.DealershipNameCam, SitePlan.NameView),
                Story(CamType.LevelDayCam, SitePlan.YardView),
                Story(CamType.CutsceneGateCloseup, SitePlan.BoomShot),
                Story(CamType.CutsceneBirdsEye, SitePlan.BuyersShot),
                Story(CamType.CutsceneWormsEye, SitePlan.SignShot),
            ],
        });

        // AddCamera poses the object before parenting it, so the view counts in the rig's space
        // and matches the site's coordinates only while the rig and its parent stay unmoved. The
        // camera's object is switched off at once and stays off until something activates it.
        CamData Story(CamType type, Viewpoint view)
        {
            VirtualCamera camera = rig.AddCamera(type.ToString(), view);
            camera.Owner.Active = false;
            return new(type, camera);
        }
    }
}
