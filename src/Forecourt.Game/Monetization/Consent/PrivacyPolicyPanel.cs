/*
 * Shows the privacy policy, stores its acceptance in MonetizationPreferences and then tells the
 * waiting handlers. The handler list is static, so code can subscribe without holding a panel.
 * Opening and accepting are both reported to analytics.
 */
using Forecourt.Game.Monetization.Analytics;
using Forecourt.Game.Monetization.Configuration;
using Forecourt.Game.Monetization.Runtime;
using Forecourt.Game.Monetization.Startup;

namespace Forecourt.Game.Monetization.Consent;

/// <summary>Holds the start-up loader back until the privacy policy counts as accepted.</summary>
public sealed class PrivacyPolicyPanel : Component
{
    private static Action? _onPolicyAccepted;

    /// <summary>A handler added after the acceptance runs at once instead of being kept.</summary>
    public static event Action? OnPolicyAcceptedEvent
    {
        add
        {
            if (MonetizationPreferences.PrivacyPolicy.Get())
                value?.Invoke();
            else
                _onPolicyAccepted += value;
        }
        remove => _onPolicyAccepted -= value;
    }

    public required Canvas Canvas { get; init; }

    public void Accept()
    {
        // Stored before the handlers run, so that one which reads the preference, or subscribes
        // another, already finds the policy accepted.
        MonetizationPreferences.PrivacyPolicy.Set(true);
        _onPolicyAccepted?.Invoke();
        Canvas.Enabled = false;
        Report("Accept");
    }

    public void VisitLink() => MonetizationInitializeOnLoad.VisitPrivacyPolicy();

    protected override void OnStart()
    {
        Scene.Add("MonetizationDebugger").Add(new MonetizationDebugger());
        Report("Show");
    }

    /// <summary>
    /// A static list would outlive the panel and keep its subscribers alive.
    /// </summary>
    protected override void OnDestroy() => _onPolicyAccepted = null;

    private static void Report(string step) => AnalyticsManager.SendEvent("Monetization", new() { ["PrivacyPolicy"] = step });
}
