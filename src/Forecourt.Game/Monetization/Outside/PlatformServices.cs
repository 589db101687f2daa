namespace Forecourt.Game.Monetization.Outside;

public interface IConsentPlatform
{
    bool PrivacyOptionsRequired { get; }

    /// <param name="dismissed">Called on any thread, with the error if there was one.</param>
    void ShowForm(Action<string?> dismissed);
}

public interface ICountryLookup
{
    /// <summary>The answer as it came: a two-letter code, if all is well.</summary>
    Task<string> Fetch();
}

public interface IDevice
{
    string? InstallerPackage { get; }
    bool IsReachable { get; }

    /// <summary>The system language's English name.</summary>
    string Language { get; }

    bool TryOpenNetworkPicker();

    void OpenLink(string link);
}

public interface IToastService
{
    void Show(string message, bool isLong);
}
