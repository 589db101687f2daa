/*
 * Takes one gun from its dock to the player's hand and back, and joins its spray to the car in the
 * bay. The bay must set the datum and the bay handler first, as picking, dropping and the gate
 * read them. OnPicked hangs Play and Stop on the tool button, and OnDropped takes them off and
 * sends the gun to the dock of its category. Play only shows and sounds the spray; painting also
 * needs a caller to open the gate through SetValidTool. Stop closes that gate, so letting go of
 * the button and dropping the gun both end the painting.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Workshop.Aim;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Foam;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Sprays;

namespace Forecourt.Game.Workshop.Tools;

public interface IDetailingToolHandler
{
    IDetailingBayHandler DetailingBayHandler { set; }
    DetailingToolDatum DetailingToolDatum { get; set; }

    /// <summary>The gate: only while it is open does the spray paint, and is the progress measured.</summary>
    void SetValidTool(bool status);

    /// <summary>Chooses what the tool uncovers or lays on one part of the car.</summary>
    void UpdateBrush(PaintPart part, Texture brushTexture);

    void UpdateParticleColor(Color color);
}

/// <summary>A decal whose texture comes from the car that is worked on.</summary>
public readonly record struct PaintDecalTextureHandle(PaintPart PaintPart, Decal PaintDecal, bool UpdateBlend);

/// <summary>A hand-held gun for foam, water, rust or paint, which moves between its dock and the player's hand.</summary>
public sealed class DetailingToolHandler : Component, IDetailingToolHandler, IHoldable
{
    private const float MoveSeconds = 0.2f;

    /// <summary>
    /// The status last announced, so that OnValidToolChanged is raised on a change and not on each
    /// repeated call.
    /// </summary>
    private bool _lastValidState;

    /// <summary>
    /// Static, so a listener hears of every gun and must look at the first argument to know which
    /// one changed.
    /// </summary>
    public static event Action<DetailingToolHandler, bool>? OnValidToolChanged;

    public IReadOnlyList<PaintDecalTextureHandle> PaintDecalTextureHandle { get; init; } = [];
    public HoldableType HoldableType { get; init; } = HoldableType.Tool;

    /// <summary>The visible spray.</summary>
    public required ParticleEmitter DetailingParticle { get; init; }

    /// <summary>What paints. Active only while the tool is held.</summary>
    public required SceneObject? DetailingBrush { get; set; }

    /// <summary>
    /// May be null: the reach is then 0, and SetValidTool still serves the event, the progress and
    /// the follower.
    /// </summary>
    public required SurfacePainter? DetailingInput { get; set; }

    /// <summary>As far as it paints: the car is found, and its gate opened, wherever the spray lands on it.</summary>
    public float AimReach => DetailingInput?.Reach ?? 0;

    /// <summary>With the states "Play" and "Idle".</summary>
    public Animator? DetailingAnimator { get; init; }

    public Vector3 RotationValue { get; init; }
    public Vector3 PlayerHandPos { get; init; }
    public Vector3 PlayerHandRot { get; init; }

    /// <summary>The visible parts, which are drawn over the world while held.</summary>
    public IReadOnlyList<SceneObject> ToolArt { get; init; } = [];

    public FoamMeshSpawner? FoamSpawner { get; init; }
    public SurfaceFollowerMover? SurfaceFollowerMover { get; init; }

    // The bay gives these two as it sets the dock up.
    public DetailingToolDatum DetailingToolDatum { get; set; } = null!;
    public IDetailingBayHandler DetailingBayHandler { get; set; } = null!;

    /// <summary>
    /// A cast would go wrong: Rust is 2 among the categories, but 2 here is Wash. Foam comes from
    /// the default arm.
    /// </summary>
    public JoystickActionControlType JoystickActionControlType => DetailingToolDatum.Category switch
    {
        DetailingToolCategory.Wash => JoystickActionControlType.Wash,
        DetailingToolCategory.Rust => JoystickActionControlType.Rust,
        DetailingToolCategory.Paint => JoystickActionControlType.Paint,
        _ => JoystickActionControlType.Foam,
    };

    private static ICleaningFillBarHandler FillBar => ServiceLocator.Get<ICleaningFillBarHandler>();

    private IJoystickActionControl Controls => field ??= ServiceLocator.Get<IJoystickActionControl>();
    /// <summary>
    /// Looked up at each use, so it follows the car that is in the bay now. It is null while there
    /// is none to work on, and callers then skip their step.
    /// </summary>
    public ICarPaintHandler? Rig => DetailingBayHandler.CarBayParking.CarDetailingHandler?.CarPaintHandler;

    public void OnPicked(IPlayerHoldController holdController)
    {
        // The parent changes before the glide, because PlayerHandPos and PlayerHandRot are local
        // to the hold point.
        Owner.SetParent(holdController.HoldPoint);
        EnableTool(true);
        Rig?.CarPaintAutoComplete.BrushRoot = DetailingBrush;
        Glide(Owner, PlayerHandPos, Quaternion.FromEuler(PlayerHandRot));
        PutArtOn(Layers.Held);
        DetailingAnimator?.Play("Play");

        Controls.SwitchToolUI(JoystickActionControlType);
        Controls.ActionControlBtn.PointerDownAction.AddListener(Play);
        Controls.ActionControlBtn.PointerUpAction.AddListener(Stop);

        // Rust and paint have no pick-up sound of their own and share the general one.
        SoundType sound = DetailingToolDatum.Category switch
        {
            DetailingToolCategory.Foam => SoundType.PickFoamGun,
            DetailingToolCategory.Wash => SoundType.PickWaterGun,
            _ => SoundType.PickDropTool,
        };
        sound.Play();

        // Without a car there is no progress to show, so the bar is left alone.
        if (Rig is { } rig)
            FillBar.SetActivity(rig.CarPaintProgress.ProgressPercent, JoystickActionControlType, true);
    }

    public void OnDropped()
    {
        // The dock is found first, since it is where the gun goes; with none for this category,
        // nothing below runs.
        if (DetailingBayHandler.GetToolDockHandler(DetailingToolDatum.Category) is not { } dock)
            return;

        Rig?.CarPaintAutoComplete.BrushRoot = null;
        FillBar.ActivateUI(false);
        Controls.SwitchToolUI(JoystickActionControlType.None);
        // Play and Stop were added in OnPicked; left here, they would be added a second time at
        // the next pick-up.
        Controls.ActionControlBtn.PointerDownAction.RemoveListeners();
        Controls.ActionControlBtn.PointerUpAction.RemoveListeners();
        DetailingAnimator?.Play("Idle");

        // The dock takes the gun as home as soon as this parent is set, before the glide has
        // ended.
        Owner.SetParent(dock.ToolDockPoint);
        // Goes through Stop, so spray, sound and gate are off even if the button is still down.
        EnableTool(false);
        Glide(Owner, Vector3.Zero, Quaternion.Identity);
        SoundType.PickDropTool.Play();
        PutArtOn(Layers.Default);
    }

    /// <summary>
    /// Not symmetrical: switching on only wakes the brush and waits for the button, while switching
    /// off also stops a spray that is running.
    /// </summary>
    public void EnableTool(bool status)
    {
        DetailingBrush?.Active = status;
        if (!status)
            Stop();
    }

    public void Play()
    {
        if (!DetailingParticle.IsPlaying)
            DetailingParticle.Play();
        SoundManager.Instance.OrNull()?.PlayToolSfx(DetailingToolDatum.Category);
    }

    public void Stop()
    {
        DetailingParticle.Stop();
        SoundManager.Instance.OrNull()?.StopToolSfx();
        SetValidTool(false);
    }

    /// <summary>
    /// The painter and the car's progress are written at each call, so a car that came in since the
    /// last one gets the status too. The event and the follower react only to a change.
    /// </summary>
    public void SetValidTool(bool status)
    {
        DetailingInput?.IsValidTool = status;
        if (status != _lastValidState)
        {
            _lastValidState = status;
            OnValidToolChanged?.Invoke(this, status);
        }

        Rig?.CarPaintProgress.EnablePaintProgres = status;
        // Compared with the follower's own state, so that closing a closed gate does not start its
        // glide home again.
        if (SurfaceFollowerMover is not { } follower || follower.Enabled == status)
            return;

        follower.Enabled = status;
        // A glide home may still be running when the gate opens again within 0.2 seconds, and it
        // would pull against the follower.
        if (status)
            Tween.StopAll(follower.Target);
        else
            Glide(follower.Target, follower.InternalPosition, Quaternion.FromEuler(follower.InternalRotation));
    }

    /// <summary>
    /// Changes each decal listed for the part, and none if the part is not listed. The blend
    /// texture changes only where the entry asks for it.
    /// </summary>
    public void UpdateBrush(PaintPart part, Texture brushTexture)
    {
        foreach (var (paintPart, decal, updateBlend) in PaintDecalTextureHandle)
        {
            if (paintPart != part)
                continue;

            decal.Texture = decal.TileTexture = brushTexture;
            if (updateBlend)
                decal.BlendTexture = brushTexture;
        }
    }

    /// <summary>
    /// Keeps the emitter's own alpha: an opaque colour given to a spray with alpha 0.4 still leaves
    /// it at 0.4.
    /// </summary>
    public void UpdateParticleColor(Color color) =>
        DetailingParticle.StartColor = color with { A = DetailingParticle.StartColor.A };

    protected override void OnStart() => DetailingParticle.Stop();

    /// <summary>
    /// Position and rotation are local to the parent. Older tweens are stopped first, or a drop
    /// soon after a pick-up would leave two movements fighting over the gun.
    /// </summary>
    private static void Glide(SceneObject moved, Vector3 position, Quaternion rotation)
    {
        Tween.StopAll(moved);
        Tween.LocalPosition(moved, position, MoveSeconds);
        Tween.LocalRotation(moved, rotation, MoveSeconds);
    }

    private void PutArtOn(int layer)
    {
        foreach (SceneObject part in ToolArt)
            part.Layer = layer;
    }
}
