/*
 * Checks the panel's widgets against Tuned, a small component whose marked members note what the
 * panel writes and calls. Open places that component and a freshly built panel in a scene, lets
 * 2.2 seconds pass and presses F1; the tests then type, click and choose, and compare both the
 * widgets and the members. The last two tests watch the frame statistics, with exact step lengths
 * where the numbers depend on them.
 */
using Forecourt.Content.Screens.Developer;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.DevTools.Fields;
using Forecourt.Game.Core.DevTools.Performance;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Keys;

namespace Forecourt.Tests.Game.Core.DevTools;

public sealed class DevWidgetTests : DevPanelTest
{
    private readonly Tuned _tuned = new();

    /// <summary>
    /// Declared out of order on purpose of the drop-down check, which expects ascending signed
    /// values: Reverse (-1), Neutral (0), First (1). Enum.GetValues sorts by unsigned value and
    /// would put Reverse last.
    /// </summary>
    private enum Gear { First = 1, Reverse = -1, Neutral = 0 }

    /// <summary>
    /// A second Tuned on an inactive object adds no rows; it joins the existing ones, so Honk holds
    /// two fields, both running. ApplyHeight has no row of its own because it carries the label
    /// Height. Gift comes last, being a property, although it is declared before the methods.
    /// </summary>
    [Fact]
    public void Rows_are_fields_then_methods_then_properties_and_share_a_label_across_objects()
    {
        Scene.Add("Hidden").Add(new Tuned()).Owner.Active = false;
        Open();

        Assert.Equal(["Car Spawn", "FTUE", "Performance"], Panel.Tabs.Select(tab => tab.Label.Text));
        Assert.Equal(
            ["Height", "Spawn Count", "Gear", "Name", "Honk", "Gift"],
            Panel.Tabs[0].Panel.Properties.Select(row => row.Label.Text));
        Assert.Equal([true, true], Row("Honk").Fields.Select(field => field.IsRunning));
    }

    /// <summary>
    /// Typed values may leave the range of 1 to 2: "5e2" writes 500 to the member while the slider
    /// stops at 2. The box shows two decimals, so 1.456 reads "1.46" but is held in full. Text that
    /// is no number, and NaN, leave 1.5 in place.
    /// </summary>
    [Theory]
    [InlineData("1.456", 1.456f, "1.46", 1.456f)]
    [InlineData("5e2", 500, "500.00", 2)]
    [InlineData("tall", 1.5f, "1.50", 1.5f)]
    [InlineData("NaN", 1.5f, "1.50", 1.5f)]
    public void A_sliders_box_writes_unclamped_and_then_runs_the_linked_method(
        string typed, float held, string shown, float slider)
    {
        Open();
        Enter("Height", typed);

        Assert.Equal((held, held), (_tuned.Height, _tuned.AppliedHeight));
        Assert.Equal((shown, slider), (Control<TextField>("Height").Text, Control<Slider>("Height").Value));
        // ApplyHeight is marked as a button under the same label, yet the row shows none, as the
        // slider's box runs it.
        Assert.Null(Control<Button>("Height"));
    }

    [Fact]
    public void A_drop_down_tells_its_owner_which_may_set_another_rows_range()
    {
        Open();
        Assert.Equal(["Reverse", "Neutral", "First"], Control<Dropdown>("Gear").Options);

        Choose("Gear", "First");
        // The new gear has made the range 1 to 3, but a changed range alone does not write the
        // member, so 7 stays until the row is clicked.
        Assert.Equal(7, _tuned.spawnCount);
        Press("Spawn Count");

        // The click lands on 2, the middle of 1 to 3. With the range of the other gears, 1 to 9,
        // the middle would be 5.
        Assert.Equal((Gear.First, 2), (_tuned.Chosen, _tuned.spawnCount));
    }

    /// <summary>
    /// Spaces around a whole number are accepted, while "1.5" in a whole-number box logs one
    /// warning and never reaches the setter, so Gifts holds -12 alone.
    /// </summary>
    [Fact]
    public void Boxes_commit_what_parses_and_opening_reads_the_members_again()
    {
        Open();
        Enter("Gift", " -12 ");
        Enter("Gift", "1.5");
        Enter("Name", "Rusty");
        Press("Lights");

        Assert.Equal([-12], _tuned.Gifts);
        Assert.Equal(["Dev Panel: Invalid Input Parse!"], Logged(LogLevel.Warning));
        Assert.Equal(("Rusty", true), (_tuned.Name, _tuned.Lights));

        Play.Press(Key.F1);
        Assert.False(InputBlocker.Any);
        (_tuned.Name, _tuned.Lights) = ("Shiny", false);
        Play.Press(Key.F1);
        Assert.True(InputBlocker.Any);
        Assert.Equal(("Shiny", false), (Control<TextField>("Name").Text, Control<Toggle>("Lights").IsOn));
    }

    [Fact]
    public void Code_can_fill_widgets_and_add_a_tab()
    {
        Open();
        var height = (RangeFloatField)Row("Height").Fields[0];
        // Without notify just the widget changes: the box reads "1.20" while the member keeps 1.5.
        // The drop-down below is set with notify, and its member follows.
        height.SetRangeValue(1.2f, notify: false);
        ((EnumDropdownField)Row("Gear").Fields[0]).SetEnumValue(Gear.Reverse, notify: true);
        var gift = (InputIntField)Row("Gift").Fields[0];
        gift.SetInputValue(5);
        gift.Submit();
        Assert.Equal(("1.20", 1.5f, Gear.Reverse, 5), (height.Input.Text, _tuned.Height, _tuned.Chosen, _tuned.Gifts.Single()));

        DevTab added = Panel.AddTab(TabType.Negotiation, select: true);
        Assert.Same(added, Panel.Tabs.Single(tab => tab.Panel.IsRunning));
    }

    /// <summary>
    /// Thirty seconds pass at time scale 0 and must count for nothing. The play time is then 2.2 +
    /// 0.5 + 62.5 seconds plus the few frames of input, shown as 01:05; with the halt counted it
    /// would be past 01:30.
    /// </summary>
    [Fact]
    public void The_statistics_stand_still_with_game_time_and_show_slow_frames_truly()
    {
        Open();
        Press("Toggle Performance Stats");
        Time.Scale = 0;
        Play.Seconds(30);
        Time.Scale = 1;
        Play.Seconds(0.5f);

        FPSDisplay display = Scene.Find<FPSDisplay>()!;
        Assert.Matches(@"^FPS: 60 \(17 ms\)\nAvg FPS: (59|60)\nMax FPS: (59|60) \| Min FPS: (59|60)$", display.StatsText.Text);
        Play.Seconds(62.5f);
        Assert.Equal("Play Time: 01:05", display.PlayTimeText.Text);

        // Three seconds of quarter-second frames must read as 4 frames a second and 250 ms, not as
        // some capped or smoothed figure.
        for (int frame = 0; frame < 12; frame++)
            Play.Loop.Step(0.25f);
        Assert.StartsWith("FPS: 4 (250 ms)", display.StatsText.Text);
    }

    [Fact]
    public void The_frame_counter_counts_the_frame_that_it_starts_in()
    {
        AddPanel();
        // A step of 1/32 is exact in binary, so 16 of them make half a second without rounding.
        // Were the first frame left out, the sum would fall one step short.
        for (int frame = 0; frame < 16; frame++)
            Play.Loop.Step(1 / 32f);

        Assert.Equal("FPS: 32 (31 ms)\nAvg FPS: 0\nMax FPS: 0 | Min FPS: 1000", Scene.Find<FPSDisplay>()!.StatsText.Text);
    }

    private static void AddPanel() =>
        Scene.Add(Widgets.OverlayCanvas("Debug", 0)).AddChild(DevPanelScreen.Build(BuildType.Development, []).Owner);

    /// <summary>
    /// Tuned enters the scene before the panel is built. The wait is part of the play time that the
    /// statistics test adds up.
    /// </summary>
    private void Open()
    {
        Scene.Add("Tuned").Add(_tuned);
        AddPanel();
        Play.Seconds(2.2f);
        Play.Press(Key.F1);
    }

    // The panel finds private tools too, which only it calls.
#pragma warning disable IDE0051
    private sealed class Tuned : Component, IDevToolRefreshable
    {
        [DevTool(TabType.CarSpawn, "Height", FieldType.RangeFloat), DevRange(1, 2)]
        public float Height = 1.5f;

        // A tool without a label is named after its field, in words.
        [DevTool(TabType.CarSpawn, "", FieldType.RangeInt), DevRange(0, 0)]
#pragma warning disable IDE1006
        public int spawnCount = 7;
#pragma warning restore IDE1006

        [DevTool(TabType.CarSpawn, "Gear", FieldType.DropdownEnum)]
        public Gear Chosen = Gear.Neutral;

        [DevTool(TabType.CarSpawn, "Name", FieldType.InputString)]
        public string Name = "";

        [DevTool(TabType.FTUE, "Lights", FieldType.Toggle)]
        public bool Lights;

        public float AppliedHeight { get; private set; } = 1.5f;
        public List<int> Gifts { get; } = [];

        /// <summary>
        /// Has a setter only and adds to a list, so a value committed twice would show as two
        /// entries.
        /// </summary>
        [DevTool(TabType.CarSpawn, "Gift", FieldType.InputInt)]
        private int Gift { set => Gifts.Add(value); }

        /// <summary>
        /// Gives Spawn Count its real range in place of the 0 to 0 in its attribute: 1 to 3 in
        /// first gear, otherwise 1 to 9.
        /// </summary>
        public void OnDevPanelRefreshed() =>
            ServiceLocator.Get<IDevPanelManager>().SetRangeInt(TabType.CarSpawn, "Spawn Count", 1, Chosen == Gear.First ? 3 : 9);

        /// <summary>
        /// Copies Height, so AppliedHeight can match a new value only if this runs after the field
        /// has been written.
        /// </summary>
        [DevTool(TabType.CarSpawn, "Height", FieldType.Button)]
        private void ApplyHeight() => AppliedHeight = Height;

        [DevTool(TabType.CarSpawn, "Honk", FieldType.Button)]
        private void Honk() => Name = "Honk";
    }
#pragma warning restore IDE0051
}
