/*
 * Carries one input from the host to InputQueue, whose Apply sorts it by Kind into held and
 * pressed buttons, mouse state and the first finger. Each factory fills just the fields that its
 * kind uses and leaves the others at their defaults, so check Kind before reading a field.
 */
namespace Forecourt.Engine.Input;

/// <summary>
/// KeyRepeat, Text and Wheel change no state in InputQueue.Apply; they reach readers through its
/// Events.
/// </summary>
public enum InputKind { KeyDown, KeyRepeat, KeyUp, Text, MouseMove, MouseDown, MouseUp, Wheel, TouchDown, TouchMove, TouchUp }

/// <summary>One thing that the player did. Positions are pixels from the bottom left, and y runs up in deltas too.</summary>
public readonly record struct InputEvent(InputKind Kind)
{
    public Key Key { get; init; }
    public MouseButton Button { get; init; }
    public char Character { get; init; }
    public int Finger { get; init; }
    public Vector2 Position { get; init; }
    public Vector2 Delta { get; init; }

    public static InputEvent KeyDown(Key key) => new(InputKind.KeyDown) { Key = key };

    public static InputEvent KeyRepeat(Key key) => new(InputKind.KeyRepeat) { Key = key };

    public static InputEvent KeyUp(Key key) => new(InputKind.KeyUp) { Key = key };

    public static InputEvent Text(char character) => new(InputKind.Text) { Character = character };

    /// <summary>
    /// While the mouse is captured, the queue skips the position but still sums the deltas.
    /// </summary>
    public static InputEvent MouseMove(Vector2 position, Vector2 delta) =>
        new(InputKind.MouseMove) { Position = position, Delta = delta };

    public static InputEvent MouseDown(MouseButton button = MouseButton.Left) => new(InputKind.MouseDown) { Button = button };

    public static InputEvent MouseUp(MouseButton button = MouseButton.Left) => new(InputKind.MouseUp) { Button = button };

    public static InputEvent Wheel(float notchesUp) => new(InputKind.Wheel) { Delta = new(0, notchesUp) };

    /// <summary>
    /// Expects a touch kind. The queue takes a TouchMove from a finger it does not hold as a press.
    /// </summary>
    public static InputEvent Touch(InputKind kind, int finger, Vector2 position) =>
        new(kind) { Finger = finger, Position = position };
}
