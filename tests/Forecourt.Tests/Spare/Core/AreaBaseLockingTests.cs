/*
 * Steps an area switcher through a list with holes in it and checks that the index and the single
 * active area agree.
 */
using Forecourt.Spare.Core;

namespace Forecourt.Tests.Spare.Core;

public sealed class AreaBaseLockingTests : GameTest
{
    [Theory]
    [InlineData(true, "n", 1)]
    [InlineData(true, "p", 3)]
    [InlineData(true, "nn", 3)]
    [InlineData(true, "nnn", 1)]
    [InlineData(true, "np", 3)]
    [InlineData(false, "nnn", 3)]
    [InlineData(false, "np", 1)]
    public void Stepping_passes_over_missing_areas_and_wraps_only_when_allowed(bool wrap, string steps, int expected)
    {
        // Slot 0 is null and slot 2 is destroyed, so only 1 and 3 can be reached: "nnn" goes 1, 3,
        // then back to 1 with wrapping, or stays at 3 without.
        SceneObject gone = Scene.Add("Gone");
        AreaBaseLocking areas =
            Place(new AreaBaseLocking { Targets = [null, Scene.Add("A"), gone, Scene.Add("B")], Wrap = wrap });
        gone.DestroyNow();

        foreach (char step in steps)
            (step == 'n' ? (Action)areas.EnableNext : areas.EnablePrevious)();

        Assert.Equal(expected, areas.CurrentIndex);
        Assert.Equal([expected], Enumerable.Range(0, areas.Count).Where(areas.IsActive));
    }
}
