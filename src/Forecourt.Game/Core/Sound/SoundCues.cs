namespace Forecourt.Game.Core.Sound;

public static class SoundCues
{
    /// <summary>Plays an effect with a haptic pulse. A scene without a sound manager stays silent.</summary>
    public static void Play(this SoundType sound, HapticForce force = HapticForce.Light) =>
        SoundManager.Instance.OrNull()?.PlaySound(sound, force);
}
