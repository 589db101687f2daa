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
        Scene.Find<TaskBootstrap>()?.Runner?.Save();
        Preferences.Save();
    }

    [DevTool(TabType.DataManagement, "Reset All", FieldType.Button)]
    public void ResetAll()
    {
        File.Delete(VehicleFilePath);
        File.Delete(UnlockFilePath);
        Preferences.DeleteAll();
        Preferences.Save();
        Scene.Load(Scene.Index);
    }

    [DevTool(TabType.DataManagement, "Save & Reload", FieldType.Button)]
    public void SceneReload()
    {
        SaveAll();
        Scene.Load(Scene.Index);
    }
}
