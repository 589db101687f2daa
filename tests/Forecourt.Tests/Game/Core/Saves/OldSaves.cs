namespace Forecourt.Tests.Game.Core.Saves;

/// <summary>
/// A data folder that the game wrote before its saves checked themselves: three cars on the lots and three buildings
/// bought, and the preferences without a check. Saves like it are on players' disks, so it must load as it is.
/// </summary>
internal static class OldSaves
{
    public const int Cash = 124776;

    public static readonly string[] Files = ["preferences.json", "preferences.json.previous", "vehicles.dat", "unlocks.dat"];

    public static string Folder =>
        Path.Combine(AppContext.BaseDirectory, "Game", "Core", "Saves", "Fixtures", "ThreeCarsThreeBuildings");

    public static byte[] Read(string file) => File.ReadAllBytes(Path.Combine(Folder, file));

    public static void CopyTo(string folder)
    {
        foreach (string file in Files)
            File.Copy(Path.Combine(Folder, file), Path.Combine(folder, file), overwrite: true);
    }
}
