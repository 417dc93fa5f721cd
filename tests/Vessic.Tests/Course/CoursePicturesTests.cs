/*
 * Paints a course logo and a hole map once headless and once as in a window, and compares them
 * pixel by pixel. Make builds a new picture for each run, so the second is not simply the first
 * one's finished raster.
 */
using Ormel.Graphics;
using RedaRuzaRavi;
using Vessic.Scenes;

namespace Vessic.Tests;

public class CoursePicturesTests : CourseTest
{
    // In a window these are painted on the pool, the map building its hole there for the trees; the pictures must not change.
    [Theory]
    [InlineData("logo")]
    [InlineData("map")]
    public void A_course_picture_painted_on_the_pool_is_the_one_painted_on_the_main_thread(string picture)
    {
        Assert.Equal(PixelsOf(picture, headless: true), PixelsOf(picture, headless: false));
        Assert.Empty(Host.Problems);
    }

    private static VectorSprite Make(string picture) => picture == "logo"
        ? (VectorSprite)new CourseArt().Load("Mossbend_LogoHorizontal", typeof(VectorSprite))!
        : new HoleChart(HoleLayout.Load(new HoleId("Mossbend", 1)), Hole.MapType.Horizontal).ToSprite();

    private static List<Color> PixelsOf(string picture, bool headless)
    {
        // Set before the picture is made, since making and rasterizing it both depend on the mode.
        // It is static, so the finally block puts it back for the tests that follow.
        App.IsHeadless = headless;
        try
        {
            Sprite raster = Make(picture).ForDensity(1);
            Rect area = raster.Rect;
            List<Color> pixels = [];
            for (int y = (int)area.YMin; y < (int)area.YMax; y++)
            {
                for (int x = (int)area.XMin; x < (int)area.XMax; x++)
                {
                    pixels.Add(raster.Texture.GetPixel(x, y));
                }
            }

            // Two blank pictures would compare as equal, so at least one pixel must have been
            // painted.
            Assert.Contains(pixels, pixel => pixel.A > 0);
            return pixels;
        }
        finally
        {
            App.IsHeadless = true;
        }
    }
}
