using System.Text.Json;
using Forecourt.Game.Monetization.Outside;

namespace Forecourt.Game.Monetization.StandIns;

/// <summary>What settings.json tells the stand-ins to answer.</summary>
public sealed class ServiceSettings
{
    public DependencyStatus DependencyStatus { get; init; }
    public Dictionary<string, JsonElement> Remote { get; init; } = [];
    public bool ConsentRequired { get; init; }
    public string Country { get; init; } = "ZZ";

    /// <summary>If set, the country is really looked up there.</summary>
    public string CountryUrl { get; init; } = "";

    public string? Installer { get; init; }
    public bool Reachable { get; init; } = true;
    public bool TestAds { get; init; }
    public string Language { get; init; } = "English";

    public static ServiceSettings Read() => Settings.Read<ServiceSettings>();
}
