using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Workshop.Aim;

/// <summary>The bar that shows a stage's percentage while a tool is held.</summary>
public interface ICleaningFillBarHandler
{
    void SetActivity(float percent, JoystickActionControlType actionControlType, bool setUI);

    void ActivateUI(bool status);
}
