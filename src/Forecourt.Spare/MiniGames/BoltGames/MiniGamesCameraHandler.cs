/*
 * Chooses the live virtual camera by priority and can move the player to a stand point as it does
 * so. Each switch finds its row through Show, and MakeLive lowers all the managed cameras before
 * it raises the chosen one. The smooth switches hand the camera to Glide, which runs one delayed
 * move at a time and does nothing if no camera was found. SwitchBackToDefaultCam changes the
 * camera but starts no move of its own.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Effects;
using Forecourt.Game.Player.Walker;

namespace Forecourt.Spare.MiniGames.BoltGames;

public enum EngineGameCamType { EngineReplacementCam, EngineOilChangingCam, EngineSparkPlugsCam, EngineAirFilterCam }

public enum TyreGameCamType { TyreReplacementCam, TyrePunctureFixCam, TyreInflationCam }

/// <summary>
/// Keeps either the walker's camera or one of the bolt games' live, and glides the player to where a game is played.
/// It outranks every camera of the dealership, and so cannot share a scene with it.
/// </summary>
public sealed class MiniGamesCameraHandler : Component
{
    /// <summary>
    /// Keeps the divisor in Progress above zero, and lets the glide loop run at least once when
    /// both durations are zero.
    /// </summary>
    private const float LeastSeconds = 0.01f;

    private VirtualCamera? _currentActive;
    private Routine? _moveRoutine;

    public readonly record struct CamRef<TId>(TId Id, VirtualCamera? Vcam) where TId : struct, Enum;

    public VirtualCamera? DefaultGameplayCam { get; init; }
    public SceneObject? PlayerRoot { get; init; }

    /// <summary>The walker's eyes, which are left looking the way the game's camera does.</summary>
    public SceneObject? DefaultCamTarget { get; init; }

    public IReadOnlyList<CamRef<EngineGameCamType>> EngineAreaCams { get; init; } = [];
    public IReadOnlyList<CamRef<TyreGameCamType>> TyreAreaCams { get; init; } = [];
    public int ActivePriority { get; init; } = 100;
    public int InactivePriority { get; init; }
    public bool AlignDefaultCamTargetRotation { get; init; } = true;
    public float MoveDelay { get; init; } = 0.15f;
    public float MoveDuration { get; init; } = 0.35f;
    public float RotateDuration { get; init; } = 0.25f;

    /// <summary>Without one the glide is even.</summary>
    public Curve? MoveCurve { get; init; } = ArcJump.DefaultEase;

    /// <summary>
    /// Looked up on first use and then kept. The cast throws if the registered player controller is
    /// of another type.
    /// </summary>
    public FirstPersonController FirstPersonController =>
        field ??= (FirstPersonController)ServiceLocator.Get<IPlayerControllerData>();

    public void SwitchCam(EngineGameCamType cam) => Show(EngineAreaCams, cam, "Engine");

    public void SwitchCam(TyreGameCamType cam) => Show(TyreAreaCams, cam, "Tyre");

    public void SwitchCamSmooth(EngineGameCamType cam, SceneObject? playerMovePoint) =>
        Glide(playerMovePoint, Show(EngineAreaCams, cam, "Engine"));

    public void SwitchCamSmooth(TyreGameCamType cam, SceneObject? playerMovePoint) =>
        Glide(playerMovePoint, Show(TyreAreaCams, cam, "Tyre"));

    public void SwitchBackToDefaultCam()
    {
        if (!DefaultGameplayCam.Exists())
        {
            Log.Warning("[MiniGamesCameraHandler] Default Gameplay Cam is not assigned.");
            return;
        }

        // The pitch from before the game is dropped, so the walker's view does not come back
        // tilted.
        FirstPersonController.CameraTargetPitch = 0;
        MakeLive(DefaultGameplayCam);
    }

    public void AlignDefaultCamTargetTo(SceneObject? source)
    {
        if (AlignDefaultCamTargetRotation && DefaultCamTarget.Exists() && source.Exists())
            DefaultCamTarget.Rotation = source.Rotation;
    }

    // A switch may have been asked for before it woke.
    protected override void OnWake() => MakeLive(_currentActive ?? DefaultGameplayCam);

    private VirtualCamera? Show<TId>(IReadOnlyList<CamRef<TId>> cams, TId id, string area) where TId : struct, Enum
    {
        // An id without a row yields a default row with a null camera, so a missing row and an
        // empty one both end in the warning.
        VirtualCamera? camera = cams.FirstOrDefault(row => row.Id.Equals(id)).Vcam.OrNull();
        if (camera is null)
            Log.Warning($"[MiniGamesCameraHandler] {area} cam not assigned: {id}");
        else
            MakeLive(camera);

        return camera;
    }

    private void MakeLive(VirtualCamera? camera)
    {
        IEnumerable<VirtualCamera?> managed =
            [.. EngineAreaCams.Select(row => row.Vcam), .. TyreAreaCams.Select(row => row.Vcam), DefaultGameplayCam];
        // The chosen camera is usually among these, so the lowering has to come before the
        // raising.
        foreach (VirtualCamera? other in managed)
            other.OrNull()?.Priority = InactivePriority;

        // Kept even before waking, so that OnWake confirms an early switch and does not fall back
        // to the default camera.
        _currentActive = camera;
        // Priority alone would not help a camera that is switched off, so its object and the
        // camera itself are turned on too.
        camera?.Owner.Active = true;
        camera?.Enabled = true;
        camera?.Priority = ActivePriority;
    }

    private void Glide(SceneObject? movePoint, VirtualCamera? camera)
    {
        // Restarting replaces a glide in progress, so that two never pull at the player together.
        if (camera is not null)
            Restart(ref _moveRoutine, MovePlayerAfterDelay(movePoint, camera.Owner));
    }

    private IEnumerator<Wait> MovePlayerAfterDelay(SceneObject? movePoint, SceneObject facingSource)
    {
        // Without a player or a destination it ends here, and the eyes are not aligned either.
        if (PlayerRoot.OrNull() is not { } player || !movePoint.Exists())
            yield break;
        if (MoveDelay > 0)
            yield return Wait.Seconds(MoveDelay);

        // Read after the delay, so a player who moved meanwhile is not snapped back to an old
        // place.
        var (from, fromHeading, to, toHeading) = (player.Position, player.Rotation, movePoint.Position, movePoint.Rotation);
        // Runs for the longer of the two times. With 0.35 s to move and 0.25 s to turn, the turn
        // is finished first and holds while the move goes on.
        for (float time = 0; time < MathF.Max(MathF.Max(MoveDuration, RotateDuration), LeastSeconds);)
        {
            time += Time.Delta;
            if (MoveDuration > 0)
                player.Position = Vector3.Lerp(from, to, Progress(time, MoveDuration));
            if (RotateDuration > 0)
                player.Rotation = Quaternion.Slerp(fromHeading, toHeading, Progress(time, RotateDuration));
            yield return Wait.Frame;
        }

        // Lands exactly on the point whatever the curve ends at, and supplies any part whose
        // duration is zero.
        player.SetPose(to, toHeading);
        AlignDefaultCamTargetTo(facingSource);
    }

    private float Progress(float time, float duration)
    {
        // At 0.1 s of 0.25 s the share is 0.4. The clamp holds it at 1 when the last frame
        // overshoots.
        float share = Clamp01(time / MathF.Max(duration, LeastSeconds));
        return MoveCurve?.Evaluate(share) ?? share;
    }
}
