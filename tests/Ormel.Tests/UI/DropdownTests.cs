/*
 * Builds a dropdown by hand from a box, a list, a caption and a row to copy, opens it with a
 * click, picks a row and checks the value, the caption and the event.
 */
using Ormel.UI;

namespace Ormel.Tests.UI;

public sealed class DropdownTests : UiFixture
{
    private static readonly Vec2 Middle = new(270, 480);

    [Fact]
    public void A_click_opens_the_list_and_a_chosen_row_closes_it_and_says_what_was_chosen()
    {
        var face = Add(new Box(), width: 200, height: 40);
        var dropdown = face.SceneObject.Add<Dropdown>();
        var list = Add(new Box(), face, 200, 200);
        var caption = Add(new Label(), face, 200, 40);
        var option = Add(new Button(), list, 200, 20);
        Add(new Label(), option, 200, 20);
        (dropdown.ListObject, dropdown.OptionsContent, dropdown.Caption, dropdown.OptionTemplate) = (list.SceneObject, list.UiRect, caption, option.SceneObject);
        dropdown.SetOptions(["Canada", "Ireland", "Japan"]);
        var chosen = new List<int>();
        dropdown.ValueChanged += chosen.Add;
        Host.Step();
        Assert.False(dropdown.IsOpen);
        Assert.Equal("Canada", caption.Text);

        // A gesture that starts and ends at the same point is a click.
        Gesture(Middle, Middle);
        Assert.True(dropdown.IsOpen);
        // The template row lives in the same list but is inactive, so the filter leaves the copies
        // made for the options.
        var rows = list.UiRect.Children.Select(row => row.SceneObject).Where(row => row.ActiveSelf).ToList();
        Assert.Equal(["Canada", "Ireland", "Japan"], rows.Select(row => row.GetInChildren<Label>()!.Text));
        rows[2].Require<Button>().Click();
        Assert.Equal((false, "Japan", 2), (dropdown.IsOpen, caption.Text, dropdown.Value));
        Assert.Equal([2], chosen);

        // 7 is past the end of the options. With a single option left the value must come back to
        // 0, and neither call may raise ValueChanged.
        dropdown.SetWithoutNotify(7);
        dropdown.SetOptions(["Kenya"]);
        Assert.Equal((0, "Kenya"), (dropdown.Value, dropdown.Selected));
        Assert.Equal([2], chosen);
    }
}
