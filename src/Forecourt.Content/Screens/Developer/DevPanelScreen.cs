/*
 * Assembles the developer tools under one root: the button that opens the panel, the sheet that
 * holds it, and the statistics slab. Build wires the DevPanel to its tab and page containers, then
 * gives it to a DevPanelManager on the root along with the two buttons and the data assets. Tab,
 * Page and DevRows.Property are passed on as methods, so each call makes a new widget.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.DevTools.Performance;
using Forecourt.Game.Player.Keys;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Developer;

/// <summary>
/// The developer panel, its button and the statistics. It stands to one side, so that a change is seen at once.
/// </summary>
public static class DevPanelScreen
{
    /// <summary>
    /// With tabs of 270 and a gap of 28, at most 1160 - 270 - 28 = 862 units of the width are left
    /// for the pages.
    /// </summary>
    private const float Width = 1160, PageHeight = 700, TabWidth = 270;

    public static DevPanelManager Build(BuildType buildType, IReadOnlyList<DataAsset> assets)
    {
        UiRect card = Card(
            Header("Developer panel", Icons.Gear, Palette.Violet).With(CloseButton(out Button close)),
            Width,
            Row(28, Column(10).Wide(TabWidth).Out(out UiRect tabs), Holder("Pages").Grown().Out(out UiRect pages))
                .Tall(PageHeight)
                .Aligned(StackAlign.Stretch));
        // The opening button also answers to F1, but it lies outside the sheet, whose blocker
        // keeps keys from it while the panel is up. One key can therefore both open and close.
        close.Owner.Add(new KeyShortcut { Key = Key.F1 });

        // The unseen backdrop keeps clicks and keys away from the buttons beneath.
        UiRect sheet = Holder("Panel", Backdrop(Color.Clear, out _), card.Pin(Anchor.TopLeft, Theme.Margin, -Theme.TopBarHeight))
            .Stretch()
            .Having(new InputBlocker());
        DevPanel panel = sheet.Add(new DevPanel
        {
            TabsParent = tabs,
            PanelsParent = pages,
            TabTogglePrefab = Tab,
            PanelPrefab = Page,
            ToggleGroup = tabs.Add(new ToggleSet()),
            ActiveBackgroundColor = Palette.Violet,
            ActiveTextColor = Color.White,
            InactiveBackgroundColor = Theme.Tile,
            InactiveTextColor = Theme.Ink,
        });

        UiRect button = ToneButton("Dev", Palette.Violet, out Button open, Key.F1, height: Theme.SmallButtonHeight)
            .Pin(Anchor.TopLeft, 420, -38);
        // The button and the sheet are siblings, so the sheet can be hidden without taking the
        // button along.
        UiRect root = Holder("Developer tools", button, sheet).Stretch();
        DevPanelManager manager = root.Add(new DevPanelManager
        {
            BuildType = buildType,
            DevPanel = panel,
            DevPanelCloseButton = close,
            DevButton = open,
            DataAssets = assets,
        });
        AddStatistics(root);
        return manager;
    }

    private static Toggle Tab()
    {
        UiRect tab = Plate(Theme.Tile, Theme.Radius, out Image background).Tall(68)
            .With(Text("", TextStyle.Strong.At(25)).Stretch(new(22, 0)));
        // The toggle is clicked through this plate, so the plate must catch the pointer.
        background.TakesHits = true;
        return tab.Add(new Toggle());
    }

    private static DevTabPanel Page()
    {
        // The component sits on the scroll area but points at the inner column, so that added rows
        // scroll.
        UiRect rows = Column(8);
        return ScrollArea(rows).Stretch().Add(new DevTabPanel { ContentRT = rows, PropertyPrefab = DevRows.Property });
    }

    /// <summary>Shown as built: the manager flips it once when it starts.</summary>
    private static void AddStatistics(UiRect root)
    {
        TextStyle style = TextStyle.Strong.At(24).Light;
        UiRect slab = Slab(
                Text("", style, out Label rate).Tall(92),
                Text("", style.In(Theme.Mist)).Tall(62).Having(new MemoryProfilerDisplay()),
                Text("", style.In(Theme.Mist), out Label playTime).Tall(32),
                ToneButton("Reset min and max", Theme.Steel, out Button reset, height: 54))
            .Wide(430)
            .Pin(Anchor.TopRight, -Theme.Margin, -Theme.TopBarHeight);
        root.AddChild(slab);
        // The display is added to the root and not to the slab it controls, so hiding the slab
        // does not hide the component too.
        reset.OnClick.Bind(root.Add(new FPSDisplay { FpsPanel = slab, StatsText = rate, PlayTimeText = playTime }).ResetFPS);
    }
}
