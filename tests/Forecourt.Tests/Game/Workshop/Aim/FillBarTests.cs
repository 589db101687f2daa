using Forecourt.Content.Scenes;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Screens.Workshop;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Workshop.Aim;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Tests.Game.Workshop.Aim;

public sealed class FillBarTests : GameTest
{
    private readonly CleaningFillBarHandler _bar;

    public FillBarTests()
    {
        LoadHud();
        _bar = Scene.Find<CleaningFillBarHandler>()!;
    }

    // It reads the share done as the car shows it, and is full only once all is: the stage's end fills in the rest.
    [Theory]
    [InlineData(-5, "0%")]
    [InlineData(30, "30%")]
    [InlineData(66, "66%")]
    [InlineData(99.7f, "99%")]
    [InlineData(100, "100%")]
    [InlineData(150, "100%")]
    public void A_picked_tool_shows_the_share_done_at_once_and_a_full_bar_only_when_all_is(float percent, string label)
    {
        _bar.SetActivity(percent, JoystickActionControlType.Wash, setUI: true);

        Assert.Equal(label, _bar.PercentText.Text);
    }

    [Fact]
    public void The_bar_eases_after_the_progress_and_takes_its_hint_away_with_it()
    {
        Assert.False(_bar.Content.Active);
        _bar.SetActivity(0, JoystickActionControlType.Rust, setUI: true);
        Assert.Equal([false, false, true], _bar.Arrows.Select(arrow => arrow.Active));

        _bar.SetPercent(50, instant: false);
        Frames();
        Assert.Equal("10%", _bar.PercentText.Text);
        Seconds(1);
        Assert.Equal("50%", _bar.PercentText.Text);

        _bar.ActivateUI(false);
        Assert.DoesNotContain(_bar.Arrows, arrow => arrow.Active);
    }

    // A patch in view at the line under the bar that says where the work left lies, at either end of it and in the
    // middle, and just under it: the mark's badge kept off the bar alone, and with its distance stood on the line.
    [Theory]
    [InlineData(0.05f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(0.95f, 0)]
    [InlineData(0.95f, -30)]
    public void The_mark_at_a_patch_keeps_off_the_line_under_the_bar(float along, float below)
    {
        _bar.SetActivity(40, JoystickActionControlType.Foam, setUI: true);
        Frames();
        var line = (UiRect)_bar.Arrows.Single(arrow => arrow.Active);
        ScreenEdgeIndicator patch = Wayfinding.EdgeIndicator(Icons.Drop, targetRadius: 0.3f, onScreenToo: true);
        Scene.Add(patch.Owner);
        SceneObject spot = Scene.Add(new SceneObject("Patch"));
        UiArea words = OnScreen(line);
        Ray ray = Camera.Main!.RayThrough(new(Lerp(words.Min.X, words.Max.X, along), words.Centre.Y + below));
        (patch.Target, spot.Position) = (spot, ray.Origin + (ray.Direction.Normalized * 2));
        Frames(2);

        Assert.True(patch.ArrowRect.Active);
        UiArea badge = patch.IconRect!.Children.OfType<UiRect>()
            .Select(OnScreen).Aggregate((a, b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        bool over = badge.Min.X < words.Max.X && words.Min.X < badge.Max.X && badge.Min.Y < words.Max.Y && words.Min.Y < badge.Max.Y;
        Assert.False(over, $"the badge at {badge} over the line at {words}");
    }

    private static UiArea OnScreen(UiRect rect)
    {
        Vector2 a = rect.LocalToScreen(rect.Area.Min), b = rect.LocalToScreen(rect.Area.Max);
        return new(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static void LoadHud()
    {
        var root = new SceneObject("Game");
        ScreenStack screens = ScreenStack.Build(root);
        SprayingHud.Build(root, screens, PlayerScene.Build(root, screens));
        Scene.Add(root);
    }
}
