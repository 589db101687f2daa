/*
 * Checks in the whole game that registering an overlay pauses the player's interaction and hides
 * the tutorial's arrow, and that removing all overlays undoes both. The tutorial is started at a
 * step that shows an arrow, as there would otherwise be nothing to hide.
 */
using Forecourt.Content.Data;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Core.Ui.LevelUp;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Tutorial.Rendering;

namespace Forecourt.Tests.Game.Core.Ui;

/// <summary>The fade manager gets by without a player or a tutorial, so only the whole game shows that it finds them.</summary>
public sealed class OverlayTests : PlayedTest
{
    [Fact]
    public void An_overlay_pauses_interaction_and_hides_the_tutorials_arrows()
    {
        // The number of steps before "car_enter" is that step's index. It is saved before the game
        // starts, so the tutorial resumes there.
        int lesson = TutorialData.Flow.Steps.TakeWhile(step => step.StepId != "car_enter").Count();
        new FTUEProgress(TutorialData.Flow).Save(lesson);
        StartGame();
        Play.Until(() => Scene.Find<WorldArrowView>() is not null);
        var (ui, interaction) = (ServiceLocator.Get<IUIManager>(), ServiceLocator.Get<IPlayerInteractionSystem>());

        ui.RegisterOverlay(ServiceLocator.Get<LevelUpPanelUI>());
        Assert.Equal((true, false), (interaction.PauseInteraction, Scene.Find<WorldArrowView>() is not null));

        ui.UnregisterAllOverlays();
        Assert.Equal((false, true), (interaction.PauseInteraction, Scene.Find<WorldArrowView>() is not null));
    }
}
