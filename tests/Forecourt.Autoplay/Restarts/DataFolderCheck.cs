/*
 * Parses each file directly inside a folder by the rules for its name, and yields a line of text
 * for each that fails. DamageOf returns null where it finds no fault, and OfType drops those
 * nulls. The files are read only as the caller enumerates the result.
 */
using System.Text.Json;
using Forecourt.Content.Scenes;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Monetization.StandIns;

namespace Forecourt.Autoplay.Restarts;

/// <summary>Reads every file that a run has left, with nothing to fall back on.</summary>
public static class DataFolderCheck
{
    public static IEnumerable<string> Damage(string folder) => Directory.GetFiles(folder).Select(DamageOf).OfType<string>();

    private static string? DamageOf(string path)
    {
        string name = Path.GetFileName(path);
        // The number after the suffix is ignored: ".bad12" trims to ".bad".
        try
        {
            // A ".tmp" is a save that was never put in place, and is never read.
            if (Path.GetExtension(name).TrimEnd("0123456789") == ".bad")
                return $"the game found {Path.GetFileNameWithoutExtension(name)} unreadable";
            if (name == VehicleSaveService.FileName)
                VehicleSaveService.Deserialize(File.ReadAllBytes(path), EconomyScene.SaveIds);
            else if (name == UnlockSaveService.FileName)
                UnlockSaveService.Deserialize(File.ReadAllBytes(path), EconomyScene.SaveIds);
            else if (name is "preferences.json" or "preferences.json.previous")
                JsonDocument.Parse(File.ReadAllText(path)).Dispose();
            else if (name == ServiceRecord.FileName)
                Array.ForEach(File.ReadAllLines(path), line => JsonDocument.Parse(line).Dispose());
            // Also reached by a file whose name matches no case, which passes without being read.
            return null;
        }
        catch (Exception exception) when (exception is JsonException or IOException or FormatException)
        {
            return $"{name} is damaged: {exception.Message}";
        }
    }
}
