/*
 * Registers the monetization layer's configurations and screen templates under their paths, and
 * adds the layer's objects to the game scene. Activate adds the configurations, then the
 * templates, and only then starts the layer, so everything is in place when it runs. Build
 * separately hangs the splash, the consent button and, if the settings ask for it, the ad tests on
 * the scene it is given. LoadConfigurations serves Activate and also the warm-up, which drops the
 * result and wants only the reading done early.
 */
using Forecourt.Content.Data;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Startup;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Monetization.Ads;
using Forecourt.Game.Monetization.Analytics;
using Forecourt.Game.Monetization.Configuration;
using Forecourt.Game.Monetization.Connectivity;
using Forecourt.Game.Monetization.Consent;
using Forecourt.Game.Monetization.Remote;
using Forecourt.Game.Monetization.StandIns;
using Forecourt.Game.Monetization.Startup;

namespace Forecourt.Content.Scenes.Startup;

/// <summary>The monetization layer's share of the game scene, and what it needs before any scene.</summary>
public static class MonetizationScene
{
    /// <summary>Hands the layer its assets and templates, and then lets it start.</summary>
    public static void Activate()
    {
        foreach (var (path, asset) in LoadConfigurations())
            MonetizationResources.Add(path, asset);

        // Read after the loop above has registered the configurations; it supplies both the path
        // the panel is registered under and the content its template is built from.
        InternetPanelConfiguration internet = InternetPanelManager.Configuration;
        MonetizationResources.Add(internet.PanelPath, new Template<InternetPanelObject>(() => ServiceScreens.Internet(internet)));
        MonetizationResources.Add(ConsentDialog.Path, new Template<ConsentDialog>(ServiceScreens.Consent));
        MonetizationResources.Add(PlatformToast.Path, new Template<PlatformToast>(ServiceScreens.Notice));
        MonetizationInitializeOnLoad.Activate();
    }

    public static void Build(SceneObject root, ScreenStack screens)
    {
        root.AddChild("EventParameters").Add(new EventParameters());
        root.AddChild(TitleScreens.Splash());
        screens.Region(HUDPanelType.TopBar).AddChild(ServiceScreens.ConsentButton());
        if (ServiceSettings.Read().TestAds)
            root.AddChild(ServiceScreens.AdsTests());
    }

    /// <summary>Fresh copies each time, since a run may change them.</summary>
    internal static (string Path, DataAsset Asset)[] LoadConfigurations()
    {
        // The file is read from the path with ".json" added, but the pair carries the bare path,
        // and that is the key Activate registers: "a/b" is read from "a/b.json" and added as
        // "a/b".
        var library = new DataLibrary(GameData.Open);
        return
        [
            Load<SDKConfiguration>(MonetizationConfigurationsPath.Sdk),
            Load<AttributionConfiguration>(MonetizationConfigurationsPath.Attribution),
            Load<AdUnitsConfiguration>(MonetizationConfigurationsPath.AdUnits),
            Load<ConsentConfiguration>(MonetizationConfigurationsPath.Consent),
            Load<InternetPanelConfiguration>(MonetizationConfigurationsPath.InternetPanel),
            Load<PrivacyConfiguration>(MonetizationConfigurationsPath.Privacy),
            Load<RemoteConfiguration>(MonetizationConfigurationsPath.Remote),
            Load<MetricsConfiguration>(MonetizationConfigurationsPath.Metrics),
        ];

        (string, DataAsset) Load<T>(string path) where T : DataAsset => (path, library.Load<T>($"{path}.json"));
    }
}
