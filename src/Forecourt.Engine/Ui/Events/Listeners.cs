/*
 * Brings a pointer event to the components that listen for it, in two steps. Nearest climbs from
 * the object that was hit to the first one with a running listener of the wanted kind. Press,
 * Click and the others then go through Tell, which calls the fitting components of that one object
 * and does not climb.
 */
namespace Forecourt.Engine.Ui.Events;

/// <summary>Hands pointer events to the components of an object.</summary>
internal static class Listeners
{
    /// <summary>The nearest object, from this one upwards, with such a listener.</summary>
    public static SceneObject? Nearest<T>(SceneObject? from) where T : class
    {
        // A hit on a label inside a button therefore finds the button, if the label's own object
        // has no such listener. A listener that is not running is passed over, and the climb goes
        // on.
        for (SceneObject? at = from; at is not null; at = at.Parent)
        {
            foreach (Component component in at.Components)
            {
                if (component is T && component.IsRunning)
                    return at;
            }
        }

        return null;
    }

    public static void Press(SceneObject? target, PointerEvent pointer) =>
        Tell<IPressListener>(target, pointer, static call => call.Listener.OnPress(call.Pointer));

    public static void Release(SceneObject? target, PointerEvent pointer) =>
        Tell<IPressListener>(target, pointer, static call => call.Listener.OnRelease(call.Pointer), isEnding: true);

    public static void Click(SceneObject? target, PointerEvent pointer) =>
        Tell<IClickListener>(target, pointer, static call => call.Listener.OnClicked(call.Pointer));

    public static void Drag(SceneObject? target, PointerEvent pointer) =>
        Tell<IDragListener>(target, pointer, static call => call.Listener.OnDrag(call.Pointer));

    public static void Enter(SceneObject? target, PointerEvent pointer) =>
        Tell<IHoverListener>(target, pointer, static call => call.Listener.OnEnter(call.Pointer));

    public static void Exit(SceneObject? target, PointerEvent pointer) =>
        Tell<IHoverListener>(target, pointer, static call => call.Listener.OnExit(call.Pointer), isEnding: true);

    public static void Wheel(SceneObject? target, PointerEvent pointer) =>
        Tell<IWheelListener>(target, pointer, static call => call.Listener.OnWheel(call.Pointer.Delta.Y));

    // An ending also reaches an object that was switched off meanwhile, so that nothing stays held.
    private static void Tell<T>(
        SceneObject? target, PointerEvent pointer, Action<(T Listener, PointerEvent Pointer)> call, bool isEnding = false)
    {
        // The count is read afresh at each turn, as a listener may add or remove components. With
        // a null target the comparison is false, so nothing is called.
        for (int i = 0; i < target?.Components.Count; i++)
        {
            Component component = target.Components[i];
            if (component is T listener && (isEnding ? component.Enabled && component.IsAwake : component.IsRunning))
                Log.Guard((listener, pointer), call);
        }
    }
}
