using Forecourt.Content.Art;
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.MiniGames;
using Forecourt.Content.Art.Particles;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.MiniGames.Bolts;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Tutorial.Rendering;

namespace Forecourt.Content.Templates.MiniGames;

/// <summary>The tyre game at one corner. Its origin is the hub of a standard wheel, with +Z pointing out of the car.</summary>
public static class TyreGame
{
    private const float LiftSeconds = 0.5f, Drop = 0.02f, TrayHeight = 0.01f - TyreModels.Radius;

    // Bolts set down side by side in the tray, a head's width and a gap apart, resting on their heads' rims.
    private const float BoltSpacing = 0.07f, BoltLyingHeight = 0.022f;

    // The old wheel topples about this point, which is as high as its middle will be when it lies on the floor.
    private const float ToppleHeight = TyreModels.Face - TyreModels.Radius + Drop;

    private static readonly Viewpoint View = new(new(0, 0.33f, 1.5f), new(0, 0.02f, 0), 45);

    // What the tutorial's arrow hangs over: out past the tyre's face, so that the arrow stands beside the car's flank
    // and points down at the wheel. Over the hub itself it stood in the wing, and players aimed at the bodywork.
    public static readonly Vector3 PinPoint = new(0, 0, 0.45f);

    /// <summary>What stands this near the pin is taken to be part of it: the jack, the tray and the fallen tyre.</summary>
    public const float PinClearance = 0.5f;

    // The ring on the floor where the player stands to work on the wheel: out from the tyre's face, as wide as a stance,
    // and taller than a car's roof, so that from the far side of the car it shows over the roof where to go. The car's
    // body hid the wheel, and players carrying a tyre walked past it. Within reach it is gone, as the pin is.
    private static readonly Vector2 SpotSize = new(0.9f, 0.9f);
    private const float SpotOut = 0.75f, SpotHeight = 1.8f, SpotGoneWithin = 1.9f;

    /// <summary>The ring on the floor beside the wheel whose hub is this far above the floor; hidden until wanted.</summary>
    public static SceneObject WorkSpot(SceneObject hub, float hubHeight)
    {
        ParticleEmitter ring = Effects.MarkerRing(SpotSize, SpotHeight), motes = Effects.MarkerMotes(SpotSize);
        ring.StartColor = motes.StartColor = Palette.Yellow;
        SceneObject spot = hub.AddChild("Work spot", new Vector3(0, -hubHeight, SpotOut));
        spot.AddChild(ring.Owner).AddChild(motes.Owner);
        spot.Add(new ShrinkWhenNear { FullSizeFrom = 0.01f, GoneWithin = SpotGoneWithin });
        spot.Active = false;
        return spot;
    }

    public static MiniGameHandler Build(CarCorner corner, CarDesign design)
    {
        float end = SignOf(corner.Hub.Z), jackSide = corner.Side * end;
        Vector3 lean = new(-1.5f * end, 0, 5 * corner.Side);
        var (tyre, toppling, rim) = FlatTyre(design.Rims);
        SceneObject root = GameFrame.Build("Tyre game", tapBox: new(0.8f, 0.8f, 0.5f), toppling.Add(new Outline()), View);
        AddBlind(root, corner, design);

        // The jack, the tray and the fallen tyre stand about it, and must not count as hiding it.
        SceneObject pin = root.AddChild("Pin", PinPoint);
        pin.Add(new TutorialPin());
        pin.Add(new IndicatorClearance { Radius = PinClearance });
        SceneObject boltParent = root.AddChild("Wheel bolts"), placementPoint = root.AddChild("Placement point");
        TyreBoltHandler[] bolts = [.. HubModels.BoltPlaces.Select(place => Bolt(boltParent, place))];

        TyreReplacementHandler handler = root.Add(new TyreReplacementHandler
        {
            MiniGameSteps = [],
            Tyre = root.AddChild(tyre),
            NewTyre = placementPoint,
            BoltParent = boltParent,
            Spring = Prop(root, HubModels.Spring, HubModels.SpringSeat),
            Suspension = Prop(root, HubModels.Suspension),
            JackHandler = Jack(root, corner, design, lean),
            Props = [rim, Tray(root, bolts, jackSide)],
            SuspensionDropY = Drop,
            ShocksCompressY = 0.85f,
            SuspensionMoveDownSpeed = 0.4f,
        });

        // It lands to one side, so that a tyre which is left lying does not hide the tray when that comes back.
        var (tumble, dust) = Fall(root, offset: new(-jackSide * 0.66f, 0, 0.8f), outwardYaw: corner.Side * 90);
        TyreRemovalStep removal = root.AddStep(new TyreRemovalStep
        {
            TyreRoot = toppling,
            TyreDropParticles = dust,
            Tumble = tumble,
        });
        handler.MiniGameSteps =
        [
            root.AddStep(new CarLiftStep
            {
                TyreReplacementHandler = handler,
                CarRotationValue = lean,
                CarRotationSeed = LiftSeconds,
            }),
            root.AddStep(new TyreBoltRemovoalStep { Bolts = bolts }),
            removal,
            root.AddStep(new OldTyrePickStep { TyreRemovalStep = removal }),
            root.AddStep(new TyrePlacementStep
            {
                TyreReplacementHandler = handler,
                Hologram = Hologram(root, placementPoint),
                WorkSpot = WorkSpot(root, design.WheelRadius / corner.SpawnPoint.LocalScale.Y),
                WayPointer = () => Wayfinding.EdgeIndicator(Icons.Tyre, targetRadius: Wayfinding.OnCarClearance, badgeBack: 40),
                BinIcon = Icons.Bin,
            }),
            root.AddStep(
                new TyreBoltPlacementStep { TyreReplacementHandler = handler, Bolts = bolts, CarRotationSeed = LiftSeconds }),
        ];
        return handler;
    }

    // Until the game starts, the rubber lies over the car's own wheel, and the rim that shows is the car's.
    public static (SceneObject Tyre, SceneObject Toppling, SceneObject Rim) FlatTyre(Rims rims)
    {
        var (rubber, rim) = TyreModels.Flat(rims);
        var tyre = new SceneObject("Flat tyre");
        SceneObject toppling = tyre.AddChild("Old wheel", Vector3.Up * ToppleHeight);
        SceneObject wheel = toppling.AddModel("Rubber", rubber, Materials.Shiny, Vector3.Down * ToppleHeight);
        return (tyre, toppling, wheel.AddModel("Rim", rim, Materials.Shiny));
    }

    public static SceneObject Prop(SceneObject root, Mesh mesh, Vector3 at = default)
    {
        SceneObject prop = root.AddChild(mesh.Name, at);
        prop.Show(mesh, Materials.Shiny);
        return prop;
    }

    private static TyreBoltHandler Bolt(SceneObject parent, Vector2 place)
    {
        SceneObject bolt = parent.AddModel("Bolt", HubModels.Bolt, Materials.Shiny, new(place, TyreModels.Face - 0.01f));
        bolt.Layer = Layers.Clickable;
        return bolt.Add(new TyreBoltHandler
        {
            BoltFirstPosition = new(place, 0.15f),
            BoltSecondPosition = new(place, 0.24f),
            BoxCollider = bolt.Add(new BoxCollider { IsTrigger = true, Size = new(0.07f), Enabled = false }),
            MeshCollider = bolt.Add(new MeshCollider { Mesh = HubModels.Bolt, Enabled = false }),
            Outline = bolt.Add(new Outline { Enabled = false }),
            FirstLiftDuration = 0.3f,
            FallY = TrayHeight + Drop + 0.022f,
        });
    }

    // The aim passes through a docked car, so this wall along its flank keeps the wheel from being used from the far side.
    private static void AddBlind(SceneObject root, CarCorner corner, CarDesign design) =>
        root.AddChild("Blind").Add(new BoxCollider
        {
            IsTrigger = true,
            Center = new(corner.Side * corner.Hub.Z / design.WheelScale, 0.1f, -0.13f),
            Size = new(design.Length / design.WheelScale, 0.9f, 0.26f),
        });

    private static JackHandler Jack(SceneObject root, CarCorner corner, CarDesign design, Vector3 lean)
    {
        float resting = design.Form.Waist.Floor;
        Vector3 sill = corner.JackMovePoint.LocalPosition + Vector3.Up * resting;
        float lifted = (Quaternion.FromEuler(lean) * sill).Y + CarModel.RideHeight;

        JackModel jack = JackModel.Build();
        jack.Handle.LocalEuler = new(25, 0, 0);
        jack.Root.Active = false;
        RaiseSaddle(0);
        return root.AddChild(jack.Root).Add(new JackHandler { JackHandle = jack.Handle, RaiseSaddle = RaiseSaddle });

        void RaiseSaddle(float share) => jack.ReachUpTo(Lerp(resting, lifted, share) / design.WheelScale);
    }

    private static SceneObject Tray(SceneObject root, TyreBoltHandler[] bolts, float side) =>
        Prop(root, HubModels.Tray).Add(new TrayHandler
        {
            BoltHandlers = bolts,
            InPoint = root.AddChild("Tray in", new(0, TrayHeight, 0.3f)),
            OutPoint = root.AddChild("Tray out", new(side * 0.55f, TrayHeight, 0.95f)),
            SlideInEase = Ease.OutBack,
            CatchDelay = 0.3f,
            BoltSpots = [.. bolts.Select((_, i) => new Vector3((i - (bolts.Length - 1) / 2f) * BoltSpacing, BoltLyingHeight, 0))],
        }).Owner;

    public static (TyreTumble Tumble, ParticleEmitter Dust) Fall(SceneObject root, Vector3 offset, float outwardYaw)
    {
        ParticleEmitter dust = Effects.Puff();
        root.AddChild(dust.Owner).LocalPosition = offset + new Vector3(0, 0.08f - TyreModels.Radius, -0.1f);
        return (new()
        {
            ForwardOffset = offset,
            ForwardDuration = 0.6f,
            ForwardEase = Ease.InOutSine,
            HopHeight = 0.1f,
            LandDrop = 0,
            LayOnBackEuler = new(-90, outwardYaw, 0),
            FlipEase = Ease.InQuad,
            WobbleAxis = TyreTumble.Axis.Y,
            WobbleDuration = 0.36f,
        }, dust);
    }

    private static TyrePlacementInteraction Hologram(SceneObject root, SceneObject placementPoint)
    {
        SceneObject hologram = root.AddChild(new SceneObject("Hologram") { Layer = Layers.Interactable });
        SceneObject art = hologram.AddChild(new SceneObject("Art") { Active = false });
        hologram.Add(new BoxCollider { IsTrigger = true, Size = new(0.75f, 0.75f, 0.4f), Enabled = false });
        return hologram.Add(new TyrePlacementInteraction
        {
            PlacementPoint = placementPoint,
            Art = art,
            Outline = art.Add(new Outline { ShowsThrough = false }),
            MeshRenderers = [art.ShowHologram(TyreModels.Simple)],
            HologramMaterialHandlers = GameFrame.HologramLooks,
        });
    }
}
