/*
 * Takes the screen over for a cut-scene and gives it back afterwards. TakeOver comes first: it
 * hides the HUD and spawns the black overlay that the fades work on. The fades return a Wait for
 * the caller's routine to yield, while CutToBlack acts at once. RestoreUI and RemoveOverlays undo
 * the two halves separately, and OnDisable runs both, so an interrupted scene leaves neither
 * behind.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Tutorial.Rendering;

namespace Forecourt.Game.Dealership.Opening;

/// <summary>The screen during a cut-scene: no HUD, a fade to black between the shots, and the offer to skip.</summary>
public sealed class CutsceneScreen : Component
{
    private const float HintFadeSeconds = 0.5f;
    private const string DefaultSkipHint = "Tap to Skip";

    private static readonly CanvasType[] HudCanvases = [CanvasType.Controls, CanvasType.TopBar, CanvasType.Gameplay];

    private UiGroup? _fadeGroup;
    private SkipOverlay? _skipOverlay;
    private Tween? _fade;
    /// <summary>
    /// Lets RestoreUI be called repeatedly, or without a TakeOver, and still act only when there is
    /// something to undo.
    /// </summary>
    private bool _uiHidden;

    public required Template<UiGroup> FadeOverlay { get; init; }
    public required Template<SkipOverlay> SkipOverlay { get; init; }
    public required Canvas TutorialCanvas { get; init; }
    public float FadeDuration { get; init; } = 0.25f;
    public string SkipHintText { get; init; } = DefaultSkipHint;

    public void TakeOver()
    {
        _fadeGroup ??= FadeOverlay.Spawn(Owner);
        ShowUI(false);
    }

    public void RestoreUI()
    {
        if (_uiHidden)
            ShowUI(true);
    }

    public Wait FadeToBlack() => Fade(1, Ease.InQuad);

    public Wait FadeFromBlack() => Fade(0, Ease.OutQuad);

    public void CutToBlack()
    {
        // A fade still running would go on changing the alpha set below.
        _fade?.Stop();
        _fadeGroup?.Alpha = 1;
    }

    public void ShowSkip(Action onTapped)
    {
        _skipOverlay = SkipOverlay.Spawn(Owner);
        _skipOverlay.Button.OnClick.AddListener(onTapped);
        _skipOverlay.HintText.Text = SkipHintText.Length > 0 ? SkipHintText : DefaultSkipHint;
        Tween.Alpha(_skipOverlay.Hint, 1, HintFadeSeconds);
    }

    public void HideSkip()
    {
        _skipOverlay?.Owner.Destroy();
        _skipOverlay = null;
    }

    public void RemoveOverlays()
    {
        HideSkip();
        _fadeGroup?.Owner.Destroy();
        // Cleared so that the next TakeOver spawns a new overlay.
        _fadeGroup = null;
    }

    protected override void OnDisable()
    {
        RestoreUI();
        RemoveOverlays();
    }

    /// <summary>
    /// Before TakeOver there is nothing to fade, so the caller waits just one frame. The tween is
    /// kept for CutToBlack to stop.
    /// </summary>
    private Wait Fade(float alpha, Ease ease) =>
        _fadeGroup is null ? Wait.Frame : Wait.Finish(_fade = Tween.Alpha(_fadeGroup, alpha, FadeDuration).Eased(ease));

    /// <summary>
    /// Gives every canvas the same state, whatever it had before.
    /// </summary>
    private void ShowUI(bool shown)
    {
        _uiHidden = !shown;
        foreach (CanvasType canvas in HudCanvases)
            ServiceLocator.Find<IUIManager>()?.EnableCanvas(canvas, shown);
        TutorialCanvas.Enabled = shown;
        ServiceLocator.Find<IFTUEWorldRenderer>()?.SetOverlayHidden(!shown);
    }
}

/// <summary>A button that fills the screen, and the line that says so.</summary>
public sealed class SkipOverlay : Component
{
    public required Button Button { get; init; }
    public required UiGroup Hint { get; init; }
    public required Label HintText { get; init; }
}
