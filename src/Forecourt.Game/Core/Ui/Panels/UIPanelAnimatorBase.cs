/*
 * Guards a panel's opening and closing groups with one flag each, so that a repeated request does
 * not restart tweens in progress. A request for one direction clears the other's flag first, then
 * hands the group to AnimationService, whose completion callback clears its own flag.
 */
namespace Forecourt.Game.Core.Ui.Panels;

/// <summary>Plays a panel's two groups of tweens. Asking for a group that is still playing does nothing.</summary>
public abstract class UIPanelAnimatorBase : Component
{
    private bool _isOpening;
    private bool _isClosing;

    public List<AnimationData> OpenAnimations { get; init; } = [];
    public List<AnimationData> CloseAnimations { get; init; } = [];

    protected void PlayOpenAnimations(Action? onComplete, bool skipAnimations)
    {
        // An opening may cut the closing tweens off, and then Closed never runs; without this
        // reset every later close would be ignored.
        _isClosing = false;
        if (_isOpening)
            return;

        _isOpening = true;
        AnimationService.PlayAnimations(OpenAnimations, Opened, skipAnimations);

        void Opened()
        {
            _isOpening = false;
            onComplete?.Invoke();
        }
    }

    protected void PlayCloseAnimations(Action? onComplete, bool skipAnimations)
    {
        _isOpening = false;
        if (_isClosing)
            return;

        _isClosing = true;
        AnimationService.PlayAnimations(CloseAnimations, Closed, skipAnimations);

        void Closed()
        {
            onComplete?.Invoke();
            _isClosing = false;
        }
    }
}
