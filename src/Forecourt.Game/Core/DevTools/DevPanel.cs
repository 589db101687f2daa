/*
 * Holds the developer panel's tabs and passes each request on to the page of the right tab.
 * AddProperty finds or makes the tab, lets its page add a widget to a row, and binds that widget
 * to its member. LinkButtonProperties belongs after the last AddProperty, since it pairs widgets
 * already in their rows. Which page is visible follows from the toggles alone, through
 * ApplyVisuals.
 */
using Forecourt.Game.Core.Ui;

namespace Forecourt.Game.Core.DevTools;

/// <summary>A tab's button and the page that it shows.</summary>
public sealed record DevTab(TabType Type, Toggle Toggle, DevTabPanel Panel, Image Background, Label Label);

/// <summary>The developer panel's tabs, each made when its first row is.</summary>
public sealed class DevPanel : Component
{
    private readonly List<DevTab> _tabs = [];

    public required SceneObject TabsParent { get; init; }
    public required SceneObject PanelsParent { get; init; }

    /// <summary>With an image on its own object and a label below it.</summary>
    public required Template<Toggle> TabTogglePrefab { get; init; }

    public required Template<DevTabPanel> PanelPrefab { get; init; }
    public required ToggleSet ToggleGroup { get; init; }
    public required Color ActiveBackgroundColor { get; init; }
    public required Color ActiveTextColor { get; init; }
    public required Color InactiveBackgroundColor { get; init; }
    public required Color InactiveTextColor { get; init; }

    public IReadOnlyList<DevTab> Tabs => _tabs;

    /// <summary>Without a page it gets an empty one. The first tab is always selected.</summary>
    public DevTab AddTab(TabType type, DevTabPanel? panel = null, bool select = false)
    {
        panel ??= PanelPrefab();
        PanelsParent.AddChild(panel.Owner);
        Toggle toggle = TabTogglePrefab.Spawn(TabsParent);
        var tab = new DevTab(type, toggle, panel, toggle.Owner.Get<Image>(), toggle.Owner.FindInChildren<Label>()!);
        _tabs.Add(tab);

        toggle.Owner.Name = $"{type}_Tab";
        tab.Label.Text = type.ToString().AddSpaces();
        toggle.Group = ToggleGroup;
        // Each listener repaints its own tab only, so a page is hidden when its own toggle goes
        // off, not when another goes on.
        toggle.OnChanged.AddListener(_ => ApplyVisuals(tab));
        // The tab is already in the list, so a count of 1 means that this is the first one, which
        // is turned on even when select is false.
        toggle.IsOn = select || _tabs.Count == 1;
        // Called outright too, because a toggle that stays off need not report a change, and its
        // page must still be hidden.
        ApplyVisuals(tab);
        return tab;
    }

    /// <summary>
    /// When the row has no template for the field type, the page returns null and Init is skipped.
    /// </summary>
    public void AddProperty(DevMember member) =>
        TabOf(member.Marker.Tab).Panel.AddProperty(member.Label, member.Marker.Field)?.Init(member);

    /// <summary>
    /// Goes through TabOf, so a type without a tab gets an empty one here, whereas SetRangeInt
    /// leaves a missing tab missing.
    /// </summary>
    public void RefreshProperty(TabType type) => TabOf(type).Panel.RefreshProperty();

    public void SetRangeInt(TabType type, string propertyName, int min, int max) =>
        FindTab(type)?.Panel.SetRangeInt(propertyName, min, max);

    public void LinkButtonProperties() => _tabs.ForEach(tab => tab.Panel.LinkButtonProperties());

    public void SelectTab(int index) => _tabs.ElementAtOrDefault(index)?.Toggle.IsOn = true;

    protected override void OnEnable()
    {
        // With no tabs yet, SelectTab finds nothing at index 0 and does nothing.
        if (!_tabs.Exists(tab => tab.Toggle.IsOn))
            SelectTab(0);
    }

    private DevTab? FindTab(TabType type) => _tabs.Find(tab => tab.Type == type);

    private DevTab TabOf(TabType type) => FindTab(type) ?? AddTab(type);

    private void ApplyVisuals(DevTab tab)
    {
        bool chosen = tab.Toggle.IsOn;
        tab.Panel.Owner.Active = chosen;
        tab.Background.Color = chosen ? ActiveBackgroundColor : InactiveBackgroundColor;
        tab.Label.Color = chosen ? ActiveTextColor : InactiveTextColor;
    }
}
