namespace Forecourt.Engine.Ui;

/// <summary>Raises a signal when clicked. It is hit through the images on and below its object.</summary>
public sealed class Button : UiControl, IClickListener
{
    public Signal OnClick { get; } = new();

    public void OnClicked(PointerEvent pointer)
    {
        if (IsUsable)
            OnClick.Raise();
    }
}
