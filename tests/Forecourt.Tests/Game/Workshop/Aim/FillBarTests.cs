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

    [Theory]
    [InlineData(-5, "0%")]
    [InlineData(10, "15%")]
    [InlineData(30, "45%")]
    [InlineData(65.7f, "99%")]
    [InlineData(66, "100%")]
    [InlineData(150, "100%")]
    public void A_picked_tool_shows_its_progress_at_once_with_the_end_of_the_stage_as_a_full_bar(float percent, string label)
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

        _bar.SetPercent(33, instant: false);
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
