/*
 * Gives the developer panel buttons that write the player's data out, write it and reload the
 * scene, or erase it during a reload. Vehicle and unlock saves have files of their own in the data
 * folder, and the erasing path clears both files and Preferences together.
 */
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Tutorial.Tasks;

namespace Forecourt.Game.Core.DevTools;

/// <summary>The developer panel's tools for the player's saved data.</summary>
public sealed class DataManagerDevToolBridge : Component
{
    private static string VehicleFilePath => Path.Combine(App.DataFolder, VehicleSaveService.FileName);
    private static string UnlockFilePath => Path.Combine(App.DataFolder, UnlockSaveService.FileName);

    [DevTool(TabType.DataManagement, "Save All", FieldType.Button)]
    public void SaveAll()
    {
        ServiceLocator.Get<VehicleSaveController>().Flush();
        ServiceLocator.Get<UnlockSaveController>().Flush();
        ServiceLocator.Get<PlayerPositionPersistence>().Save();
        // A scene without a task bootstrap, or a bootstrap without a runner, skips this step and
        // still goes on to save Preferences.
        Scene.Find<TaskBootstrap>()?.Runner?.Save();
        Preferences.Save();
    }

    /// <summary>Erases only once the old scene has gone, so that nothing in it can write anything back.</summary>
    [DevTool(TabType.DataManagement, "Reset All", FieldType.Button)]
    public void ResetAll() => Scene.Load(Scene.Index, inBetween: EraseEverything);

    [DevTool(TabType.DataManagement, "Save & Reload", FieldType.Button)]
    public void SceneReload()
    {
        // Saving comes first, so the reloaded scene starts from the present state.
        SaveAll();
        Scene.Load(Scene.Index);
    }

    private static void EraseEverything()
    {
        File.Delete(VehicleFilePath);
        File.Delete(UnlockFilePath);
        Preferences.DeleteAll();
        Preferences.Save();
    }
}
