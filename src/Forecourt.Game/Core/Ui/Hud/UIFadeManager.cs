/*
 * Keeps the set of overlays now over the game and derives from it which HUD groups are shown.
 * Registering or removing an overlay leads to ApplyFade, which joins the regions that the
 * remaining overlays list and sends each known group through Fade. Player interaction is switched
 * along the way, off at registering and on at unregistering. Panels that have closed without
 * unregistering are dropped before the regions are worked out.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Tutorial.Rendering;

namespace Forecourt.Game.Core.Ui.Hud;

public readonly record struct HUDPanelRef(HUDPanelType Type, UiGroup CanvasGroup);

public interface IUIFadeManager
{
    void RegisterOverlay(IUIOverlay overlay, bool clearInteraction);

    void UnregisterOverlay(IUIOverlay overlay);

    void UnregisterAllOverlays(bool clearInteraction);

    void RegisterHUDPanel(HUDPanelType type, UiGroup? canvasGroup);

    void UnregisterHUDPanel(HUDPanelType type, UiGroup? canvasGroup);

    /// <summary>A screen such as the map or a haggle is open over the game.</summary>
    bool IsPanelOpen { get; }

    /// <summary>A cut-scene has the whole view, and the HUD is away.</summary>
    bool IsCutsceneShowing { get; }
}

/// <summary>Keeps a region of the HUD faded out for as long as any registered overlay lists it.</summary>
public sealed class UIFadeManager : Component, IUIFadeManager
{
    /// <summary>
    /// One region may have several groups, which fade together.
    /// </summary>
    private readonly OrderedDictionary<HUDPanelType, List<UiGroup>> _hudLookup = [];
    private readonly HashSet<IUIOverlay> _activeOverlays = [];
    /// <summary>
    /// The last fade started for each group, kept so that the next one can stop it.
    /// </summary>
    private readonly Dictionary<UiGroup, Routine> _activeFades = [];
    private bool _initialFadeDone;

    public IReadOnlyList<HUDPanelRef> HudPanels { get; init; } = [];
    public float FadeDuration { get; init; } = 0.3f;

    private static IPlayerInteractionSystem? Interaction => ServiceLocator.Find<IPlayerInteractionSystem>();

    public bool IsPanelOpen
    {
        get
        {
            foreach (IUIOverlay overlay in _activeOverlays)
            {
                // Being in the set isn't enough, as a closed panel stays there until the next
                // ForgetClosedPanels.
                if (overlay is UIPanelBaseHandler { IsPanelActive: true })
                    return true;
            }

            return false;
        }
    }

    public bool IsCutsceneShowing
    {
        get
        {
            foreach (IUIOverlay overlay in _activeOverlays)
            {
                if (overlay is ICutsceneOverlay)
                    return true;
            }

            return false;
        }
    }

    public void RegisterOverlay(IUIOverlay overlay, bool clearInteraction)
    {
        Interaction?.SwitchOverallInteraction(false, clearInteraction);
        // The new overlay is excepted because a panel may register before it counts as active, and
        // would be dropped at once.
        ForgetClosedPanels(except: overlay);
        // An overlay registered twice is held once and starts no second fade, so a single
        // unregistering removes it.
        if (_activeOverlays.Add(overlay))
            ApplyFade(spared: overlay);
    }

    /// <summary>Interaction resumes even if other overlays remain.</summary>
    public void UnregisterOverlay(IUIOverlay overlay)
    {
        if (_activeOverlays.Remove(overlay))
            ApplyFade();
        Interaction?.SwitchOverallInteraction(true, false);
    }

    public void UnregisterAllOverlays(bool clearInteraction)
    {
        if (_activeOverlays.Count > 0)
        {
            _activeOverlays.Clear();
            ApplyFade();
        }

        Interaction?.SwitchOverallInteraction(true, false);
    }

    /// <summary>The group joins in from the next fade on.</summary>
    public void RegisterHUDPanel(HUDPanelType type, UiGroup? canvasGroup)
    {
        // An empty slot is passed over, so callers needn't check their references first.
        if (!canvasGroup.Exists())
            return;

        _hudLookup.TryAdd(type, []);
        if (!_hudLookup[type].Contains(canvasGroup))
            _hudLookup[type].Add(canvasGroup);
    }

    public void UnregisterHUDPanel(HUDPanelType type, UiGroup? canvasGroup)
    {
        // Tests only for null, unlike registering, so a group that no longer exists can still be
        // taken out.
        if (canvasGroup is not null)
            _hudLookup.GetValueOrDefault(type)?.Remove(canvasGroup);
    }

    protected override void OnWake()
    {
        ServiceLocator.Register<IUIFadeManager>(this);
        foreach (var (type, group) in HudPanels)
            RegisterHUDPanel(type, group);
    }

    private void ForgetClosedPanels(IUIOverlay? except) =>
        _activeOverlays.RemoveWhere(overlay => overlay != except && overlay is UIPanelBaseHandler { IsPanelActive: false });

    private void ApplyFade(IUIOverlay? spared = null)
    {
        ForgetClosedPanels(spared);
        // Regions are joined, not counted: if two overlays list TopBar and one leaves, TopBar
        // stays hidden until the other goes too.
        HashSet<HUDPanelType> hidden = [.. _activeOverlays.SelectMany(overlay => overlay.GetAffectedHUDs())];
        foreach (var (type, groups) in _hudLookup)
        {
            foreach (UiGroup group in groups)
                Fade(group, shown: !hidden.Contains(type));
        }

        // Set after the loop, so that the whole first pass puts groups straight to their alpha and
        // later ones animate.
        _initialFadeDone = true;
        // The tutorial's drawing in the world isn't one of the groups, so it is told separately.
        ServiceLocator.Find<IFTUEWorldRenderer>()?.SetOverlayHidden(hidden.Contains(HUDPanelType.FTUE));
    }

    private void Fade(UiGroup group, bool shown)
    {
        // Two fades on one group would both write its alpha, so the older stops first.
        if (_activeFades.Remove(group, out Routine? running))
            running.Stop();

        // Starts from the present alpha: a fade turned back at 0.4 goes from 0.4 to 1, again over
        // the full FadeDuration.
        float from = group.Alpha, to = shown ? 1 : 0;
        // Usability changes at once, ahead of the fade, so a region on its way out no longer
        // counts as usable.
        group.SetUsable(shown);
        if (!_initialFadeDone || NearlyEqual(from, to))
            group.Alpha = to;
        else
            _activeFades[group] = Run(Routine.Over(FadeDuration, t => group.Alpha = Lerp(from, to, t)));
    }
}
