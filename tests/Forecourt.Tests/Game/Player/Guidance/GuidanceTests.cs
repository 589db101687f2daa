using System.Globalization;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Guidance;

namespace Forecourt.Tests.Game.Player.Guidance;

public sealed partial class GuidanceTests : PlayerTest
{
    private readonly NavigationPathActivator _guidance;
    private readonly SceneObject _goal;

    public GuidanceTests()
    {
        _guidance = Scene.Find<NavigationPathActivator>()!;
        _goal = Scene.Add(new SceneObject("Goal") { Position = new(0, 0, 20) });
    }

    private IReadOnlyList<Vector3> Path => _guidance.PlayerNavigator.PathPoints;
    private List<Renderer> Arrows => _guidance.PlayerNavigator.SplineObject.FindAllInChildren<Renderer>();

    [Fact]
    public void Arrows_stream_evenly_round_a_wall_and_go_when_switched_off()
    {
        Blocks.Box(new(-4, 1, 10), new(16, 2, 1), Layers.Building);
        _guidance.ActivatePlayerPath(_goal);
        Seconds(1);

        Assert.InRange(Path.Max(point => point.X), 4.4f, 6);
        Assert.All(Arrows.Zip(Arrows.Skip(1)),
            pair => Assert.InRange(Vector3.Distance(pair.First.Owner.Position, pair.Second.Owner.Position), 1, 1.21f));
        Assert.InRange(Arrows.Count, 17, 20);

        _guidance.DeactivatePlayerPath();
        Frames();
        Assert.Empty(Arrows);
    }

    [Fact]
    public void The_path_is_built_anew_when_the_target_moves_or_after_the_grace_when_the_player_strays()
    {
        _guidance.ActivatePlayerPath(_goal);
        Seconds(1);
        _goal.Position += new Vector3(0.4f, 0, 0);
        Frames();
        Assert.Equal(0, Path[^1].X);

        _goal.Position += new Vector3(0.2f, 0, 0);
        Frames();
        Assert.Equal(0.6f, Path[^1].X, 0.001f);

        Body.Position = new(-3, 0, 0);
        Seconds(1.3f);
        Assert.Equal(0, Path[0].X, 0.01f);
        Seconds(0.4f);
        Assert.Equal(-3, Path[0].X, 0.05f);
    }

    // Two ways round a block, nearly as long: a player who drifts a little towards the other one keeps the way they are
    // on, and is given the other only once it is plainly the shorter.
    [Fact]
    public void A_player_who_strays_keeps_the_way_round_until_the_other_is_plainly_shorter()
    {
        Blocks.Box(new(0, 1, 10), new(8, 2, 2), Layers.Building);
        _guidance.ActivatePlayerPath(_goal);
        Seconds(1);
        float side = SignOf(Path.Sum(point => point.X));
        Assert.NotEqual(0, side);

        Body.Position = new(-side * 2.5f, 0, 1);
        Seconds(2);
        Assert.True(Path.Max(point => side * point.X) > 4, "kept the way round the same side");

        Body.Position = new(-side * 12, 0, 6);
        Seconds(2);
        Assert.True(Path.Max(point => side * point.X) < 1, "took the other way once it was plainly shorter");
    }

    // A path built anew while the player stands still ends up laid where the old one was, and the arrows must still
    // fill only the stretch that is shown, not the whole way.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Arrows_fill_only_the_stretch_ahead_after_a_rebuild_and_walking_with_them_allocates_nothing(bool inAFrame)
    {
        RuntimeSplineNavigator navigator = _guidance.PlayerNavigator;
        _goal.Position = new(0, 0, 60);
        _guidance.ActivatePlayerPath(_goal);
        Seconds(1);
        if (inAFrame)
            navigator.After(0, navigator.ForceRebuild);
        else
            navigator.ForceRebuild();
        for (int frame = 0; frame < 3; frame++, Frames())
            Assert.InRange(Arrows.Count, 20, 23);

        Post(InputEvent.KeyDown(Key.W), seconds: 0.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(2);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(Body.Position.Z, 5, 30);
    }

    // The way round a wall takes a search, the heights of its cells and the cutting of its corners, over several
    // frames; once built, the same way is built again with the memory of the last time.
    [Fact]
    public void Building_the_way_round_a_wall_anew_allocates_nothing_after_the_first_time()
    {
        Blocks.Box(new(-4, 1, 10), new(16, 2, 1), Layers.Building);
        RuntimeSplineNavigator navigator = _guidance.PlayerNavigator;
        _guidance.ActivatePlayerPath(_goal);
        Seconds(1);
        Vector3[] first = [.. Path];

        long before = GC.GetAllocatedBytesForCurrentThread();
        navigator.ForceRebuild();
        int frames = 0;
        for (; navigator.IsBuilding; frames++)
            Frames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(frames, 2, 100);
        Assert.True(first.Max(point => point.X) > 4);
        Assert.Equal(first, Path);
    }

    [Fact]
    public void Inside_a_zone_the_path_is_built_anew_with_the_zones_settings()
    {
        Blocks.Box(new(-4, 1, 10), new(16, 2, 1), Layers.Building);
        _guidance.ActivatePlayerPath(_goal);
        Seconds(1);
        Vector3[] outside = [.. Path];

        NavOverrideZone zone = Place(new NavOverrideZone { AgentRadius = 2.5f });
        Seconds(1);
        Assert.InRange(Path.Max(point => point.X), 6.4f, 8);

        zone.Enabled = false;
        Seconds(1);
        Assert.Equal(outside.Max(point => point.X), Path.Max(point => point.X), 0.01f);
    }

    [Fact]
    public void Road_markings_show_one_at_a_time_or_as_many_as_there_are_targets()
    {
        SceneObject[] markings =
            [.. Enumerable.Range(0, 3).Select(_ => Scene.Add(new SceneObject("Marking") { Active = false }))];
        NavigationPathActivator roads = Place(new NavigationPathActivator
        {
            PlayerNavigator = _guidance.PlayerNavigator,
            PlayerPathTargets = [_goal, null],
            CarNavigationPaths = markings,
        });
        string After(Action step)
        {
            step();
            return string.Concat(markings.Select(marking => marking.Active ? '#' : '-'));
        }

        Assert.Equal("#--", After(roads.ActivateNextCarPath));
        Assert.Equal("--#", After(() => roads.ActivateCarPath(2)));
        Assert.Equal("---", After(roads.ActivateNextCarPath));
        Assert.Equal("##-", After(roads.ActivateCarNavigationPaths));

        roads.ActivatePlayerPath(0);
        roads.ActivatePlayerPath(1);
        Assert.Equal((0, _goal), (roads.CurrentIndex, roads.PlayerNavigator.Target));
    }

    [Fact]
    public void With_no_way_round_the_arrows_run_straight_and_fade_near_the_target()
    {
        Blocks.Box(new(0, 1, 10), new(400, 2, 1), Layers.Building);
        _guidance.ActivatePlayerPath(_goal);
        Until(() => !_guidance.PlayerNavigator.IsBuilding);
        Assert.Equal(2, Path.Count);

        Body.Position = new(0, 0, 16.5f);
        Seconds(1);
        Assert.Equal(0.5f, Arrows[0].Material.Color.A, 0.01f);
    }

    /// <summary>
    /// A walker against a wall with the target just behind it: the way round the wall's end comes back within a few
    /// metres of them on the far side, and the pin still says the walk round, not the step through the wall.
    /// </summary>
    [Fact]
    public void The_pin_counts_the_walk_round_a_wall_that_passes_close_behind_it()
    {
        Blocks.Box(new(-4, 1, 10), new(16, 2, 1), Layers.Building);
        _goal.Position = new(0, 0, 11.1f);
        Body.SetPose(new(0, 0, 8.8f), Quaternion.Identity);
        ScreenEdgeIndicator pin = Wayfinding.EdgeIndicator(Icons.Pin, targetRadius: 0.5f);
        Scene.Add(pin.Owner);
        pin.Target = _goal;
        _guidance.ActivatePlayerPath(_goal);
        Seconds(1.5f);

        float walk = Path.Zip(Path.Skip(1)).Sum(leg => Vector3.Distance(leg.First.Flat, leg.Second.Flat));
        float closest = Path.Skip(Path.Count / 2).Min(point => Vector3.Distance(point.Flat, Body.Position.Flat));
        Assert.True(walk > 10 && closest < 2.5f, $"a walk of {walk:0.#} m that comes back within {closest:0.#} m");
        Assert.Equal(walk, float.Parse(pin.DistanceText!.Text.TrimEnd('m'), CultureInfo.InvariantCulture), 1.5f);
    }

    /// <summary>
    /// Sent on from a target just reached to one far off behind a wall: while the way there is still being found, the
    /// arrows' way is the old one, which ends at the player's feet. The pin read "0m" off it, at the market's gate with
    /// the yard some 200 m away, until the new way came in.
    /// </summary>
    [Fact]
    public void Sent_on_to_a_new_target_the_pin_never_reads_what_is_left_of_the_old_way()
    {
        Blocks.Box(new(0, 1, 10), new(30, 2, 1), Layers.Building);
        SceneObject reached = Scene.Add(new SceneObject("Reached") { Position = new(0, 0, 2) });
        _goal.Position = new(0, 0, 40);
        ScreenEdgeIndicator pin = Wayfinding.EdgeIndicator(Icons.Pin, targetRadius: 0.5f);
        Scene.Add(pin.Owner);
        pin.Target = reached;
        _guidance.ActivatePlayerPath(reached);
        Seconds(1);

        pin.Target = _goal;
        _guidance.ActivatePlayerPath(_goal);
        float straight = Vector3.Distance(Camera.Main!.Owner.Position, _goal.Position);
        do
        {
            Frames();
            float shown = float.Parse(pin.DistanceText!.Text.TrimEnd('m'), CultureInfo.InvariantCulture);
            Assert.True(shown >= straight - 1, $"the pin read {pin.DistanceText.Text} for a target {straight:0} m off");
        }
        while (_guidance.PlayerNavigator.IsBuilding);
    }

    [Fact]
    public void A_spline_can_be_grown_and_closed_into_a_smooth_loop()
    {
        Spline spline = Place(new Spline { NewNodeOffset = 5 });
        for (int i = 0; i < 3; i++, Frames())
            spline.AddNode();
        Assert.Equal(15, spline.TotalLength, 0.05f);

        spline.Close();
        Assert.Equal(180, spline.Segments[0].H1.Owner.Position.AngleTo(spline.Segments[^1].H2.Owner.Position), 0.1f);
    }
}
