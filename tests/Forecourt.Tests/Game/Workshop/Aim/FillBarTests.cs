using Forecourt.Content.Scenes;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Workshop;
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

    private static void LoadHud()
    {
        var root = new SceneObject("Game");
        ScreenStack screens = ScreenStack.Build(root);
        SprayingHud.Build(root, screens, PlayerScene.Build(root, screens));
        Scene.Add(root);
    }
}
