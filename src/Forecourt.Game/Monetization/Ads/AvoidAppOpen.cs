namespace Forecourt.Game.Monetization.Ads;

/// <summary>The first touch of a run calls off the app-open ad, which would otherwise appear under the player's finger.</summary>
public sealed class AvoidAppOpen : Component
{
    private static bool _touched;

    protected override void OnStart() => Owner.Active = !_touched;

    protected override void OnUpdate()
    {
        if (_touched || !Pointer.IsHeld)
            return;

        _touched = true;
        Owner.Active = false;
        AdsManager.ShowAppOpenOnLoad(false);
    }
}
