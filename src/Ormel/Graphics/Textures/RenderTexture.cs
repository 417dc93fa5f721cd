namespace Ormel.Graphics;

/// <summary>A texture that cameras draw into. Asking for its pixels reads them back; without a window they are blank.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    private bool drawnSinceRead;
    private bool reading;

    /// <summary>Copies the picture into an ordinary texture.</summary>
    public Texture ReadBack()
    {
        var copy = new Texture(Width, Height) { Name = Name };
        copy.Write(Area, Pixels);
        return copy;
    }

    internal void MarkDrawn() => drawnSinceRead = true;

    protected override void Refresh()
    {
        if (drawnSinceRead && !reading)
        {
            reading = true;
            Rendering.Device?.ReadPixels(this, Area, Pixels);
            reading = false;
            drawnSinceRead = false;
        }
    }
}
