/*
 * Checks what the effect, audio and camera pages of the design console show and accept: the angle
 * to the flag, labels, a wind speed in miles per hour and the text of a volume field. Most checks
 * call a page's static helper directly; the volume test edits a row bound to a real clip under two
 * cultures.
 */
using System.Globalization;
using Audio;
using DesignConsole;
using Ormel.Graphics;

namespace Vessic.Tests;

public class EffectPageTests : CourseTest
{
    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(10, 0, 90)]
    [InlineData(-10, 0, -90)]
    [InlineData(0, -10, 180)]
    public void The_way_to_the_flag_is_measured_clockwise_from_forward_on_the_flat(float x, float z, float degrees)
    {
        var start = new Vec3(3, 1, -2);

        // The flag's height plays no part; straight behind is either half turn.
        float angle = WindScreen.DirectionToFlag(start, start + new Vec3(x, 7, z));
        // Straight behind may come out as 180 or -180, so only there is the sign dropped.
        Assert.Equal(degrees, degrees == 180 ? Math.Abs(angle) : angle, 3);
    }

    [Fact]
    public void The_wind_page_reads_missing_objects_as_not_in_hole_and_labels_spare_quality_rows_unused()
    {
        Assert.Equal("Fastest:", WindLineScreen.LevelLabel(0));
        // The count is one past the last level's index, so this row has no quality level to name.
        Assert.Equal("Unused:", WindLineScreen.LevelLabel(GraphicsQuality.Levels.Count));
        Assert.Equal("0", GameEffectsScreen.LeavesFrequency());
        // Wind speed is written in the current culture, so the expected text is formatted the same
        // way.
        Assert.Equal(22.3694.ToString(CultureInfo.CurrentCulture), WindScreen.MilesPerHour(10));
    }

    [Theory]
    [InlineData("en-US", "0.5", 0.5f)]
    [InlineData("de-DE", "0.5", 0.5f)]
    [InlineData("en-US", "loud", 0.25f)]
    [InlineData("de-DE", "loud", 0.25f)]
    [InlineData("en-US", "1e-1", 0.1f)]
    [InlineData("de-DE", "1e-1", 0.1f)]
    [InlineData("de-DE", "0,5", 0.25f)]
    [InlineData("en-US", "1,000", 0.25f)]
    public void A_volume_field_keeps_what_is_typed_and_sets_the_clip_only_to_a_number_written_with_a_point(
        string culture, string typed, float volume)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            var clip = new AudioFile { Volume = 0.25f };
            var row = new AudioScreen.AudioFileControl(clip);
            // Shown with a point even under de-DE, where a number would otherwise be written 0,25.
            Assert.Equal("0.25", row.Volume);
            row.Volume = typed;
            // The field gives back the typed text even when it is refused, as with 0,5, and the
            // clip stays at 0.25.
            Assert.Equal(typed, row.Volume);
            Assert.Equal(volume, clip.Volume);
        }
        finally
        {
            // Put back even when an assertion throws, so that later code on this thread doesn't
            // run under the test's culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_camera_label_reads_its_field_of_view()
    {
        var camera = new SceneObject("Camera").Add(new Camera { FieldOfView = 60 });
        // The label starts with MainCam although the object is named Camera.
        Assert.Equal("MainCam: 60", Debugger.Describe(camera));
    }
}
