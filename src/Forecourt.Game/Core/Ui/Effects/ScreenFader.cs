using Forecourt.Game.Core.Services;

namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>Dips the whole screen to black and back. It needs nothing authored, and never blocks a touch.</summary>
public sealed class ScreenFader : Component
{
    private const int SortOrder = 9999;

    private readonly Image _panel = new() { Color = Color.Clear, TakesHits = false };
    private Routine? _current;

    /// <summary>Nothing of the black lies over the screen.</summary>
    public bool IsClear => _panel.Alpha <= 0;

    public void FadeToBlack(float duration, Action? onComplete = null) =>
        Restart(ref _current, Fade(0, 1, duration, onComplete));

    public void FadeFromBlack(float duration, Action? onComplete = null) =>
        Restart(ref _current, Fade(1, 0, duration, onComplete));

    protected override void OnWake()
    {
        UiRect screen = Owner.AddChild(new UiRect("FadePanel"));
        screen.Add(new Canvas { SortOrder = SortOrder });
        screen.Add(_panel);
        ServiceLocator.Register(this);
    }

    protected override void OnDestroy() => ServiceLocator.Unregister<ScreenFader>();

    private IEnumerator<Wait> Fade(float from, float to, float duration, Action? onComplete)
    {
        yield return Wait.Over(duration, t => _panel.Alpha = Lerp(from, to, t));
        onComplete?.Invoke();
    }
}
