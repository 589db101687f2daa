using Forecourt.Content.Art.Cars.Looks;
using Forecourt.Content.Art.Particles;
using Forecourt.Content.Art.Workshop;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Foam;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Sprays;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Content.Templates.Workshop;

/// <summary>The four guns, each with its brush and its spray, ready to hang on a dock.</summary>
public static class DetailingGuns
{
    public static DetailingToolHandler Build(DetailingToolCategory category) => category switch
    {
        DetailingToolCategory.Foam => Foam(),
        DetailingToolCategory.Wash => Wash(),
        DetailingToolCategory.Rust => Rust(),
        _ => Paint(),
    };

    public static SceneObject FoamBlob()
    {
        var blob = new SceneObject("Foam blob");
        blob.Show(Suds.Blob, Suds.Material);
        blob.Add(new FoamRemovable());
        return blob;
    }

    // The foam and the water wet as wide a band as the spray is drawn from a couple of steps off, so that a player's
    // rows, spaced by what they see, meet: with half a metre, three rows across a side from its corner left bare
    // stripes between them, and players went round again for each.
    private const float WashCore = 0.45f, WashRadius = 0.75f;

    // The patches are a third of the body, and a player sweeps the rows that they see, as with the foam. A third of a
    // metre across, the rows from a corner left bands of rust between them, and a car took five minutes to sand and
    // longer to paint.
    private const float RepairCore = 0.4f, RepairRadius = 0.65f;

    private static Decal RepairBrush(Texture? texture) =>
        new() { Group = PaintRigs.RepairGroup, Texture = texture, CoreRadius = RepairCore, Radius = RepairRadius, Rate = 14 };

    private static Decal WashBrush(string group, Texture? texture = null) =>
        new() { Group = group, Texture = texture, CoreRadius = WashCore, Radius = WashRadius };

    private static DetailingToolHandler Foam()
    {
        var gun = new GunDraft(GunModels.Foam, Effects.FoamSpray(), Effects.FoamFlecks());
        foreach (string group in (string[])[PaintRigs.BodyGroup, PaintRigs.GlassGroup, PaintRigs.WheelGroup])
            gun.Brush.Add(new Decal { Group = group, Texture = Coatings.Foam, CoreRadius = WashCore, Radius = WashRadius, Runs = 0.7f });

        FoamMeshSpawner spawner = gun.Root.Add(new FoamMeshSpawner
        {
            FoamMeshPrefab = FoamBlob,
            PaintableMask = GunDraft.Paintable,
            BlobsPerPaintHit = 4,
            PaintHitJitter = WashCore,
            MinSpacing = 0.12f,
            Look = new() { ScaleRange = (0.07f, 0.19f) },
            Flow = new() { StopDistance = 0.14f },
            Dripping = new() { Chance = 0.14f, GroundY = 0.02f },
        });
        gun.Brush.Add(new FoamHitRelay { Target = spawner });
        return gun.Finish(foam: spawner, spread: GunDraft.WashSpread);
    }

    private static DetailingToolHandler Wash()
    {
        Vector3 aboutTurn = new(0, 180, 0);
        var gun = new GunDraft(GunModels.Wash, Effects.WaterJet(), impact: null, recoil: 0.04f);
        gun.AddPrimed(PaintPart.Body, WashBrush(PaintRigs.BodyGroup));
        gun.Brush.Add(WashBrush(PaintRigs.GlassGroup, Coatings.CleanGlass));
        gun.AddPrimed(PaintPart.Tyre, WashBrush(PaintRigs.WheelGroup));
        gun.Root.Add(new RaycastWaterStepVFX
        {
            WaterPrefab = Effects.Splash,
            RayOrigin = gun.Sight,
            SafeBackDistance = 0,
            SphereCastRadius = 0,
            MaxDistance = GunDraft.Reach,
            HitLayers = GunDraft.Targets,

            // As wide as the brush, or blobs would hide the paint that it uncovers.
            RemovalRadius = WashRadius,
            RotationOffsets = new(aboutTurn, aboutTurn, aboutTurn),
        });
        return gun.Finish(spread: GunDraft.WashSpread);
    }

    private static DetailingToolHandler Rust()
    {
        ParticleEmitter grit = Effects.GritBlast(), sparks = Effects.SparkShower();
        grit.StartColor = Color.Hex(0xffe2b8);
        var gun = new GunDraft(GunModels.Rust, grit, Effects.Overspray(), recoil: 0.03f);
        gun.Brush.Add(RepairBrush(Coatings.Primer));

        // Under the spray, so that they start and stop with it.
        grit.Owner.AddChild(sparks.Owner);
        return gun.Finish(follower: gun.Root.Add(new SurfaceFollowerMover
        {
            Enabled = false,
            Target = sparks.Owner,
            HitLayers = GunDraft.Paintable,
            SphereCastRadius = 0,
        }));
    }

    private static DetailingToolHandler Paint()
    {
        var gun = new GunDraft(GunModels.Paint, Effects.PaintMist(), Effects.Overspray(), recoil: 0.01f);
        gun.AddPrimed(PaintPart.Body, RepairBrush(null));
        return gun.Finish();
    }
}
