/*
 * Draws a list into an off-screen texture, reads it back as an image and writes it to disk. Save
 * reports failure to write through its result and the log, and the texture is kept for later calls
 * until Dispose.
 */
using Raylib_cs;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>Renders a frame's draw list once more at 720 x 1280, whatever the window's size, and saves it as PNG.</summary>
internal sealed unsafe class ScreenshotTarget : IDisposable
{
    private RenderTexture2D _target;

    public bool Save(RaylibRenderer renderer, DrawList list, string path)
    {
        var box = Letterbox.Design1To1;
        // Created on the first save, as an Id of 0 means there is no texture yet.
        if (_target.Id == 0) _target = Raylib.LoadRenderTexture(box.Width, box.Height);
        Raylib.BeginTextureMode(_target);
        RaylibRenderer.Clear(box, box.Width, box.Height);
        // The renderer only narrows and restores a scissor, so one must be open before Draw and
        // ended after it.
        Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
        renderer.Draw(list, box);
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            // Textures are stored bottom row first; the file wants the top row first, without alpha.
            Raylib.ImageFlipVertical(&image);
            Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8);
            // The full path gives a bare file name a folder too; missing folders are created
            // before the export.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path)) return true;
            Log.Error($"Could not write the screenshot {path}.");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not write the screenshot {path}: {e.Message}");
            return false;
        }
        finally
        {
            // Runs on success, failure and exception alike, since the image's pixels are unmanaged
            // memory.
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        // Back to Id 0, so a second Dispose does nothing.
        _target = default;
    }
}
