/*
 * Presses the plus and minus buttons of the player data screen and checks that the level moves by
 * one and stops at 1.
 */
using DesignConsole;
using Trellon.DesignConsole;
using Vessic.Tests.Managers;

namespace Vessic.Tests.DesignConsole;

public sealed class PlayerDataScreenTests : ManagerTest
{
    [Theory]
    [InlineData(1, "-", 1)]
    [InlineData(2, "-", 1)]
    [InlineData(1, "+", 2)]
    public void The_level_buttons_step_the_level_but_never_below_the_first(int level, string button, int expected)
    {
        Game.Experience.Level = level;
        var screen = new PlayerDataScreen(Game, forRecovery: false);
        // The level buttons must stay in the screen's first control row, because their short
        // titles are looked up only there.
        var row = screen.Controls.OfType<DesignConsoleControlRow>().First();
        row.Controls.OfType<DesignConsoleButtonControl>().Single(control => control.Title == button).Press(null!, screen);

        Assert.Equal(expected, Game.Experience.Level);
    }
}
