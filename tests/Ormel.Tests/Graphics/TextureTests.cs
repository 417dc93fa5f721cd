/*
 * Follows a texture's pixels from painting through encoding and decoding, and the bookkeeping that
 * tells a device what to send. The tests play the device's part by calling TakeDirtyArea, Sent and
 * TakePatches themselves, so the order of those calls matters. Texture rows count from the bottom,
 * while a canvas counts from the top.
 */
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
        // The canvas square covers its top two rows, which are rows 2 and 3 here.
        Assert.Equal(Color.Red, decoded.GetPixel(0, 3));
        // A transparent texel beside the square still carries its red, so a comparison with clear
        // black would fail.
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
        // Taking the area also empties it, so only the writes below are counted.
        atlas.TakeDirtyArea();

        atlas.SetPixel(2, 3, Color.White);
        atlas.Defer(texture => texture.SetPixel(5, 4, Color.White));

        // Columns 2 to 5 and rows 3 to 4 make four by two; the deferred write is included.
        Assert.Equal(new PixelRect(2, 3, 4, 2), atlas.TakeDirtyArea());
        Assert.True(atlas.TakeDirtyArea().IsEmpty);
        Assert.Throws<ArgumentOutOfRangeException>(() => atlas.SetPixel(16, 0, Color.White));
    }

    [Fact]
    public void A_texture_that_the_device_keeps_sends_its_later_writes_as_patches_and_gathers_them_when_read()
    {
        var page = new Texture(4, 4) { KeepsPixels = false };
        page.SetPixel(0, 0, Color.Red);
        Assert.True(page.HoldsPixels);
        // While the pixels are still held there is nothing to patch.
        Assert.Null(page.TakePatches());
        page.TakeDirtyArea();
        page.Sent();
        Assert.False(page.HoldsPixels);

        byte[] blue = [0, 0, 255, 255];
        byte[] green = [0, 255, 0, 255];
        page.Defer(texture => texture.Write(new PixelRect(1, 2, 1, 2), [.. blue, .. green], topRowFirst: true));
        page.TakeDirtyArea();

        var patch = Assert.Single(page.TakePatches()!);
        Assert.False(page.HoldsPixels);
        Assert.Equal(new PixelRect(1, 2, 1, 2), patch.Area);
        // Blue was given first as the top row, but patch rows run from the bottom, so green leads.
        // Two texels of four bytes fill the first eight.
        Assert.Equal([.. green, .. blue], patch.Rows[..8]);
        Assert.Null(page.TakePatches());

        page.SetPixel(3, 3, Color.Blue);
        // Reading brings the pixels back into memory and folds the pending write into them, which
        // is why no patch is left afterwards.
        Assert.Equal(Color.Blue, page.GetPixel(3, 3));
        Assert.True(page.HoldsPixels);
        Assert.Null(page.TakePatches());
    }

    [Fact]
    public void A_texture_that_the_device_keeps_starts_blank_in_room_that_another_let_go_of()
    {
        var first = new Texture(40, 30) { KeepsPixels = false };
        first.Colors.Fill(Color.Red);
        first.Sent();

        var second = new Texture(40, 30) { KeepsPixels = false };
        Assert.Equal(40 * 30 * 4, second.Pixels.Length);
        Assert.All(second.Colors.ToArray(), color => Assert.Equal(default, color));
        second.Colors.Fill(Color.Blue);
        Assert.Equal(Color.Blue, second.GetPixel(39, 29));
        // Sent let go of the red, so the first texture reads as clear and not as the blue now
        // written in the second.
        Assert.Equal(Color.Clear, first.GetPixel(0, 0));
    }

    [Fact]
    public void CapturesCompleteWithNoWindow()
    {
        using var host = new HeadlessHost(width: 90, height: 160);

        Assert.Equal(160, Texture.Decode(ScreenCapture.Read().EncodePng())!.Height);
        Assert.Equal(Color.Clear, ScreenCapture.Capture().ReadBack().GetPixel(1, 1));
    }
}
