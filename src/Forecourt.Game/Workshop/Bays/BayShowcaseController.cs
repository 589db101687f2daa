/*
 * Plays a short camera showcase when the docked car finishes washing, painting or its last
 * mini-game. The event handlers lead to TriggerShowcase, which starts the Showcase routine: it
 * waits for the shared stage, fades out, cuts to the showcase camera, holds, and cuts back the
 * same way. The static _onStage says whose turn it is, so whoever holds it must give it up through
 * LeaveStage, also when stopped early or destroyed. Other code can follow the static events or
 * queue work with RunAfterShowcase.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Panels;

namespace Forecourt.Game.Workshop.Bays;

/// <summary>Shows off a bay's car for a moment when its job is done. Both cuts happen behind a black screen.</summary>
public sealed class BayShowcaseController : Component, ICutsceneOverlay
{
    // The bays share one fader, so a second showcase waits for the first.
    private static BayShowcaseController? _onStage;

    private ICarBayParking? _carBayParking;
    /// <summary>
    /// True from the trigger on, also while waiting for another bay's showcase, so a second trigger
    /// for this bay is ignored rather than queued.
    /// </summary>
    private bool _showcaseRunning;
    private Action? _afterwards;

    // Held only through the frame of a cut.
    private float? _usualBlend;

    public static event Action? OnShowcaseStarted;
    public static event Action? OnShowcaseEnded;

    public static bool IsShowcaseActive => _onStage.Exists();

    public VirtualCamera? ShowcaseCamera { get; init; }
    public float BlendInTime { get; init; } = 0.15f;
    public float HoldDuration { get; init; } = 2;
    public float BlendOutTime { get; init; } = 0.15f;
    public int ActivePriority { get; init; } = CameraPriorities.Player;

    private static CameraBrain? Brain => ServiceLocator.Find<ICameraManager>()?.BrainCamera;

    /// <summary>Runs the action when the running showcase has ended, or at once if there is none.</summary>
    public static void RunAfterShowcase(Action? action)
    {
        // The action goes to the showcase on stage now, not to one still waiting for its turn.
        if (_onStage.Exists())
            _onStage._afterwards += action;
        else
            action?.Invoke();
    }

    public List<HUDPanelType> GetAffectedHUDs() =>
    [
        HUDPanelType.TopBar, HUDPanelType.TopBarEconomy, HUDPanelType.TopBarsProgression, HUDPanelType.TopBarsNotification,
        HUDPanelType.ActionControls, HUDPanelType.MovementControls, HUDPanelType.OverHUD, HUDPanelType.UnderHUD,
        HUDPanelType.FTUE,
    ];

    public void TriggerShowcase()
    {
        if (_showcaseRunning)
            return;

        if (ShowcaseCamera is null)
        {
            Log.Warning($"[BayShowcaseController] _showcaseCamera not assigned on {Owner.Name} — skipping showcase.");
            // Raised although nothing started, so listeners that wait for the end can go on.
            OnShowcaseEnded?.Invoke();
            return;
        }

        _showcaseRunning = true;
        Run(Showcase(ShowcaseCamera));
    }

    /// <summary>For developers: plays the showcase and its pop-up from the beginning.</summary>
    public void TestShowcase()
    {
        if (_showcaseRunning)
        {
            // Stopping the routine skips its own clean-up, so the blend, the camera and the stage
            // are put back here by hand. The queued actions stay and run after the new showcase.
            StopRoutines();
            RestoreBlend();
            ShowcaseCamera?.Priority = CameraPriorities.Off;
            LeaveStage();
        }

        ServiceLocator.Get<IBayProgressPanelHandler>().QueueCompletionEffect();
        TriggerShowcase();
    }

    protected override void OnStart()
    {
        _carBayParking = Owner.FindInChildren<ICarBayParking>();
        if (ShowcaseCamera is not null)
            (ShowcaseCamera.Priority, ShowcaseCamera.Owner.Active) = (CameraPriorities.Off, false);

        CarDetailing.OnStepCompleted += ShowDetailedCar;
        MiniGameManager.OnAnyMiniGameCompleted += ShowRepairedCar;
    }

    protected override void OnDestroy()
    {
        CarDetailing.OnStepCompleted -= ShowDetailedCar;
        MiniGameManager.OnAnyMiniGameCompleted -= ShowRepairedCar;

        // The fader outlives the scene, and would leave the next one black.
        if (_onStage == this)
            ServiceLocator.Find<ScreenFader>()?.FadeFromBlack(BlendOutTime);
        // The static field outlives this component, and a waiting showcase needs it cleared.
        LeaveStage();
    }

    private static ScreenFader CreateFader()
    {
        SceneObject holder = Scene.Add("ScreenFader");
        holder.KeepAcrossScenes();
        return holder.Add(new ScreenFader());
    }

    /// <summary>
    /// Turns the fader's callback into something a routine can wait for: the callback sets the
    /// flag, and the wait ends once the flag is seen.
    /// </summary>
    private static Wait Fade(Action<float, Action> fade, float seconds)
    {
        bool done = false;
        fade(seconds, () => done = true);
        return Wait.Until(() => done);
    }

    private void ShowDetailedCar(ICarDetailingHandler car, DetailingToolCategory step)
    {
        // These are the closing stages of washing and body repair, so foam and rust removal do not
        // trigger it.
        if (_carBayParking is not null && car.CarBayParking == _carBayParking
            && step is DetailingToolCategory.Wash or DetailingToolCategory.Paint)
            TriggerShowcase();
    }

    private void ShowRepairedCar(MiniGameManager manager, MiniGameType type)
    {
        // With no car docked the left side is null and does not match. The count keeps the
        // showcase for the last open mini-game.
        if (_carBayParking?.CarDetailingHandler?.MiniGameManager == manager && manager.GetIncompleteMiniGames().Count == 0)
            TriggerShowcase();
    }

    /// <summary>
    /// With the default times this takes 2.6 seconds, made of four fades of 0.15 and a hold of 2,
    /// plus a frame for each cut.
    /// </summary>
    private IEnumerator<Wait> Showcase(VirtualCamera camera)
    {
        while (IsShowcaseActive)
            yield return Wait.Frame;

        // There is no wait between the check and this claim, so two waiting showcases cannot both
        // take the stage.
        _onStage = this;
        ScreenFader fader = ServiceLocator.Find<ScreenFader>() ?? CreateFader();
        IUIManager ui = ServiceLocator.Get<IUIManager>();

        yield return Fade(fader.FadeToBlack, BlendInTime);
        yield return Wait.Through(Cut(camera, live: true));
        // Done while the screen is still black, so the change to the HUD is not seen.
        ui.RegisterOverlay(this);
        OnShowcaseStarted?.Invoke();
        yield return Fade(fader.FadeFromBlack, BlendInTime);

        yield return Wait.Seconds(HoldDuration);

        yield return Fade(fader.FadeToBlack, BlendOutTime);
        yield return Wait.Through(Cut(camera, live: false));
        yield return Fade(fader.FadeFromBlack, BlendOutTime);
        ui.UnregisterOverlay(this);
        // Left before the event and the queued actions, so a RunAfterShowcase called from them
        // runs at once.
        LeaveStage();
        OnShowcaseEnded?.Invoke();

        (Action? afterwards, _afterwards) = (_afterwards, null);
        // The field is already empty here, so an action that queues more work or starts another
        // showcase does not bring these back.
        afterwards?.Invoke();
    }

    private IEnumerator<Wait> Cut(VirtualCamera camera, bool live)
    {
        // A blend of zero turns the change of priority into a hard cut. It has to last through the
        // next frame, or the brain would blend at its usual speed.
        _usualBlend = Brain?.DefaultBlendSeconds;
        Brain?.DefaultBlendSeconds = 0;
        (camera.Priority, camera.Owner.Active) = (live ? ActivePriority : CameraPriorities.Off, live);
        yield return Wait.Frame;
        RestoreBlend();
    }

    /// <summary>
    /// Does nothing when no blend is saved, so it may be called at any time. If a routine stopped
    /// in mid-cut skipped it, the next Cut would save 0 as the usual blend.
    /// </summary>
    private void RestoreBlend()
    {
        if (_usualBlend is { } seconds)
            Brain?.DefaultBlendSeconds = seconds;
        _usualBlend = null;
    }

    private void LeaveStage()
    {
        _showcaseRunning = false;
        if (_onStage == this)
            _onStage = null;
    }
}
