using Forecourt.Engine.Ui.Events;

namespace Forecourt.Engine.Ui;

/// <summary>Questions about what the pointer can reach, and presses that stand in for it.</summary>
public static class UiInput
{
    /// <summary>Whether the primary pointer lies on anything that takes hits. A captured mouse never does.</summary>
    public static bool IsPointerOverUi =>
        (!Mouse.Captured || GameLoop.Current.Input.FirstFinger is not null) && HitAt(Pointer.Position) is not null;

    /// <summary>The topmost object that a touch at this screen point would land on.</summary>
    public static UiRect? HitAt(Vector2 screenPoint) => HitTest.At(screenPoint);

    /// <summary>
    /// Whether it is active, on a showing canvas, neither faded out nor scaled to nothing, let through by its groups
    /// and, if it is a control, interactable. What lies over it is a question for <see cref="IsCovered"/>.
    /// </summary>
    public static bool WouldTakeTouch(SceneObject control) =>
        control.IsActive
        && control.Find<UiControl>() is null or { Enabled: true, Interactable: true }
        && UiReach.Of(control) is { Alpha: > 0, Interactable: true, TakesHits: true };

    /// <summary>Whether a touch on its middle would be caught by something else, such as another panel's backdrop.</summary>
    public static bool IsCovered(UiRect control) =>
        HitAt(control.Centre.AsVector2()) is { } hit && !hit.IsWithin(control) && !control.IsWithin(hit);

    public static void Press(SceneObject control) => Listeners.Press(control, On(control));

    public static void Release(SceneObject control) => Listeners.Release(control, On(control));

    public static void Click(SceneObject control) => Listeners.Click(control, On(control));

    private static PointerEvent On(SceneObject control) =>
        new(PointerEvent.KeyId, ((control as UiRect)?.Centre ?? control.Position).AsVector2());
}
