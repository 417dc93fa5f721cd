/*
 * Checks the console's controls by what reaches the caller's variables and by what the window
 * shows. A typical test adds controls to Root, calls Open so that they are drawn, acts through
 * Type or Click, and then reads variables, styles or scene objects. The vector tests call the
 * static parser and formatter directly and need no window. The current culture is shared state, so
 * a test that switches it puts it back in a finally block, even when an assertion fails.
 */
using System.Globalization;
using Ormel.UI;
using Trellon.DesignConsole;
using Trellon.Util;

namespace Trellon.Tests.DesignConsole;

public class ConsoleControlTests : ConsoleFixture
{
    [Fact]
    public void Number_fields_take_only_what_parses_within_their_range_in_the_invariant_culture_on_every_machine()
    {
        // In German a dot groups thousands, so 0.55 read in the current culture would become 55.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var (count, share, big) = (1, 0.25f, 5UL);
            Root.AddIntTextField("Count", () => count, value => count = value, 1, 999);
            Root.AddFloatTextField("Share", () => share, value => share = value);
            Root.AddULongTextField("Big", () => big, value => big = value);
            Open();

            // Typed text goes in at the end of the field: 1 becomes 12, then 120. The second 0
            // makes 1200, which is over 999, and count stays at 120.
            Type(0, "2");
            Assert.Equal(12, count);
            Type(0, "0");
            Assert.Equal(120, count);
            Type(0, "0");
            Assert.Equal(120, count);

            Type(1, "0.55", erase: 4);
            Assert.Equal(0.55f, share);
            // The unsigned field refuses any minus sign, even in -0, which .NET itself would parse
            // as 0, but it takes a plus sign.
            Type(2, "-1", erase: 1);
            Assert.Equal(5UL, big);
            Type(2, "7", erase: 2);
            Assert.Equal(7UL, big);
            Type(2, "+8", erase: 1);
            Assert.Equal(8UL, big);
            Type(2, "-0", erase: 2);
            Assert.Equal(8UL, big);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// A comma only separates, so "0,55, 1" has three parts where two are wanted. A refused text
    /// gives a zero vector.
    /// </summary>
    [Theory]
    [InlineData("1, 2", 3, false, 0, 0, 0)]
    [InlineData("1, 2, 3", 3, true, 1, 2, 3)]
    [InlineData(" 1.5 ,-2,3e1", 3, true, 1.5f, -2, 30)]
    [InlineData("1, two, 3", 3, false, 0, 0, 0)]
    [InlineData("0,55, 1", 2, false, 0, 0, 0)]
    public void A_vector_reads_back_only_as_many_numbers_as_it_has_components(
        string text, int length, bool reads, float x, float y, float z)
    {
        Assert.Equal(reads, DesignConsoleVectorControl.TryParse(text, length, out var vector));
        Assert.Equal(new Vec4(x, y, z, 0), vector);
    }

    [Fact]
    public void A_vector_field_shows_its_components_as_it_reads_them()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            // With decimal commas 0,5 would split into two numbers, so Format has to write dots
            // for TryParse to read its text back.
            var text = DesignConsoleVectorControl.Format(0.5f, -1.25f, 3);
            Assert.Equal("0.5, -1.25, 3", text);
            Assert.True(DesignConsoleVectorControl.TryParse(text, 3, out var vector));
            Assert.Equal(new Vec4(0.5f, -1.25f, 3, 0), vector);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Builders_give_the_ranges_titles_and_choices_that_they_promise()
    {
        var day = DayOfWeek.Monday;
        var chosen = Root.AddEnumSelectionGrid("Day", day, value => day = value);
        var title = "First";
        // The title is a function, so after the click the button is found under its new name only.
        Root.AddButton(() => title, _ => title = "Second");
        Root.AddToggle("Sound", false, null);
        Open();

        Click("Wednesday");
        Assert.Equal(DayOfWeek.Wednesday, day);
        Click("First");
        Assert.True(Shows("Second") && !Shows("First"));
        // The upper end is ten times the starting value, 25 for 2.5. Zero would leave the slider
        // no range, so it gets 0.1.
        Assert.Equal(0.1f, Root.AddDynamicRangeSlider("Zero", 0, null).Max);
        Assert.Equal(25f, Root.AddDynamicRangeSlider("Some", 2.5f, null).Max);
        Assert.NotNull(chosen);
    }

    [Fact]
    public void Styles_follow_the_scale_and_a_text_line_that_can_be_selected_is_not_changed_by_typing()
    {
        var line = new DesignConsoleTextControl("Label", "Copy me", selectable: true);
        Root.AddControl(line);
        Open();
        var before = DesignConsoleControl.LabelStyle.FontSize;
        // The selectable line is drawn as a text field, which is why Type can reach it.
        Type(0, "x");
        Assert.Equal(("Copy me", "Copy me"), (line.Text, FieldText(0)));

        DesignConsoleControl.Scale *= 2;
        // A style kept from before the change would still have the old font size.
        Assert.Equal((int)(12 * DesignConsoleControl.Scale), DesignConsoleControl.LabelStyle.FontSize);
        Assert.NotEqual(before, DesignConsoleControl.LabelStyle.FontSize);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(97_025)]
    [InlineData(-2_047_483_648)]
    public void A_slider_shows_its_value_on_one_line_however_long_the_number(float value)
    {
        Root.AddIntSlider("Seed", int.MinValue, int.MaxValue, (int)value, null);
        Open();

        var text = DesignConsoleSliderControl.IntDisplayer(value);
        var shown = SceneObject.Find("Immediate GUI")!.SelfAndDescendants().Select(each => each.Get<Label>()).First(label => label?.Text == text)!;
        Assert.Equal(1, shown.LineCount);
    }

    /// <summary>The thumb is as wide as the bar is high, at every scale.</summary>
    [Fact]
    public void A_sliders_thumb_grows_with_the_console_scale()
    {
        Root.AddSlider("Share", 0, 1, 0.5f, null);
        Open();
        float Thumb() => ((UiRect)SceneObject.Find("Immediate GUI")!.SelfAndDescendants().First(each => each.Name == "Handle").Transform).Rect.Width;

        var scale = DesignConsoleControl.Scale;
        // Halving and doubling in whole numbers gives an even width. At scale 1.125, 23 * 1.125 is
        // 25.875, cut to 25 and then to 24; at three times that scale 77.625 gives 76.
        Assert.Equal(2 * ((int)(23 * scale) / 2), Thumb());
        DesignConsoleControl.Scale = scale * 3;
        Host.StepFrames(3);
        Assert.Equal(2 * ((int)(23 * scale * 3) / 2), Thumb());
    }
}
