using Ormel.Graphics;
using SkiaSharp;

namespace Ormel.Tests.Graphics;

public sealed class TextureTests
{
    [Fact]
    public void PaintingWaitsForFirstUseAndSurvivesAPngTheRightWayUp()
    {
        int paintings = 0;
        Texture texture = Texture.Paint(4, 4, canvas =>
        {
            paintings++;
            canvas.DrawRect(0f, 0f, 2f, 2f, new SKPaint { Color = SKColors.Red });
        });
        Assert.Equal(0, paintings);

        Texture decoded = Texture.Decode(texture.EncodePng())!;

        Assert.Equal(1, paintings);
        Assert.Equal(Color.Red, decoded.GetPixel(0, 3));
        Assert.Equal(Color.Red.WithAlpha(0f), decoded.GetPixel(2, 3));
        Assert.Equal(0f, decoded.GetPixel(0, 0).A);
    }

    [Fact]
    public void BytesThatAreNoWholePictureDecodeToNothing()
    {
        byte[] jpeg = Texture.Generate(64, 64, (u, v) => new Color(u, v, 0f)).EncodeJpeg();

        Assert.Equal(64, Texture.Decode(jpeg)!.Width);
        Assert.Null(Texture.Decode(jpeg[..(jpeg.Length / 2)]));
        Assert.Null(Texture.Decode([]));
    }

    [Fact]
    public void OnlyTheChangedAreaIsDirty()
    {
        var atlas = new Texture(16, 16, TextureFormat.Alpha);
        atlas.TakeDirtyArea();

        atlas.SetPixel(2, 3, Color.White);
        atlas.Defer(texture => texture.SetPixel(5, 4, Color.White));

        Assert.Equal(new PixelRect(2, 3, 4, 2), atlas.TakeDirtyArea());
        Assert.True(atlas.TakeDirtyArea().IsEmpty);
        Assert.Throws<ArgumentOutOfRangeException>(() => atlas.SetPixel(16, 0, Color.White));
    }

    [Fact]
    public void CapturesCompleteWithNoWindow()
    {
        using var host = new HeadlessHost(width: 90, height: 160);

        Assert.Equal(160, Texture.Decode(ScreenCapture.Read().EncodePng())!.Height);
        Assert.Equal(Color.Clear, ScreenCapture.Capture().ReadBack().GetPixel(1, 1));
    }
}
