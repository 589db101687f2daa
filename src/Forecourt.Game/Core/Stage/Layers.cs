namespace Forecourt.Game.Core.Stage;

public static class Layers
{
    public const int Default = 0;

    /// <summary>Bay, lot and gate triggers, which queries skip unless they ask for them.</summary>
    public const int Volume = 2;

    public const int Ground = 3;
    public const int Building = 6;

    /// <summary>What the player carries.</summary>
    public const int Held = Visuals.OverlayLayer;

    /// <summary>Bolts, plugs and clips.</summary>
    public const int Clickable = 8;

    public const int Interactable = 9;
    public const int Player = 10;
    public const int Car = 11;

    /// <summary>Met by the tools' rays only.</summary>
    public const int Paintable = 12;

    /// <summary>
    /// Thin things that only the player on foot bumps into, so that the eye never comes up inside them, where a car
    /// or a customer would be caught.
    /// </summary>
    public const int WalkerOnly = 13;

    /// <summary>
    /// Unseen leads that only cars meet, which turn a car sliding along a fence out round what stands in front of it.
    /// </summary>
    public const int CarOnly = 14;

    /// <summary>The room round a person that only the player on foot keeps out of, so that no face fills the view.</summary>
    public const int PersonalSpace = 15;

    /// <summary>
    /// The unseen upper part of a wall that stands higher than what is drawn of it, so that nobody climbs or jumps over
    /// it: met by people and cars, and looked over by the chase camera, which would otherwise come in over the car for
    /// a low fence behind it.
    /// </summary>
    public const int WallTop = 16;

    /// <summary>
    /// Unseen room round what is drawn without a solid, where nobody can go, that only the chase camera keeps out of.
    /// </summary>
    public const int CameraOnly = 17;
}
