using Ormel.UI;
using Trellon.Util;
using Vessic.Scenes;

namespace Vessic.Tests;

public sealed class AdFilmLookTests : CleanHostTest
{
    // A shape in the colour of the game's buttons reads as one: on the films, only what can be tapped wears it.
    [Fact]
    public void Only_buttons_on_a_film_wear_the_buttons_green()
    {
        var window = AdFilmScreens.Window.Instantiate();
        List<Box> green = [];
        foreach (var film in window.Films)
        {
            window.Player.Clip = film;
            window.Player.Prepare();
            Assert.Contains(window.SceneObject.GetAllInChildren<Label>(includeInactive: true), label => label.Text == "Play free today");
            green.AddRange(window.SceneObject.GetAllInChildren<Box>(includeInactive: true).Where(box => box.Color == Palette.Go || box.Style.Top == Theme.Go.Top));
            window.Player.Stop();
        }

        Assert.All(green, box => Assert.True(InAButton(box.Transform), $"'{box.SceneObject.Name}' looks like a button and is none"));
    }

    private static bool InAButton(Transform? at) => at is not null && (at.SceneObject.Get<Button>() is not null || InAButton(at.Parent));
}
