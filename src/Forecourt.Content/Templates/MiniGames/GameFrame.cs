using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.MiniGames.Framework;

namespace Forecourt.Content.Templates.MiniGames;

/// <summary>What the root of every mechanic's game has besides its handler.</summary>
public static class GameFrame
{
    /// <param name="outline">What lights up when the game is aimed at.</param>
    /// <param name="view">The close-up, in the game's own space.</param>
    public static SceneObject Build(string name, Vector3 tapBox, Outline outline, Viewpoint view)
    {
        var root = new SceneObject(name) { Layer = Layers.Interactable };
        VirtualCamera camera = root.AddCamera("Camera", view);
        camera.Owner.Active = false;

        root.Add(new BoxCollider { IsTrigger = true, Size = tapBox });
        root.Add(new MiniGameInteraction { Outline = outline });
        root.Add(new MiniGameCameraHandler { MiniGameCameras = [new(MiniGameCameraType.StartCamera, camera)] });
        root.Add(new MiniGameUIControls());
        return root;
    }

    /// <summary>Gives a step an object of its own.</summary>
    public static T AddStep<T>(this SceneObject root, T step) where T : MiniGameSteps => root.AddChild(typeof(T).Name).Add(step);
}
