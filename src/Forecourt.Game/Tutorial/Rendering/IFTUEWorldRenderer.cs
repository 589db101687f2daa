namespace Forecourt.Game.Tutorial.Rendering;

/// <summary>Shows the tutorial's arrows, indicators and path in the world.</summary>
public interface IFTUEWorldRenderer
{
    void SetOverlayHidden(bool hidden);
}
