using Forecourt.Game.Tutorial.Instructions;

namespace Forecourt.Game.Tutorial.Rendering;

/// <summary>Draws the instructions of one channel. Hiding an id that it does not hold does nothing.</summary>
public interface IFTUERenderer
{
    void Show(IFTUEInstruction instruction);
    void Hide(string instructionId);
}

public interface IFTUEUIRenderer : IFTUERenderer
{
    void UpdatePopupProgress(string instructionId, float normalized);
    void UpdatePopupCounter(string instructionId, int current, int total);
    void UpdatePopupText(string instructionId, string text, Sprite? image);
    void ShowPopupTick(string instructionId);
}

public interface IFTUEWorldRenderer : IFTUERenderer
{
    /// <summary>Hides arrows, indicators and path while something covers the view, also those shown in the meantime.</summary>
    void SetOverlayHidden(bool hidden);

    /// <summary>
    /// Hides or shows the look of the arrow over a target only: not the pointer at the edge of the screen or the path,
    /// and the arrow still names its target.
    /// </summary>
    void SetArrowVisible(string instructionId, bool visible);
}

public interface IFTUECameraRenderer : IFTUERenderer;
