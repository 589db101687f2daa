/*
 * Builds the shared setting for the spare mini-games: screens, scenery, a mechanic's bay, haptics
 * and a walker, all under one root. Load has the caller furnish that root before it joins the
 * scene, and hands back whatever the caller made.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Player.Walker;

namespace Forecourt.Autoplay.Gallery.MiniGames.Spare;

/// <summary>The player at the door of the mechanic's bay, in which nothing works but what an exhibit puts there.</summary>
public static class SpareGameStage
{
    public static Placement Middle => MechanicStage.Bay.Origin;

    public static T Load<T>(Playtest play, Func<SceneObject, ScreenStack, FirstPersonController, T> furnish)
    {
        var root = new SceneObject("Stage");
        ScreenStack screens = ScreenStack.Build(root);
        root.AddChild(Scenery.Build());
        root.AddChild(BayModel.Build(BayKind.Mechanic)).PlacedAt(Middle);
        root.AddChild("Haptics").Add(new HapticsManager());
        FirstPersonController walker = PlayerScene.Build(root, screens).Walker;
        walker.Owner.PlacedAt(Middle.ToWorld(new Placement(new(-1.2f, 0, 4.2f), 150)));

        // Furnishing comes before Scene.Add, so the props enter the scene together with the player
        // and the bay. Waiting afterwards means that an exhibit can send input as soon as Load
        // returns.
        T furnished = furnish(root, screens, walker);
        Scene.Add(root);
        play.WaitUntilFree();
        return furnished;
    }
}
