/*
 * Checks how experience becomes levels, how level-ups are announced and what survives a restart.
 * The constructor runs for each case, so every one begins with a fresh progression and an empty
 * list of announcements.
 */
using Forecourt.Content.Data;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;

namespace Forecourt.Tests.Game.Core.Progression;

public class PlayerProgressionTests : GameTest
{
    private readonly List<(int Level, int Last)> _announced = [];
    private readonly PlayerProgression _progression;

    // The first levels need 50, 80 and 250.
    public PlayerProgressionTests()
    {
        _progression = Load();
        _progression.OnLevelUpPanel += (level, last) => _announced.Add((level, last));
    }

    /// <summary>
    /// A gain of 140 pays 50 and 80 and leaves 10 at level 3, whereas 49 stays short of the first
    /// step. The announcement must come between 0.4 and 0.6 seconds after the gain.
    /// </summary>
    [Theory]
    [InlineData(49, 1, 49)]
    [InlineData(50, 2, 0)]
    [InlineData(140, 3, 10)]
    public void Experience_carries_over_levels_and_restarts(int gain, int level, int left)
    {
        _progression.AddXP(gain);
        Seconds(0.4f);
        Assert.Empty(_announced);
        Seconds(0.2f);
        Assert.Equal(level > 1 ? [(level, 1)] : [], _announced);

        Restart();
        PlayerProgression reopened = Load();
        Assert.Equal((level, left), (reopened.CurrentLevel, reopened.CurrentXP));
    }

    /// <summary>
    /// The second gain comes 0.3 seconds after the first, before anything is announced, so one
    /// announcement spans levels 1 to 3. The next starts from 3, the level last announced.
    /// </summary>
    [Fact]
    public void Two_quick_level_ups_are_announced_as_one_that_covers_both()
    {
        _progression.AddXP(50);
        Seconds(0.3f);
        _progression.AddXP(80);
        Seconds(1);
        _progression.AllStepSkipLevelUp();
        Seconds(1);

        Assert.Equal([(3, 1), (10, 3)], _announced);
    }

    [Fact]
    public void The_table_goes_on_in_a_straight_line() =>
        Assert.Equal(new(21, 1400, 100_000, 10), GameData.Levels.GetLevelData(21));

    private static PlayerProgression Load()
    {
        PlainCars.Load();
        return ServiceLocator.Get<PlayerProgression>();
    }
}
