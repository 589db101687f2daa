/*
 * Builds the premises scene for derived tests, which reach its parts through the protected
 * properties. The constructor and Relaunch both go through Load, which reassigns those properties,
 * so a reference kept from before a relaunch points into the closed run.
 */
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Dealership;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Game.Core.Events;

namespace Forecourt.Tests.Support;

/// <summary>The player, the economy and the premises on bare ground. Each plot reveals an empty object.</summary>
public abstract class PremisesTest : UiTest
{
    protected PremisesTest()
    {
        Load();
        Until(() => !Player.Cameras.IsSwitchingCamera);
    }

    protected ScreenStack Screens { get; private set; } = null!;
    protected EconomyScene Economy { get; private set; } = null!;
    protected PlayerScene Player { get; private set; } = null!;
    protected GateScene Gate { get; private set; } = null!;
    protected Dictionary<string, SceneObject> Plots { get; private set; } = [];

    /// <summary>Closes the game and starts it again.</summary>
    protected void Relaunch(Action? whileClosed = null)
    {
        Restart(whileClosed);
        // Set again because the base constructor, which first sets it, does not run on a relaunch.
        Loop.ScreenSize = Canvas.ReferenceSize;
        // Unlike the constructor, this does not wait for a camera switch to end, so a test that
        // needs a settled camera must wait itself.
        Load();
    }

    protected void AssertBackInPlay()
    {
        Until(() => Walking.IsFree, withinSeconds: 3);
        Assert.True(Screens.Tutorial.Get<Canvas>().IsRunning && Screens.TopBar.IsActive && Screens.Gameplay.IsActive);
    }

    private void Load()
    {
        Blocks.Ground();
        var root = new SceneObject("Premises");
        Screens = ScreenStack.Build(root);
        root.AddChild("Events").Add(new GameBootstrap());
        Economy = EconomyScene.Build(root);
        Player = PlayerScene.Build(root, Screens);
        // Must precede the premises build, which takes this dictionary; a repeated plot id would
        // throw here.
        Plots = SitePlan.BuildingSites.ToDictionary(
            plot => plot.Id, plot => root.AddChild(new SceneObject(plot.Id) { Active = false }));
        Gate = PremisesScene.Build(root, Screens, Player, Plots).Gate;
        Scene.Add(root);
        Frames();
    }
}
