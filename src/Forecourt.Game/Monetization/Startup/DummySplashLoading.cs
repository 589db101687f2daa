/*
 * Starts on the policy panel's accepted event and runs a coroutine that raises the bar a little
 * each frame, then loads the game scene; the fill follows elapsed time, not real loading progress.
 */
using Forecourt.Game.Monetization.Consent;

namespace Forecourt.Game.Monetization.Startup;

/// <summary>Fills the title screen's bar once the policy is accepted, and then loads the game scene.</summary>
public sealed class DummySplashLoading : Component
{
    public const int GameSceneIndex = 1;

    public required Image FillImage { get; init; }
    public required float LoadingDuration { get; init; }

    protected override void OnEnable() => PrivacyPolicyPanel.OnPolicyAcceptedEvent += LoadSplash;

    protected override void OnDisable() => PrivacyPolicyPanel.OnPolicyAcceptedEvent -= LoadSplash;

    private void LoadSplash() => Run(Load());

    private IEnumerator<Wait> Load()
    {
        for (float fill = 0; fill < 1;)
        {
            // With a duration of 4 s, a 0.02 s frame adds 0.005.
            fill += Time.Delta / LoadingDuration;
            FillImage.Fill = fill;
            yield return Wait.Frame;
        }

        Scene.Load(GameSceneIndex);
    }
}
