namespace Ormel.Graphics;

/// <summary>Copies the last frame drawn; wait for the end of a frame to get that frame. Without a window it is blank.</summary>
public static class ScreenCapture
{
    /// <summary>The whole picture, kept on the device: much quicker than <see cref="Read()"/> when it is only to be shown.</summary>
    public static RenderTexture Capture()
    {
        var texture = new RenderTexture(Screen.Width, Screen.Height) { Name = "Screen Capture" };
        Rendering.Copy(null, texture);
        return texture;
    }

    public static Texture Read() => Read(new PixelRect(0, 0, Screen.Width, Screen.Height));

    public static Texture Read(PixelRect area)
    {
        var texture = new Texture(area.Width, area.Height) { Name = "Screen Capture" };
        Rendering.CatchUp();
        Rendering.Device?.ReadPixels(null, area, texture.Pixels);
        return texture;
    }
}
