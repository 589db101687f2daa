/*
 * Panels wait hidden in a list, and the one on show is held apart from it. EnqueueToOpen starts
 * the queue if asked to while nothing is open; after that, each CloseCurrent opens the next panel
 * from its callback.
 */
using Forecourt.Game.Core.Ui.Panels;

namespace Forecourt.Spare.Core.Ui;

/// <summary>Opens panels one at a time, each when the one before it has closed.</summary>
public sealed class UIPanelQueueHandler : AbstractSingleton<UIPanelQueueHandler>
{
    private readonly List<IUIPanelBase> _panelQueue = [];
    private IUIPanelBase? _currentPanel;

    public void EnqueueToOpen(IUIPanelBase panel, bool openImmediately)
    {
        (panel as Component)?.Owner.Active = false;
        if (_panelQueue.Contains(panel))
        {
            Log.Error($"Panel {panel} is already enqueued");
            if (openImmediately)
                Open(panel);
            return;
        }

        _panelQueue.Add(panel);
        // Opens the head of the queue, which may be a panel added earlier without openImmediately.
        if (_currentPanel is null && openImmediately)
            OpenNext();
    }

    public void CloseCurrent(bool disableOnClosing, bool destroyOnClosing, Action? onClosed = null)
    {
        // Kept in a local, because OpenNext puts another panel in _currentPanel before this one is
        // destroyed.
        IUIPanelBase? closing = _currentPanel;
        // With no panel open, nothing happens and onClosed is not called.
        closing?.ClosePanel(Closed, disableOnClosing);

        void Closed()
        {
            _currentPanel = null;
            OpenNext();
            onClosed?.Invoke();
            if (destroyOnClosing && closing is Component component)
                component.Owner.Destroy();
            else if (destroyOnClosing)
                Log.Error($"Panel {closing} is not a component, so it cannot be destroyed");
        }
    }

    protected override void OnAwake() { }

    private void OpenNext()
    {
        if (_panelQueue is [var next, ..])
            Open(next);
    }

    private void Open(IUIPanelBase panel)
    {
        _panelQueue.Remove(panel);
        _currentPanel = panel;
        panel.OpenPanel();
    }
}
