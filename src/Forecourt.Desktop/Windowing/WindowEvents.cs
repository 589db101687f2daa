/*
 * Empties SDL's event queue on each Pump and passes what it finds to the game loop as input, focus
 * changes or a close flag. Handle chooses by event type; keys, buttons and fingers go through
 * helpers of their own, and input reaches the loop through Post. SDL measures from the top left
 * with y downward, so positions are flipped, and put in pixels, before they are posted.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Forecourt.Desktop.Windowing;

/// <summary>Hands what happens to the window on to the game, in the engine's terms: pixels from the bottom left.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, GameLoop loop)
{
    public bool WasClosed { get; private set; }

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
        // Copied on each pump, so Handle needs no case for a resize.
        loop.ScreenSize = window.PixelSize;
    }

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                WasClosed = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                loop.SetFocus(happened.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                HandleKey(happened.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                // Posts one event per UTF-16 unit, so an emoji outside the basic plane arrives as
                // two.
                foreach (char character in happened.text.GetText() ?? "")
                    Post(InputEvent.Text(character));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                SDL_MouseMotionEvent motion = happened.motion;
                // SDL's y grows downward, so an upward move with a yrel of -3 is posted as +3.
                Post(InputEvent.MouseMove(ToPixels(motion.x, motion.y), new(motion.xrel, -motion.yrel)));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(happened.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Post(InputEvent.Wheel(happened.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN:
                HandleFinger(InputKind.TouchDown, happened.tfinger);
                break;
            case SDL_EVENT_FINGER_MOTION:
                HandleFinger(InputKind.TouchMove, happened.tfinger);
                break;
            // A cancelled touch ends as a lift, so that the game is not left with a finger still
            // down.
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleFinger(InputKind.TouchUp, happened.tfinger);
                break;
        }
    }

    private void HandleKey(in SDL_KeyboardEvent press)
    {
        // Both number the keys as USB keyboards do.
        var key = (Key)press.scancode;
        // Without the repeat test, holding F11 would flip the mode again and again.
        if (key == Key.F11 && press.down && !press.repeat)
            window.IsFullScreen = !window.IsFullScreen;
        else
            Post(!press.down ? InputEvent.KeyUp(key) : press.repeat ? InputEvent.KeyRepeat(key) : InputEvent.KeyDown(key));
    }

    private void HandleButton(in SDL_MouseButtonEvent press)
    {
        // Other buttons post nothing, not even the move.
        MouseButton? known = press.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };
        if (known is not { } button)
            return;

        // The cursor may be somewhere new without having moved, after a resize or the end of a capture.
        Post(InputEvent.MouseMove(ToPixels(press.x, press.y), Vector2.Zero));
        Post(press.down ? InputEvent.MouseDown(button) : InputEvent.MouseUp(button));
    }

    private void HandleFinger(InputKind kind, in SDL_TouchFingerEvent touch)
    {
        // Finger coordinates run 0..1 from the top left: (0.25, 0.25) in 800 by 600 pixels becomes
        // (200, 450).
        Vector2 position = new Vector2(touch.x, 1 - touch.y) * window.PixelSize;

        // A laptop's touchpad reports fingers too, but is a mouse to the player.
        if (SDL_GetTouchDeviceType(touch.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            Post(InputEvent.Touch(kind, (int)((ulong)touch.fingerID & int.MaxValue), position));
    }

    /// <summary>
    /// With a density of 2 and a height of 1200 pixels, a y of 100 becomes 1200 - 200 = 1000.
    /// </summary>
    private Vector2 ToPixels(float x, float y) => new(x * window.PixelDensity, window.PixelSize.Y - y * window.PixelDensity);

    private void Post(InputEvent input) => loop.Input.Post(input);
}
