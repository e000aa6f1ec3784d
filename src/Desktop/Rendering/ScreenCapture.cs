using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>Saves what has been drawn this frame, before it is presented.</summary>
public static class ScreenCapture
{
    /// <summary>Call after drawing and before EndDrawing: flushes the batch and reads the back buffer.</summary>
    public static void SavePng(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (directory is not null)
                Directory.CreateDirectory(directory);
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"could not write the screenshot {path}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
