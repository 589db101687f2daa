using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.Configuration;

/// <summary>Where the layer's configuration assets are found.</summary>
public static class MonetizationConfigurationsPath
{
    public const string Sdk = "Configurations/SDKConfiguration";
    public const string Attribution = "Configurations/AttributionToken";
    public const string AdUnits = "Configurations/AdUnitsSettings";
    public const string Consent = "Configurations/ConsentDebugging";
    public const string InternetPanel = "Configurations/InternetPopupSettings";
    public const string Privacy = "Configurations/PrivacyPolicyPanel";
    public const string Remote = "Configurations/DefaultRemoteSettings";
    public const string Metrics = "Configurations/MetricsSettings";
}

/// <summary>The layer starts before any scene is wired, so content leaves its assets and templates here, by path.</summary>
public static class MonetizationResources
{
    private static readonly Dictionary<string, object> Resources = [];

    public static void Add(string path, object resource) => Resources[path] = resource;

    /// <summary>A missing asset is logged, and its type's defaults stand in for it.</summary>
    public static T Load<T>(string path) where T : DataAsset, new() => Find<T>(path) ?? new();

    /// <summary>Builds a template into an object that survives scene loads. A missing one is logged.</summary>
    public static T? Spawn<T>(string path) where T : Component
    {
        T? made = Find<Template<T>>(path)?.Spawn();
        made?.Owner.Root.KeepAcrossScenes();
        return made;
    }

    private static T? Find<T>(string path) where T : class
    {
        var found = Resources.GetValueOrDefault(path) as T;
        if (found is null)
            Message.LogError(Tag.SDK, $"Nothing usable was found at '{path}'.");
        return found;
    }
}
