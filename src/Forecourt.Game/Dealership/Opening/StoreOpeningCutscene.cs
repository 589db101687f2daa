/*
 * Runs the opening cut-scene until it has been marked as played, and holds buyers back while it
 * does. Play starts two routines side by side: the sequence of shots and the timer that offers the
 * skip button. The sequence's end, a tapped skip and a camera timeout all lead to Finish, which
 * stops both routines and starts ReturnToPlayer to hand back camera, UI and control. Buyers are
 * held by the static BlockCustomerSpawn flag, which AISaleBuyerSpawner reads; it then waits for
 * OnCustomerSpawnAllowed before spawning them.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Customers;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Gates;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Player.Walker;

namespace Forecourt.Game.Dealership.Opening;

/// <summary>Celebrates the first opening in three shots: the gate, the first buyer walking in, and the sign.</summary>
public sealed class StoreOpeningCutscene : Component
{
    private const string PlayedKey = "StoreOpeningCutscenePlayed";
    private const float SwitchTimeout = 2, PauseBeforeGates = 0.4f;

    private IReadOnlyList<DealershipGateController> _gateControllers = [];
    private ICameraManager _cameras = null!;
    private Action? _onComplete;
    private Routine? _sequence;
    private Routine? _skipTimer;
    /// <summary>
    /// Null until the sign shot has gone live; Finish then leaves the camera's lens as it is.
    /// </summary>
    private Lens? _originalWormsEyeLens;
    /// <summary>
    /// True from Play until Finish, so that a skip tapped after the end does nothing.
    /// </summary>
    private bool _isRolling;

    /// <summary>The buyers that were held back may come now.</summary>
    public static event Action? OnCustomerSpawnAllowed;

    /// <summary>While true, buyers wait for their shot.</summary>
    public static bool BlockCustomerSpawn { get; set; }

    public static bool HasPlayed => Preferences.GetInt(PlayedKey) == 1;

    public required CutsceneScreen Screen { get; init; }
    public required VirtualCamera BirdsEyeCam { get; init; }
    public required VirtualCamera WormsEyeCam { get; init; }
    public float BirdsEyePanSpeed { get; init; } = 1.5f;
    public float WormsEyeZoomFOV { get; init; } = 30;
    public float WormsEyeZoomDuration { get; init; } = 2;
    public float GateCloseupHold { get; init; } = 2.5f;
    public float BirdsEyeHold { get; init; } = 3;
    public float WormsEyeHold { get; init; } = 2.5f;
    public float SkipEnableDelay { get; init; } = 3;
    public required SceneObject PlayerTeleportTarget { get; init; }
    public required SoundClip MechanicalWhirrSfx { get; init; }
    public required SoundClip TriumphantMusic { get; init; }
    public required Speaker SfxSource { get; init; }

    /// <summary>
    /// Null when no player controller is registered or it is of another kind; placing the player
    /// and levelling the view are then skipped.
    /// </summary>
    private static FirstPersonController? Walker => ServiceLocator.Find<IPlayerController>() as FirstPersonController;

    public static void MarkAsPlayed()
    {
        Preferences.SetInt(PlayedKey, 1);
        Preferences.Save();
    }

    public static void ResetCutscene()
    {
        Preferences.Delete(PlayedKey);
        Preferences.Save();
    }

    public void SetGateControllers(IReadOnlyList<DealershipGateController> gates) => _gateControllers = gates;

    /// <summary>
    /// Calls onComplete at once when the cut-scene has played or there is no camera manager, and
    /// otherwise after the closing fade, so a caller may wait for it in each case.
    /// </summary>
    public void Play(Action? onComplete)
    {
        if (HasPlayed)
        {
            onComplete?.Invoke();
            return;
        }

        if (ServiceLocator.Find<ICameraManager>() is not { } cameras)
        {
            Log.Error("[StoreOpeningCutscene] ICameraManager not found — skipping cutscene.");
            onComplete?.Invoke();
            return;
        }

        // Searches the scene only when SetGateControllers has supplied no gates.
        if (_gateControllers.Count == 0)
            _gateControllers = Scene.FindAll<DealershipGateController>();
        (_cameras, _onComplete, _isRolling, BlockCustomerSpawn) = (cameras, onComplete, true, true);
        Screen.TakeOver();
        _skipTimer = Run(OfferSkip());
        _sequence = Run(CutsceneSequence());
    }

    public void OnSkipTapped()
    {
        if (!_isRolling)
            return;

        // Black comes first, to hide the gates opening and the camera's return. The gates are
        // opened here too because the skip may come before the sequence has reached them.
        Screen.CutToBlack();
        _gateControllers.OpenAll();
        SfxSource.Stop();
        Finish();
    }

    // The flag is static, and would otherwise keep the buyers out of the next scene too.
    protected override void OnDisable() => BlockCustomerSpawn = false;

    private static void AllowCustomers()
    {
        // A full run comes here twice, before the second shot and again in ReturnToPlayer; this
        // check keeps the event from being raised a second time.
        if (!BlockCustomerSpawn)
            return;

        // Lowered before the event, so that a listener that checks the flag already finds buyers
        // allowed.
        BlockCustomerSpawn = false;
        OnCustomerSpawnAllowed?.Invoke();
    }

    private IEnumerator<Wait> OfferSkip()
    {
        yield return Wait.Seconds(SkipEnableDelay);
        Screen.ShowSkip(OnSkipTapped);
    }

    private IEnumerator<Wait> CutsceneSequence()
    {
        yield return Screen.FadeToBlack();
        yield return Wait.Through(CutTo(CamType.CutsceneGateCloseup));
        yield return Screen.FadeFromBlack();
        yield return Wait.Seconds(PauseBeforeGates);
        SfxSource.PlayOnce(MechanicalWhirrSfx);
        _gateControllers.OpenAll();
        yield return Wait.Seconds(GateCloseupHold);

        yield return Screen.FadeToBlack();
        yield return Wait.Through(CutTo(CamType.CutsceneBirdsEye));
        // Done while the screen is black and before FollowFirstBuyer searches the scene: a waiting
        // spawner creates its buyers during this very call, so there is someone to follow.
        AllowCustomers();
        yield return Screen.FadeFromBlack();
        yield return FollowFirstBuyer();

        yield return Screen.FadeToBlack();
        SfxSource.PlayOnce(TriumphantMusic);
        yield return Wait.Through(CutTo(CamType.CutsceneWormsEye));
        // Kept before the zoom changes it, so that Finish can undo the zoom even when a skip
        // interrupts it.
        _originalWormsEyeLens = WormsEyeCam.Lens;
        yield return Screen.FadeFromBlack();
        yield return ZoomOnSign();

        yield return Screen.FadeToBlack();
        Finish();
    }

    /// <summary>Ends the cut-scene if the camera never reports back.</summary>
    private IEnumerator<Wait> CutTo(CamType shot)
    {
        // Set by the camera manager's callback. The wait ends on that or after two seconds,
        // whichever is first, and the flag then tells the two apart.
        bool isLive = false;
        float deadline = Time.Now + SwitchTimeout;
        _cameras.LiveThisCam(shot, ICameraManager.Cut, onCompleted: () => isLive = true);
        yield return Wait.Until(() => isLive || Time.Now >= deadline);
        if (isLive)
            yield break;

        Log.Warning($"[StoreOpeningCutscene] Camera switch to {shot} timed out — aborting cutscene.");
        Finish();

        // The sequence has been stopped from inside, which takes effect at a wait.
        yield return Wait.Frame;
    }

    private Wait FollowFirstBuyer()
    {
        // The market's sellers are customers too, and were there first.
        CustomerAgent? buyer = Scene.FindAll<CustomerAgent>().Find(agent => agent.Type == CustomerType.Buyer);
        SceneObject eye = BirdsEyeCam.Owner;
        // Turns by a share of the remaining angle each time, so the camera eases after the buyer:
        // at 60 frames a second and a speed of 1.5, the share is 1.5 / 60 = 0.025.
        return Wait.Over(BirdsEyeHold, _ =>
        {
            Vector3 towards = buyer.Exists() ? buyer.Owner.Position - eye.Position : Vector3.Zero;
            // A vector of almost no length has no direction to face. This also leaves the camera
            // still when no buyer came or the buyer has since gone.
            if (towards.LengthSquared() > 0.001f)
                eye.Rotation = Slerp(eye.Rotation, Quaternion.Facing(towards), Time.Delta * BirdsEyePanSpeed);
        });
    }

    private Wait ZoomOnSign()
    {
        Lens wide = WormsEyeCam.Lens;
        // Limited to the hold, so that the zoom is complete before the shot ends. With the
        // defaults it is min(2, 2.5) = 2 seconds: at a share of 0.8 the elapsed time is 0.8 * 2.5
        // = 2, and the last half second stands still.
        float zoomSeconds = MathF.Min(WormsEyeZoomDuration, WormsEyeHold);
        return Wait.Over(WormsEyeHold, share => WormsEyeCam.Lens = wide with
        {
            FieldOfView = Lerp(wide.FieldOfView, WormsEyeZoomFOV, Smooth(0, zoomSeconds, share * WormsEyeHold)),
        });
    }

    /// <summary>
    /// Each caller has made the screen black beforehand, which ReturnToPlayer relies on when it
    /// moves the player. That runs as a routine of its own, so stopping the sequence does not stop
    /// it.
    /// </summary>
    private void Finish()
    {
        _isRolling = false;
        _sequence?.Stop();
        _skipTimer?.Stop();
        Screen.HideSkip();
        WormsEyeCam.Lens = _originalWormsEyeLens ?? WormsEyeCam.Lens;
        Run(ReturnToPlayer());
    }

    private IEnumerator<Wait> ReturnToPlayer()
    {
        // A skip can come in the middle of a cut, when the manager would refuse another.
        float deadline = Time.Now + SwitchTimeout;
        yield return Wait.Until(() => !_cameras.IsSwitchingCamera || Time.Now >= deadline);

        PlacePlayer();
        _cameras.LiveThisCam(CamType.PlayerFPS, ICameraManager.Cut);
        Screen.RestoreUI();
        // Needed for a skip or timeout before the second shot, when the buyers are still held
        // back.
        AllowCustomers();
        MarkAsPlayed();

        yield return Screen.FadeFromBlack();
        Screen.RemoveOverlays();
        _onComplete?.Invoke();
        yield return Wait.Frame;
        // Levelled again a frame after the callback, so that a pitch set during the fade or by the
        // callback does not stay.
        Walker?.SetLookPitch(0);
    }

    private void PlacePlayer()
    {
        if (Walker is not { } walker)
            return;

        walker.Owner.SetPose(PlayerTeleportTarget.Position, PlayerTeleportTarget.Rotation);
        // A tween still running on the player or the camera target could pull it away from the new
        // pose.
        Tween.StopAll(walker.Owner);
        Tween.StopAll(walker.CameraTarget);
        walker.SetLookPitch(0);
    }
}
