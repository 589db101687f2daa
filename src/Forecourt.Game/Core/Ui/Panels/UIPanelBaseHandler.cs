namespace Forecourt.Game.Core.Ui.Panels;

public interface IUIPanelBase
{
    void OpenPanel(Action? onOpened = null, UIPanelBaseHandler? queuedUIPanelBaseHandler = null, bool skipAnimations = false);

    void ClosePanel(Action? onClosed = null, bool disablePanel = false, bool skipAnimations = false);
}

/// <summary>The base of every panel. A closed panel stays active, resting in its closed look.</summary>
public class UIPanelBaseHandler : UIPanelAnimatorBase, IUIPanelBase
{
    /// <summary>From the start of its opening to the start of its closing.</summary>
    public bool IsPanelActive { get; set; }

    public UIPanelBaseHandler? QueuedUIPanelBaseHandler { get; private set; }

    public virtual void OpenPanel(
        Action? onOpened = null, UIPanelBaseHandler? queuedUIPanelBaseHandler = null, bool skipAnimations = false)
    {
        QueuedUIPanelBaseHandler = queuedUIPanelBaseHandler;
        IsPanelActive = true;
        Owner.Active = true;
        PlayOpenAnimations(onOpened, skipAnimations);
    }

    public virtual void ClosePanel(Action? onClosed = null, bool disablePanel = false, bool skipAnimations = false)
    {
        IsPanelActive = false;
        PlayCloseAnimations(Closed, skipAnimations);

        void Closed()
        {
            onClosed?.Invoke();
            if (disablePanel)
                Owner.Active = false;
        }
    }
}
