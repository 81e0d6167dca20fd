using Catwalk.Engine.Hosting;
using Catwalk.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Catwalk.Engine.Raylib.Rendering;

/// <summary>Draws a draw list into a render texture and writes it as a PNG; the window's frame is untouched.</summary>
internal sealed class RenderTexturePictureExporter : IPictureExporter
{
    private readonly DrawListRenderer renderer;

    public RenderTexturePictureExporter(DrawListRenderer renderer) => this.renderer = renderer;

    public TimeSpan LastDuration { get; private set; }

    public string? SavePng(DrawList list, int width, int height, Color background, string path)
    {
        var clock = new WallClock();
        try
        {
            return Render(list, width, height, background, path);
        }
        finally
        {
            LastDuration = TimeSpan.FromSeconds(clock.Seconds);
        }
    }

    private string? Render(DrawList list, int width, int height, Color background, string path)
    {
        if (width <= 0 || height <= 0) return "the picture has no size";
        var target = RL.LoadRenderTexture(width, height);
        if (target.Id == 0) return "the graphics card could not make an off-screen picture";
        try
        {
            // Whatever the frame has batched so far belongs to the window, not to the picture.
            Rlgl.DrawRenderBatchActive();
            RL.BeginTextureMode(target);
            RL.ClearBackground(Rgba.From(background).ToRaylib());
            renderer.Draw(list, new CanvasViewport(width, height, width, height));
            RL.EndTextureMode();
            var image = RL.LoadImageFromTexture(target.Texture);
            try
            {
                // Render textures come back bottom row first; the picture has no use for alpha either.
                RL.ImageFlipVertical(ref image);
                RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
                var dir = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                var tmp = path + ".tmp.png";
                if (!RL.ExportImage(image, tmp)) return "the picture could not be written";
                File.Move(tmp, path, overwrite: false);
                return null;
            }
            finally
            {
                RL.UnloadImage(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        finally
        {
            RL.UnloadRenderTexture(target);
        }
    }
}
