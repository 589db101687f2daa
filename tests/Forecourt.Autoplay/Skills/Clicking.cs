using Forecourt.Autoplay.Harness;

namespace Forecourt.Autoplay.Skills;

/// <summary>Working the screens with the free cursor.</summary>
public static class Clicking
{
    /// <summary>Whether a click on its middle would reach it.</summary>
    public static bool CanClick(UiRect control) =>
        !Mouse.Captured && UiInput.WouldTakeTouch(control) && UiInput.HitAt(control.Centre.AsVector2())?.IsWithin(control) == true;

    /// <summary>Holding a key that is down, or releasing one that is up, changes nothing.</summary>
    public static void SetKey(this Playtest play, Key key, bool down)
    {
        if (down)
            play.Hold(key);
        else
            play.Release(key);
    }

    public static void ClickOn(this Playtest play, UiComponent control) => play.ClickOn(control.Rect);

    /// <summary>Waits until it can be clicked and has come to rest.</summary>
    public static void ClickOn(this Playtest play, UiRect control)
    {
        play.WaitFor(control);
        play.Click(control.Centre.AsVector2());
    }

    /// <summary>Drags a slider from where it stands to a share of its length.</summary>
    public static void Slide(this Playtest play, Slider slider, float share)
    {
        play.WaitFor(slider.Rect);
        UiRect track = slider.Handle?.Parent as UiRect ?? slider.Rect;
        play.Drag(Along(Clamp(slider.Share, 0.01f, 0.99f)), Along(share is > 0 and < 1 ? share : share <= 0 ? -0.02f : 1.02f));

        Vector2 Along(float part) => track.LocalToScreen(track.Area.At(new(part, 0.5f)));
    }

    /// <summary>Clicks where a point of the world shows.</summary>
    public static void ClickInWorld(this Playtest play, Vector3 point) => play.Click(Camera.Main!.WorldToScreen(point).AsVector2());

    private static void WaitFor(this Playtest play, UiRect control)
    {
        Vector3 before = -Vector3.One;
        play.Until(() =>
        {
            bool resting = Vector3.Distance(before, control.Centre) < 0.5f;
            before = control.Centre;
            return resting && CanClick(control);
        }, withinSeconds: 15, $"{control.Name} to take a click");
    }
}
