using Forecourt.Content.Scenes;
using Forecourt.Content.Screens;
using Forecourt.Game.Core.Sound;

namespace Forecourt.Autoplay.Staging;

/// <summary>The player with HUD and sound, but none of the dealership, for trying things out on foot.</summary>
public static class PlayerStage
{
    public static PlayerScene Load(Action<SceneObject>? furnish = null)
    {
        var root = new SceneObject("Stage");
        ScreenStack screens = ScreenStack.Build(root);
        root.AddChild("Haptics").Add(new HapticsManager());
        PlayerScene player = PlayerScene.Build(root, screens);
        furnish?.Invoke(root);
        Scene.Add(root);
        return player;
    }
}
