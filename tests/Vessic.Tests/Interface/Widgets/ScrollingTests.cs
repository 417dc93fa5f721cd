/*
 * Checks scrolling lists and the parts that depend on them or move beside them: fading bounds
 * bars, rows built in turn, an expanding panel and an offset edge. Widgets are put on a canvas
 * through Show, and the host is then advanced until their movement can be read from alpha, height
 * or offset. Bar connects a bounds bar to a list and returns the group it fades.
 */
using Menu;
using Ormel.UI;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests;

public sealed class ScrollingTests : CleanHostTest
{
    [Theory]
    [InlineData(3, false, false, false)]
    [InlineData(9, false, false, false)]
    [InlineData(40, false, false, true)]
    [InlineData(40, true, true, true)]
    public void Bounds_bars_show_only_where_more_of_a_long_list_lies(int rows, bool scrolled, bool top, bool bottom)
    {
        // Nine rows and the list's padding fill the view exactly.
        ScrollView list = Show(() => ScrollList(0, Enumerable.Range(0, rows).Select(_ => Group().Height(100))).Size(300, 900 + 2 * Space.S));
        var bars = Enum.GetValues<ScrollRectBoundsBar.Direction>().Select(direction => Bar(list, direction)).ToArray();
        // A position of 1 is the top. With 40 rows, 3100 units lie outside the view, so 0.998
        // scrolls about 6 units, enough for the top bar while more still lies below.
        list.VerticalNormalizedPosition = scrolled ? 0.998f : 1;
        Host.Run(0.5f);

        // Bars come in the order of the enum, and the last two must stay hidden for this vertical
        // list.
        Assert.Equal([top, bottom, false, false], bars.Select(bar => bar.Alpha > 0.99f));
        // No bar may be left partway through its fade.
        Assert.All(bars, bar => Assert.True(bar.Alpha is 0 or > 0.99f));
    }

    [Fact]
    public void Rows_that_come_into_view_together_are_built_one_after_another()
    {
        ScrollView list = Show(() => ScrollList(0, Enumerable.Range(0, 5).Select(_ => Group())).Size(300, 900));
        UiRect line = Show(() => Group().Size(10).At(Anchor.Bottom));
        var built = new List<float>();
        float start = Time.Now;
        foreach (var row in list.Content.Children)
        {
            // The callback notes when each row is built, so the gaps between rows can be measured.
            row.SceneObject.Add<ScrollRectContentBox>().Setup(new Row(), 100, list, line, (_, _) => built.Add(Time.Now - start));
        }

        Host.Run(0.5f);
        Assert.Equal(5, built.Count);
        // Neighbouring rows are due about a fifteenth of a second apart, with 0.02 allowed for
        // frame length.
        Assert.All(built.Zip(built.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.0667f - 0.02f, 0.0667f + 0.02f));
    }

    [Fact]
    public void A_panel_closed_and_opened_in_one_frame_keeps_its_height_and_a_closed_one_opens_to_its_full_height()
    {
        UiRect panel = Show(() => Group().Size(300, 200));
        var expansion = panel.SceneObject.Add(new ExpansionController { FullHeight = 200 });
        Host.Step();
        // A panel starts closed, at zero height, until it is told to expand.
        Assert.True(expansion.Hidden);
        Assert.Equal(0, panel.Height);

        expansion.SetExpanded(true);
        Host.Run(0.3f);
        Assert.Equal(200, panel.Height, 0.01f);

        expansion.SetExpanded(false);
        // Both calls fall in one frame and must cancel out. Every following frame is sampled
        // because a brief dip would be gone by the end.
        expansion.SetExpanded(true);
        var heights = new List<float>();
        for (var frame = 0; frame < 20; frame++)
        {
            Host.Step();
            heights.Add(panel.Height);
        }

        Assert.False(expansion.Hidden);
        Assert.All(heights, height => Assert.Equal(200, height, 0.01f));
    }

    [Fact]
    public void The_largest_offset_in_force_moves_the_top_edge()
    {
        UiRect panel = Show(() => Group().Size(300, 200));
        var scroller = panel.SceneObject.Add(new RectTransformOffsetScrollerComponent
        {
            PermittedFactors = [new("A", -100), new("B", -40)],
        });
        scroller.AddOffsetFactor("A");
        scroller.AddOffsetFactor("B");
        scroller.AddOffsetFactor("Unknown");
        Host.Run(1);
        // Of -100 and -40 the larger, -40, wins, and a name that is not among the permitted
        // factors has no effect.
        Assert.Equal(-40, panel.OffsetMax.Y, 0.5f);

        scroller.RemoveOffsetFactor("B");
        Host.Run(1);
        // Once B is gone, A is the only factor in force.
        Assert.Equal(-100, panel.OffsetMax.Y, 0.5f);
    }

    private CanvasGroup Bar(ScrollView list, ScrollRectBoundsBar.Direction direction)
    {
        CanvasGroup group = Show(() => Group().Size(10)).SceneObject.Add<CanvasGroup>();
        var bar = group.SceneObject.Add(new ScrollRectBoundsBar { BarDirection = direction, FadedGroup = group });
        bar.SetScrollRect(list);
        return group;
    }

    /// <summary>
    /// Builds the widget and puts it on a canvas inside one Template.Build call, then lets two
    /// frames pass before the test uses it.
    /// </summary>
    private T Show<T>(Func<T> build)
        where T : ISceneNode
    {
        T widget = Template.Build(() => build().Do(made => RootCanvas(0, made)));
        Host.StepFrames(2);
        return widget;
    }

    /// <summary>
    /// Carries no data, since the test looks only at when rows are built.
    /// </summary>
    private sealed class Row : IScrollRectContentData;
}
