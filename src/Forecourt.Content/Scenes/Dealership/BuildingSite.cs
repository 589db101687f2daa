using Forecourt.Content.Art.Particles;
using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Templates;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Dealership.Building;
using Forecourt.Game.Dealership.Unlocks;
using Forecourt.Game.Tutorial.Anchors;

namespace Forecourt.Content.Scenes.Dealership;

/// <summary>What stands on a plot until it is bought, and the show that turns it into the finished bay or lot.</summary>
public static class BuildingSite
{
    /// <param name="finished">Inactive and outside the site. It is switched on when the last brick has landed.</param>
    public static BayUnlockerInteraction Build(SceneObject parent, PlotPlan plot, SceneObject finished)
    {
        string unlockId = plot.UnlockId ?? throw new ArgumentException($"{plot.Id} stands from the start.", nameof(plot));
        SceneObject site = parent.AddChild($"Site {plot.Id}");
        SceneObject hoarding = site.AddChild(Hoardings.For(plot)).PlacedAt(plot.Origin);

        // A bay's kerbs stand in front of its hoarding as they will in front of its doors: a built neighbour's kerb
        // runs out to meet them in a point, and without them it ended in a flat face that stopped a car dead.
        if (plot is BayPlan bay)
        {
            foreach (SceneObject splay in BaySplays.For(bay))
                hoarding.AddChild(splay);
        }
        SceneObject hologram = site.AddChild(Holograms.For(plot)).PlacedAt(plot.Origin);
        hologram.Active = false;
        VirtualCamera camera = site.AddCamera("View", plot.BuildView);

        KioskModel kiosk = KioskModel.Build(plot);
        SceneObject stand = site.AddChild(kiosk.Root).PlacedAt(plot.Kiosk);
        stand.Layer = Layers.Interactable;
        stand.AddBox(KioskModel.Bounds);
        stand.Add(new Outline());
        stand.Add(new UnlockableObject { UnlockId = unlockId }).OnUnlockStateChanged +=
            state => hoarding.Active = state != UnlockState.Purchased;

        // Beside the kiosk rather than on it: the anchor must outlast it.
        if (plot is BayPlan { Kind: BayKind.Mechanic })
            site.AddChild("Anchor").PlacedAt(plot.Kiosk).Add(new WorldAnchorRegistrar { AnchorId = "mech_kiosk" });

        return stand.Add(new BayUnlockerInteraction
        {
            CameraController = camera.Owner.Add(new BayUnlockCameraController { FocusCam = camera }),
            Hologram = hologram,
            LockedObject = kiosk.LockedSign,
            AvailableObject = kiosk.AvailableSign,
            ConstructionObject = AddConstruction(site, plot, finished),
            PlayerSnapPoint = site.AddChild("Viewing spot").PlacedAt(plot.PlayerSnap),
        });
    }

    private static SceneObject AddConstruction(SceneObject site, PlotPlan plot, SceneObject finished)
    {
        SceneObject construction = site.AddChild(new SceneObject("Construction") { Active = false }).PlacedAt(plot.Origin);
        construction.Add(new BrickConstructionAnimator
        {
            BricksRoot = construction.AddChild(Brickwork.For(plot)),
            Style = plot is BayPlan ? BrickConstructionStyle.FallingFromHeight : BrickConstructionStyle.PopOneByOne,
            PlayOnEnable = true,
            SaveKey = $"BrickConstruction_{plot.UnlockId}",

            // Slow enough to fill most of the three seconds for which the camera stays.
            SpeedMultiplier = 1.5f,
            ConcurrentLayers = 2,
            CompleteParticlePrefab = AddCelebration(site, plot),
            ObjectToEnableOnComplete = finished,
        });
        return construction;
    }

    /// <summary>Dust round the foot of the building, and stars and confetti about it.</summary>
    private static ParticleEmitter AddCelebration(SceneObject site, PlotPlan plot)
    {
        ParticleEmitter dust = Effects.Dust(radius: plot.Size.Z * 0.55f);
        SceneObject effect = site.AddChild(dust.Owner).PlacedAt(plot.Origin);
        SceneObject stars = effect.AddChild(Effects.SparkleBurst(plot.Size + new Vector3(2, 0, 3)).Owner);
        stars.LocalPosition = Vector3.Up * plot.Size.Y / 2;

        SceneObject cannon = effect.AddChild(Effects.Confetti().Owner);
        cannon.SetPose(plot.Kiosk.Position, Quaternion.FromEuler(-90, 0, 0));
        return dust;
    }
}
