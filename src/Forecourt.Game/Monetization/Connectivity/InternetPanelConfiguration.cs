/*
 * Supplies InternetPanelManager with the path of the panel's template, and InternetPanelObject
 * with the switches for stopping time and sound, both on by default.
 */
namespace Forecourt.Game.Monetization.Connectivity;

public enum PanelVisibility { ViaCode, UpdateLoop }

/// <summary>When the no-internet panel shows, and what it stops.</summary>
public sealed class InternetPanelConfiguration : DataAsset
{
    public PanelVisibility Visibility { get; init; } = PanelVisibility.UpdateLoop;
    public bool PauseTimeScale { get; init; } = true;
    public bool MuteAudioListener { get; init; } = true;
    public string PanelPath { get; init; } = "UI/InternetPanel";
}
