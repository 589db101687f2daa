using Forecourt.Content.Art.Workshop;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Workshop.Foam;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Sprays;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Content.Templates.Workshop;

/// <summary>What every gun has, while its own parts are being added.</summary>
internal sealed class GunDraft
{
    /// <summary>How far from the eye a gun paints: a pressure washer works from across the bay, not just beside the car.</summary>
    public const float Reach = 8;

    public static readonly LayerMask Paintable = LayerMask.Of(Layers.Paintable);

    /// <summary>
    /// How far beside a panel the foam and the water still wet it: as far as the foam drawn round where the spray
    /// lands. Sweeps drift off a sill onto the floor, or over a roof onto the wall behind.
    /// </summary>
    public const float WashSpread = 0.4f;

    /// <summary>All that stops a spray.</summary>
    public static readonly LayerMask Targets = LayerMask.Of(Layers.Paintable, Layers.Ground, Layers.Building);

    private static readonly Vector3 HeldFromEye = new(0.29f, -0.245f, 0.58f);

    private static readonly MotionGraph Handling = new(
        new("Idle", Motion.Still),
        new("Play", Motion.Of(
            3.4f, time => PoseOffset.Of(new(0.002f * Sin(Tau * time), 0.003f * Sin(2 * Tau * time), 0)), loops: true)));

    private readonly List<PaintDecalTextureHandle> _carDecals = [];
    private readonly SceneObject _art;
    private readonly ParticleEmitter _spray;

    public GunDraft(GunModel model, ParticleEmitter spray, ParticleEmitter? impact, float recoil = 0.02f)
    {
        Root = new(model.Mesh.Name);
        Sight = Root.AddChild("Sight", -HeldFromEye);
        Brush = Root.AddChild(new SceneObject("Brush") { Active = false });
        SceneObject swivel = Root.AddChild("Swivel");
        _art = swivel.AddModel("Model", model.Mesh, Materials.Shiny);
        _art.Get<Renderer>().PlainFromAfar();
        _spray = spray;
        _art.AddChild(spray.Owner).LocalPosition = Vector3.Forward * model.Muzzle;
        if (impact is not null)
            Root.AddChild(impact.Owner);

        Root.Add(new SprayAim
        {
            Sight = Sight,
            Brush = Brush,
            Swivel = swivel,
            Spray = [.. spray.Owner.FindAllInChildren<ParticleEmitter>()],
            Impact = impact,
            HitLayers = Targets,
            Recoil = recoil,
            Reach = Reach,
        });
    }

    public SceneObject Root { get; }
    public SceneObject Brush { get; }

    /// <summary>Where the player's eye is while the gun is held.</summary>
    public SceneObject Sight { get; }

    /// <summary>Adds a decal whose texture each docked car gives it.</summary>
    public void AddPrimed(PaintPart part, Decal decal) => _carDecals.Add(new(part, Brush.Add(decal), UpdateBlend: true));

    /// <param name="spread">How far beside a panel the spray still paints it; see <see cref="WashSpread"/>.</param>
    public DetailingToolHandler Finish(FoamMeshSpawner? foam = null, SurfaceFollowerMover? follower = null, float spread = 0) =>
        Root.Add(new DetailingToolHandler
        {
            DetailingParticle = _spray,
            DetailingBrush = Brush,
            DetailingInput = Brush.Add(new SurfacePainter
            {
                Layers = Paintable,
                Stops = spread > 0 ? Targets.Without(Layers.Paintable) : default,
                Spread = spread,
                Reach = Reach,
            }),
            DetailingAnimator = _art.Add(new Animator { Graph = Handling }),
            PaintDecalTextureHandle = _carDecals,
            PlayerHandPos = HeldFromEye - WalkerTemplate.HandFromEye,

            // The spray too: it leaves from below the eye, and would dip under a bonnet on its way to the crosshair.
            ToolArt = [_art, _spray.Owner],
            FoamSpawner = foam,
            SurfaceFollowerMover = follower,
        });
}
