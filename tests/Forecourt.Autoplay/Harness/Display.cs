/*
 * Joins a GameWindow to a FrameRenderer. Show draws a frame of the loop to the window, while
 * SavePicture has the renderer photograph it and writes a PNG.
 */
using System.Runtime.InteropServices;
using Forecourt.Desktop.Rendering;
using Forecourt.Desktop.Windowing;
using SkiaSharp;

namespace Forecourt.Autoplay.Harness;

/// <summary>The real window and renderer, for commands that save pictures or are being watched.</summary>
public sealed class Display : IDisposable
{
    private readonly GameWindow _window;

    public Display(OutingOptions options)
    {
        FrameRenderer.WarmUp();
        _window = new GameWindow(options.Size);
        // The window has to exist first, as it suggests the quality when the options give none.
        Renderer = new FrameRenderer(options.Quality ?? _window.SuitedQuality);
        if (options.ShowsWindow)
            _window.Show();
    }

    public FrameRenderer Renderer { get; }

    public void Show(GameLoop loop)
    {
        // Keeps the system's event queue moving, so that the window is not taken for a hung one.
        SDL.SDL3.SDL_PumpEvents();
        Renderer.DrawToWindow(loop);
        _window.Present();
    }

    public void SavePicture(GameLoop loop, string path)
    {
        Texture picture = Renderer.Photograph(loop);
        // The texels begin with the bottom row and a PNG with the top one. With a width of 2, a b
        // c d becomes c d a b.
        uint[] fromTop = [.. picture.Texels.Chunk(picture.Width).Reverse().SelectMany(row => row)];
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        using SKImage image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(fromTop.AsSpan()));
        using SKPixmap pixels = image.PeekPixels();
        using SKData png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose() => _window.Dispose();
}
