/*
 * Builds the developer panel over GameData.All plus the walker's own data, adds the data manager
 * bridge to the panel's object and parents that object under the debug layer; App.IsDevelopment
 * picks the panel's build type.
 */
using Forecourt.Content.Data;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Developer;
using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Player.Walker;

namespace Forecourt.Content.Scenes;

/// <summary>The developer's tools, which stay only when the game was started for development.</summary>
public static class DeveloperScene
{
    public static void Build(ScreenStack screens, FirstPersonController walker)
    {
        BuildType buildType = App.IsDevelopment ? BuildType.Development : BuildType.Production;
        SceneObject tools = DevPanelScreen.Build(buildType, [.. GameData.All, walker.Data]).Owner;
        tools.Add(new DataManagerDevToolBridge());
        screens.Debug.AddChild(tools);
    }
}
