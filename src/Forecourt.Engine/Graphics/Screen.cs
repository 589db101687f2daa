namespace Forecourt.Engine.Graphics;

/// <summary>The picture, in pixels from its bottom left corner.</summary>
public static class Screen
{
    public static Vector2 Size => GameLoop.Current.ScreenSize;
    public static float Width => Size.X;
    public static float Height => Size.Y;
}
