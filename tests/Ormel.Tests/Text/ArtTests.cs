using Ormel.Graphics;
using SkiaSharp;

namespace Ormel.Tests.Text;

public sealed class ArtTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>In a window the rasters are painted on the pool as they are made; the pixels must be the same.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Svg_keeps_its_size_border_and_orientation_at_any_density(bool headless)
    {
        App.IsHeadless = headless;
        var art = Art.FromSvg("half", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20" data-slice="1 2 3 4"><path d="M0 0H40V10H0Z" fill="#f00"/></svg>
            """);

        Assert.All([art.ForDensity(1), art.ForDensity(20)], raster =>
        {
            Assert.Equal((new Vec2(40, 20), new Vec4(1, 4, 3, 2)), (raster.Size, raster.Border));
            Assert.Equal(new Color(1, 0, 0, 1), PixelAt(raster, 0.95f, 0.8f));
            Assert.Equal(0, PixelAt(raster, 0.5f, 0.2f).A);
        });

        // In the atlas, the edge pixels repeat into the gutter round the raster, so that filtering never reaches a neighbour.
        var small = art.ForDensity(1);
        var (left, top) = ((int)small.Rect.X, (int)small.Rect.Y + (int)small.Rect.Height - 1);
        Assert.Equal(small.Texture.GetPixel(left, top), small.Texture.GetPixel(left - 1, top + 1));
        Assert.Equal(new Color(1, 0, 0, 1), small.Texture.GetPixel(left - 1, top + 1));
        Assert.True(art.ForDensity(20).Rect.Width >= 800);
    }

    /// <summary>A drawing that fails on the pool is reported where its raster is first drawn, as one painted there would be.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Art_that_cannot_be_drawn_is_reported_and_leaves_its_room_clear(bool headless)
    {
        App.IsHeadless = headless;
        var logged = new List<string>();
        void Keep(LogEntry entry) => logged.Add(entry.Message);
        EngineLog.Written += Keep;
        try
        {
            var broken = Art.FromSvg("broken", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><path d="M0 0H10V10Z"></svg>""");
            var raster = broken.ForDensity(4);

            Assert.Equal(0, PixelAt(raster, 0.5f, 0.5f).A);
            Assert.Contains(logged, message => message.StartsWith("The art 'broken' could not be drawn", StringComparison.Ordinal));
        }
        finally
        {
            EngineLog.Written -= Keep;
        }
    }

    [Fact]
    public void Icons_share_a_texture_and_unknown_names_load_nothing()
    {
        var square = Assets.Require<Sprite>("icon/Square");

        Assert.Same(square.Texture, Assets.Require<Sprite>("icon/Flag").Texture);
        Assert.Equal(Color.White, PixelAt(square, 0.5f, 0.5f));
        Assert.All(["icon/NoSuchIcon", "icon/7", "art/none", "../../secret"], name => Assert.Null(Assets.Load<Sprite>(name)));
    }

    [Fact]
    public void Art_let_go_by_its_last_handle_comes_back_as_the_same_drawing_and_keeps_its_room_in_the_atlas()
    {
        Sprite LoadAndRelease()
        {
            var handle = Assets.LoadAsync<Sprite>("icon/FlagCheckered");
            var art = handle.WaitForResult()!;
            handle.Release();
            return art;
        }

        var first = LoadAndRelease();
        var rect = first.Rect;

        Assert.Same(first, LoadAndRelease());
        Assert.Equal(rect, LoadAndRelease().Rect);
    }

    /// <summary>
    /// A raster too large for the atlas has a texture of its own: it is the same raster while anything holds its texture, as a
    /// drawing on screen does, and goes with its texture once nothing does, so that art shown once keeps no picture after.
    /// </summary>
    [Fact]
    public void A_raster_of_its_own_lasts_while_its_texture_is_held_and_goes_with_it()
    {
        var art = Art.Draw("large", 40, 20, canvas => canvas.Clear(SKColors.Red));
        var held = art.ForDensity(40);
        Assert.True(held.Texture.Width > TextureAtlas.LargestItem);
        var small = art.ForDensity(1);

        Collect();
        Assert.Same(held, art.ForDensity(40));
        Assert.Same(small, art.ForDensity(1));

        var gone = LetGoOf(art);
        Collect();
        Assert.False(gone.TryGetTarget(out _));
        Assert.Equal(new Color(1, 0, 0, 1), PixelAt(art.ForDensity(40), 0.5f, 0.5f));
        GC.KeepAlive(held);
    }

    private static WeakReference<Texture> LetGoOf(VectorSprite art) => new(art.ForDensity(20).Texture);

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>
    /// Readied in a window, art is painted on the pool and takes its room in an atlas page only when first shown, so that
    /// sending the page for other art meanwhile does not wait for a painting that has not finished, and art readied for a
    /// screen that never opens holds no room.
    /// </summary>
    [Fact]
    public void Art_readied_in_a_window_takes_its_room_once_shown_and_the_page_sent_before_does_not_wait_for_it()
    {
        App.IsHeadless = false;
        using var gate = new ManualResetEventSlim();
        int paintings = 0;
        var slow = Art.Draw("slow", 40, 20, canvas =>
        {
            Interlocked.Increment(ref paintings);
            gate.Wait();
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, 40, 20, red);
        }, paintsAnywhere: true);
        slow.Ready(1);
        var other = Art.Draw("other", 40, 20, _ => { }, paintsAnywhere: true).ForDensity(1);

        Task<PixelRect> sending = Task.Run(other.Texture.TakeDirtyArea);
        bool sentWithoutWaiting = SpinWait.SpinUntil(() => sending.IsCompleted, TimeSpan.FromSeconds(30));
        gate.Set();
        var readied = slow.ForDensity(1);

        Assert.True(sentWithoutWaiting);
        Assert.Same(other.Texture, readied.Texture);
        Assert.True(readied.Rect.X > other.Rect.X, "The readied art took its room before it was shown.");
        Assert.Equal(new Color(1, 0, 0, 1), PixelAt(readied, 0.5f, 0.5f));
        Assert.Equal(1, paintings);
    }

    /// <summary>Art readied and then let go of before any frame showed it is painted afresh, whole, when it is shown.</summary>
    [Fact]
    public void Art_readied_and_let_go_of_unshown_is_painted_again_when_shown()
    {
        App.IsHeadless = false;
        int paintings = 0;
        var art = Art.Draw("let go", 40, 20, canvas =>
        {
            Interlocked.Increment(ref paintings);
            using var blue = new SKPaint { Color = SKColors.Blue };
            canvas.DrawRect(0, 0, 40, 20, blue);
        }, paintsAnywhere: true);
        art.Ready(1);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref paintings) == 1, TimeSpan.FromSeconds(30)));

        art.Unready();
        var shown = art.ForDensity(1);

        Assert.Equal(new Color(0, 0, 1, 1), PixelAt(shown, 0.5f, 0.5f));
        Assert.Equal(2, paintings);
    }

    private static Color PixelAt(Sprite sprite, float u, float v)
    {
        var point = sprite.Rect.PointAt(new Vec2(u, v));
        return sprite.Texture.GetPixel((int)point.X, (int)point.Y);
    }
}
