using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Core.Ui.LevelUp;
using Forecourt.Game.Core.Ui.Panels;

namespace Forecourt.Game.Player.Prompts;

public readonly record struct ToastVisualInfo(Sprite IconSprite, Color OutlineColor);

/// <summary>
/// A short message that fades in and hides itself after a moment. While a new level's card is up, the message waits for
/// it to be collected, for the toast would lie across what the card unlocks; while a cut-scene has the view, such as a
/// building going up, it waits for the HUD to come back, for it was up and gone before the player saw the money and the
/// task it spoke of. Messages that wait come in turn, each for its full time. A message that comes while a screen such as
/// a haggle is open is given its time again when the screen closes, since the player was reading the screen. A hint
/// about what is under the crosshair gives way to a message: it never cuts one short. Over a screen's card it stands
/// just above the card, where there is room: the naming card opened under "Car successfully placed on sale." and the
/// message lay across its heading.
/// </summary>
public sealed class ToastView : UIPanelBaseHandler
{
    private const float ShownSeconds = 1.5f;

    // A share of the picture's height between it and a card that it stands above.
    private const float OverCardGap = 0.015f;

    private Routine? _fade;
    private ToastType _type;
    private bool _showsHint;
    private bool _cameOverScreen;
    private float _shownFor = ShownSeconds;
    private Vector2 _rest, _placed;

    /// <summary>Messages that came while the view was held, oldest first.</summary>
    private readonly List<(string Text, ToastType Type, float Seconds)> _waiting = [];

    /// <summary>A hint that came while a message was up, to follow it.</summary>
    private (string Text, ToastType Type)? _hintAfter;

    /// <summary>The box.</summary>
    public required UiRect ToastRt { get; init; }

    public required Label ToastText { get; init; }
    public required UiGroup CanvasGroup { get; init; }
    public required Image ToastIconImg { get; init; }
    public required Image ToastOutlineImg { get; init; }
    public required IReadOnlyDictionary<ToastType, ToastVisualInfo> ToastVisualInfos { get; init; }
    public float FadeDuration { get; init; } = 0.25f;
    public float VisibleScale { get; init; } = 1;
    public float HiddenScale { get; init; } = 0.9f;

    /// <summary>From the start of a fade-in to the start of a fade-out.</summary>
    public bool IsVisible { get; private set; }

    public void ShowTooltip(string message, ToastType toastType) => Show(message, toastType, hint: false);

    /// <summary>A message that takes longer to read than most, up for this long.</summary>
    public void ShowTooltip(string message, ToastType toastType, float seconds) =>
        Show(message, toastType, hint: false, seconds);

    public void ShowHint(string text, ToastType toastType)
    {
        if (IsMessageUp)
            _hintAfter = (text, toastType);
        else
            Show(text, toastType, hint: true);
    }

    public void HideTooltip()
    {
        _waiting.Clear();
        FadeOut();
    }

    public void HideHint(bool instantly)
    {
        _hintAfter = null;
        if (IsMessageUp)
            return;
        if (instantly)
            HideTooltipInstantly();
        else
            HideTooltip();
    }

    /// <summary>A fade that is under way goes on.</summary>
    public void HideTooltipInstantly() => (CanvasGroup.Alpha, ToastRt.LocalScale) = (0, Vector3.Zero);

    public void HideInstantly() => ToastRt.Active = false;

    public void ActiveToastObject() => ToastRt.Active = true;

    // Faded out, it leaves the screen, so that nothing in the world keeps out of the way of a box that is not there.
    protected override void OnWake()
    {
        (CanvasGroup.Alpha, ToastRt.Active) = (0, false);
        _rest = _placed = ToastRt.AnchoredPosition;
    }

    protected override void OnUpdate()
    {
        if (IsViewHeld && IsVisible)
        {
            // A hint would be stale by the time the view is given back. The message came before any that wait.
            _fade?.Stop();
            IsVisible = false;
            if (!_showsHint && !IsWaiting(ToastText.Text))
                _waiting.Insert(0, (ToastText.Text, _type, _shownFor));
            HideTooltipInstantly();
        }
        else if (!IsViewHeld && !IsVisible && _waiting.Count > 0)
        {
            ShowNextWaiting();
        }
        else if (_cameOverScreen && !IsScreenOpen)
        {
            _cameOverScreen = false;
            if (IsVisible && !_showsHint)
                Show(ToastText.Text, _type, hint: false, _shownFor);
        }
    }

    // A box moved by something else since, as the spraying HUD moves it to the top right corner, rests where it was put.
    // Put back each frame where it first stood, measured from that corner, it stood above the top of the view.
    protected override void OnLateUpdate()
    {
        if (ToastRt.AnchoredPosition != _placed)
            _rest = ToastRt.AnchoredPosition;
        ToastRt.AnchoredPosition = _placed = _rest;
        if (!ToastRt.Active || ToastRt.Find<HudClearance>() is not { } box || ToastRt.Parent is not UiRect parent)
            return;

        var (low, high) = box.OnScreen;
        float rise = HudClearance.RiseOverCards(low, high, OverCardGap) * Screen.Size.Y;
        if (rise > 0)
            ToastRt.AnchoredPosition = _placed = _rest + parent.ScreenToLocal(new(0, rise)) - parent.ScreenToLocal(Vector2.Zero);
    }

    /// <summary>From the dip into the level's card until the dip back out has ended, or while a cut-scene is on.</summary>
    private static bool IsViewHeld =>
        ServiceLocator.Find<LevelUpPanelUI>() is { IsOnScreen: true }
        || ServiceLocator.Find<IUIFadeManager>() is { IsCutsceneShowing: true };

    private static bool IsScreenOpen => ServiceLocator.Find<IUIFadeManager>() is { IsPanelOpen: true };

    /// <summary>What is up, a message or a hint, or the first message waiting for the view to be given back.</summary>
    public string? ToastUp => IsVisible ? ToastText.Text : _waiting.Count > 0 ? _waiting[0].Text : null;

    private bool IsMessageUp => (IsVisible && !_showsHint) || _waiting.Count > 0;

    private void Show(string text, ToastType toastType, bool hint, float seconds = ShownSeconds)
    {
        if (IsViewHeld)
        {
            // One that is told again and again while it waits, as a warning is, comes once.
            if (!hint && !IsWaiting(text))
                _waiting.Add((text, toastType, seconds));
            return;
        }

        (_type, _showsHint, _cameOverScreen, _shownFor) = (toastType, hint, !hint && IsScreenOpen, seconds);
        ActiveToastObject();
        ToastText.Text = text;
        if (ToastVisualInfos.TryGetValue(toastType, out ToastVisualInfo look))
            (ToastIconImg.Sprite, ToastOutlineImg.Color) = look;
        Restart(ref _fade, Fade(visible: true));
    }

    private IEnumerator<Wait> Fade(bool visible)
    {
        IsVisible = visible;
        var (alpha, scale) = (CanvasGroup.Alpha, ToastRt.LocalScale);
        yield return Wait.Over(FadeDuration, t =>
        {
            CanvasGroup.Alpha = Lerp(alpha, visible ? 1 : 0, t);
            ToastRt.LocalScale = Lerp(scale, new Vector3(visible ? VisibleScale : HiddenScale), t);
        });

        if (!visible)
        {
            ToastRt.Active = false;
            yield break;
        }

        yield return Wait.Seconds(_shownFor);
        if (_waiting.Count > 0)
        {
            ShowNextWaiting();
        }
        else if (_hintAfter is var (text, type))
        {
            _hintAfter = null;
            Show(text, type, hint: true);
        }
        else
        {
            FadeOut();
        }
    }

    private bool IsWaiting(string text) => _waiting.Exists(waiting => waiting.Text == text);

    private void ShowNextWaiting()
    {
        var (text, type, seconds) = _waiting[0];
        _waiting.RemoveAt(0);
        Show(text, type, hint: false, seconds);
    }

    private void FadeOut()
    {
        if (IsVisible)
            Restart(ref _fade, Fade(visible: false));
    }
}
