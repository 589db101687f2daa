namespace Forecourt.Game.Core.Sound;

/// <summary>How a one-shot effect sounds.</summary>
public readonly record struct SoundDatum(SoundType SoundType, SoundClip? AudioClip, float Volume = 1);
