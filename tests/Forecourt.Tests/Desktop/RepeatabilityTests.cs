/*
 * Plays one scripted session twice within a single outing and compares the two snapshots, so state
 * left over from the first run shows up as a difference in the second.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Scenes;

namespace Forecourt.Tests.Desktop;

public sealed class RepeatabilityTests
{
    [Fact]
    public void The_same_seed_and_inputs_give_the_same_run_twice()
    {
        using var outing = new Outing(new OutingOptions { Seed = 7 });

        Assert.Equal(Play(outing), Play(outing));
        Assert.Equal(0, outing.Errors);
    }

    private static List<string> Play(Outing outing)
    {
        using Playtest play = outing.Start("repeat", outing.EmptyFolder());
        ReturningPlayer.FinishTutorial();
        play.Loop.Begin(ForecourtGame.Definition);
        play.Until(() => Scene.Index == 1);
        play.Seconds(5);
        play.Look(new(300, -20));
        play.Press(Key.W, seconds: 2);
        play.Press(Key.Space);
        play.Seconds(10);
        // The Dice value leads the list, so the runs must agree on it as well as on each object's
        // name, activity and matrix.
        return [$"{Dice.Value}", .. Scene.Roots.SelectMany(root => root.Tree())
            .Select(found => $"{found.Name} {found.IsActive} {found.Matrix}")];
    }
}
