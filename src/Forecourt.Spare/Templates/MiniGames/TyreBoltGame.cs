/*
 * Builds a tyre change at one corner of a parked car and starts it on request. Build swaps the
 * corner's own wheel for a loose one with bolts, tray and jack, hands them to the handler, and
 * adds the help line and buttons that drive it. The record returned keeps what Begin needs: the
 * cameras, the player's place and the overlay. Call Build first, and Begin when play should start.
 * Positions in the game are taken from the hub, with Z pointing out of the wheel.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.MiniGames;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Templates.MiniGames;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Walker;
using Forecourt.Spare.MiniGames.BoltGames;
using Forecourt.Spare.MiniGames.TyreBolts;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Spare.Templates.MiniGames;

/// <summary>The tyre bolt game, for a scene of its own: the front left corner of a car, with a jack beside it.</summary>
public sealed record TyreBoltGame(
    PellixTyreReplacementHandler Handler, MiniGamesCameraHandler Cameras, SceneObject PlayerPlace, IUIOverlay Overlay)
{
    private const float Seconds = 0.4f, RingSize = 330;

    private static readonly Viewpoint View = new(new(0.1f, 0.4f, 1.75f), new(0, 0, TyreModels.Face), 45);
    /// <summary>
    /// The ground is one tyre radius below the hub, and the tray lies 0.01 above it. With a radius
    /// of 0.3 its Y is -0.29.
    /// </summary>
    private static readonly Vector3 TrayPlace = new(0, 0.01f - TyreModels.Radius, 0.32f);

    public static TyreBoltGame Build(
        SceneObject root, ScreenStack screens, FirstPersonController walker, CarModel car, Placement at)
    {
        // Narrow enough for the bolts to be outside it.
        BoxCollider box = BoltGameSet.Park(root, car, at);
        box.Size = box.Size with { X = car.Design.Track };

        CarCorner corner = car.Corners[0];
        // The car's own wheel is hidden because Tyre puts the game's wheel in the same place.
        corner.Pivot.Active = false;
        SceneObject game = corner.SpawnPoint.AddChild("Tyre bolt game");
        game.AddModel("Tray", HubModels.Tray, Materials.Shiny, TrayPlace);
        game.AddCatcher(TrayPlace, inside: new(0.4f, 0.06f, 0.22f));
        var (jack, handle) = Jack(car.Root, corner.JackMovePoint);

        // The corner is on the car's left, so the way out of the wheel is the car's yaw less 90: a
        // car at yaw 90 gives 0.
        PellixTyreReplacementHandler handler = game.Add(new PellixTyreReplacementHandler
        {
            CurrentTyre = Tyre(game, car.Design.Rims, outwardYaw: at.Yaw - 90),
            Bolts = [.. HubModels.BoltPlaces.Select(place => Bolt(game, place))],
            Car = car.Body,
            CarJack = jack,
            CarJackHandle = handle,
            JackMovPos = corner.JackMovePoint,
            CarRotationValue = new(-1.5f, 0, -5),
            CarRotationSeed = Seconds,
            JackMoveSeed = Seconds,
            SuspensionMoveDownSpeed = Seconds,
            MoveEaseType = Ease.OutCubic,
            HoldFillImage = HoldFill(screens),
        });
        AddHelp(screens, handler);

        // The player's place is on the ground, 2 out from the hub, and turned back to face the
        // wheel.
        return new(
            handler,
            BoltGameSet.Cameras(root, walker, tyre: game.AddCamera("Camera", View)),
            game.AddChild("Player's place", new(0, -TyreModels.Radius, 2), yaw: 180),
            game.Add(new MiniGameUIControls()));
    }

    /// <summary>Crouches at the wheel and frees the pointer, which the game does not do for itself.</summary>
    public void Begin()
    {
        // Uses the camera that Build registered for the tyre area. The overlay is registered with
        // the IUIManager from the ServiceLocator, so that service has to exist before this is
        // called.
        Cameras.SwitchCamSmooth(TyreGameCamType.TyreReplacementCam, PlayerPlace);
        ControlSwitch.SwitchControls(false);
        ServiceLocator.Get<IUIManager>().RegisterOverlay(Overlay);
    }

    private static TyreReplacementAnimation Tyre(SceneObject game, Rims rims, float outwardYaw)
    {
        var (holder, wheel, _) = TyreGame.FlatTyre(rims);
        // Moves the holder so that the wheel, once set to its rest position, is still where
        // FlatTyre had put it. With the wheel at Z 0.1 and a rest of 0.03 the holder goes to 0.07.
        // The old position must be read before the next line overwrites it.
        game.AddChild(holder).LocalPosition = wheel.LocalPosition - TyreReplacementAnimation.RestPosition;
        wheel.LocalPosition = TyreReplacementAnimation.RestPosition;

        var (tumble, dust) = TyreGame.Fall(game, offset: new(0.72f, 0, 0.45f), outwardYaw);
        return wheel.Add(new TyreReplacementAnimation
        {
            Tumble = tumble,
            Smoke = dust,
            Suspensions = [TyreGame.Prop(game, HubModels.Suspension)],
            ShocksList = [TyreGame.Prop(game, HubModels.Spring, HubModels.SpringSeat)],
            SuspensionDropY = 0.01f,
        });
    }

    private static TyreBolt Bolt(SceneObject game, Vector2 place)
    {
        // A bolt spins about its own X, so its socket is turned for that to point out of the wheel.
        SceneObject bolt = game.AddChild("Socket", new(place, TyreModels.Face - 0.01f), yaw: -90).AddChild("Bolt");
        // The art is turned by 90 to undo the socket's -90, so the model lines up with the wheel
        // again.
        bolt.AddModel("Art", HubModels.Bolt, Materials.Shiny, yaw: 90);
        bolt.Add(new BoxCollider { IsTrigger = true, Size = new(0.07f) });
        bolt.MakeFallable(Vector3.Right * -0.004f, new(0.062f, 0.032f, 0.032f));
        bolt.Add(new Outline { Enabled = false });
        // In the bolt's axes X leads out of the wheel and Z runs against the wheel's X, hence the
        // minus sign. A bolt at X 0.05 comes out by 0.22 and moves 0.04 further to its own side,
        // away from the hub.
        return bolt.Add(new TyreBolt
        {
            UseLocalSpace = true,
            FirstLiftOffset = Vector3.Right * 0.05f,
            FirstLiftDuration = 0.6f,
            LiftOffset = new(0.22f, 0, -place.X * 0.8f),
        });
    }

    private static (SceneObject Jack, SceneObject Handle) Jack(SceneObject car, SceneObject sill)
    {
        JackModel jack = JackModel.Build();
        // The hinge sits at the handle's foot and is turned by 90, so the lever's turn about its Z
        // rocks the handle about the jack's X axis. Only the lever is given to the handler.
        SceneObject handle = jack.Root.AddChild("Hinge", jack.Handle.LocalPosition, yaw: 90).AddChild("Lever");
        jack.Handle.SetParent(handle);
        handle.LocalEuler = new(0, 0, 37);
        // Starts about 0.43 away from the sill point, which is also the JackMovPos that the
        // handler receives.
        car.AddChild(jack.Root).SetPose(sill.PointToWorld(new(-0.25f, 0, 0.35f)), sill.Rotation);
        return (jack.Root, handle);
    }

    // The camera looks at the hub, so a ring in the middle of the screen goes round the bolts.
    private static Image HoldFill(ScreenStack screens)
    {
        screens.Gameplay.AddChild(
            Ring(Palette.Green, out Image fill, RingSize, width: 22, track: Color.Clear).CentredOn(Anchor.Centre));
        // The ring's own track is clear, so this faint ring of the same size and width shows the
        // part not yet filled.
        fill.Rect.With(Picture(UiShapes.Ring(RingSize, 22), Palette.Navy with { A = 0.3f }, out _).Stretch());
        return fill;
    }

    private static void AddHelp(ScreenStack screens, PellixTyreReplacementHandler handler)
    {
        UiRect help = Pill(KeyCap(Key.Space), Text("Jack up the car, then hold each bolt", TextStyle.Strong.Light));
        UiRect buttons =
            Row(16, SecondaryButton("Refit", out Button refit, Key.R, Icons.Tyre), QuietButton("Lower", out Button lower, Key.L));
        screens.Panel.With(help.Pin(Anchor.Top, 0, -Theme.Margin), buttons.Pin(Anchor.BottomRight, -Theme.Margin, Theme.Margin));
        lower.OnClick.Bind(handler.DownCar);
        // The tyre is put back and its smoke cleared before the reverse run begins. CurrentTyre is
        // read at the click, so a tyre assigned later is the one that is reset.
        refit.OnClick.Bind(() =>
        {
            handler.CurrentTyre.ResetTyreToInitial(stopSmoke: true, clearSmoke: true);
            handler.BeginReverse();
        });
    }
}
