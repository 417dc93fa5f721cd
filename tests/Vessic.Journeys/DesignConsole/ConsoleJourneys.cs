/*
 * Checks the design console itself: which players can open it, how it holds back the page and the
 * swing beneath it, and how a save slot and a moved clock outlast a restart. The tests launch the
 * game through a Player, work the console by row text and screen title, and compare what the
 * console says with the game's state. Two of them launch the same player twice, since settings and
 * console saves have to carry over between launches.
 */
using Cards;
using GamePlay;
using Trellon.DesignConsole;
using Trellon.Util;
using static GamePlay.VodiStates;
using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

public class ConsoleJourneys
{
    [Fact]
    public void A_test_device_opens_the_console_over_the_home_page_and_a_players_game_never_does()
    {
        using var player = Player.OnATestDevice();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            foreach (var row in new[] { "Search", "Save: Not Saving Changes", "Version Info (build 8782)", "Time", "Environment" })
            {
                game.WaitForText(row, limit: 5);
            }

            game.Picture("root");

            // The wheel stays put under a swipe, on the window or beside it.
            game.Drag(new Vec2(270, 480), new Vec2(20, 480));
            game.Drag(new Vec2(500, 60), new Vec2(40, 60));
            game.Wait(1);
            Assert.Equal(PageType.Home, game.CurrentPage);

            game.TapInConsole("Time");
            game.WaitForText("Use Local Device Time", limit: 5);
            game.DismissConsole();
            // Closing the console does not reset it: opening it again has to return to the Time
            // page and not to the root.
            game.OpenConsole();
            Assert.Equal("Time", DesignConsoleDisplayer.CurrentScreen!.WindowTitle);
            game.Picture("time");
            game.TapInConsole("Back", screen: "Time");
            Assert.True(game.Shows("Quickstart"));
            game.DismissConsole();

            // With the console gone the wheel turns again.
            game.Drag(new Vec2(400, 600), new Vec2(200, 600));
            game.Wait(1);
            Assert.NotEqual(PageType.Home, game.CurrentPage);
        });

        // The same player is launched again with only this setting changed, so the setting alone
        // decides whether the console can be opened.
        player.Settings[Player.TestDeviceSetting] = "false";
        player.Play(static game =>
        {
            game.WaitForHome();
            game.ShiftClick(ConsoleSteps.BesideTheWindow);
            game.Wait(1);
            Assert.False(game.ConsoleIsOpen);
            // The console must be absent from the scene and not just closed.
            Assert.Null(SceneObject.Find("Design Console"));
        });
    }

    [Fact]
    public void A_clock_moved_a_day_on_in_a_used_slot_is_there_after_a_restart()
    {
        using var player = Player.OnATestDevice();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.GivePack("Diamond Pack", Cards.CardPackController.PackResult.slotNow);
            game.WaitForPacks();
            game.TapPackSlot(1);
            game.WaitUntil(() => game.PackSlots[0].State == PackSlot.SlotState.Counting);

            game.OpenConsole();
            // A save slot is chosen before the clock is touched, because the console starts out
            // not saving its changes and the moved clock would be lost with this launch.
            game.TapInConsole("Save: Not Saving Changes");
            game.TapInConsole("Slot 2...", screen: "Save Design Console");
            game.TapInConsole("Use slot", screen: "Save Slot 2");
            game.WaitForText("Changes are being saved automatically to this slot", limit: 5);
            game.TapInConsole("Back");
            game.TapInConsole("Back");
            game.WaitForText("Save: Writing to slot 2", limit: 5);
            game.TapInConsole("Time");
            game.TapInConsole("On", screen: "Time");
            game.TapInConsole("Add 1 Day (Hour * 24)");
            game.Picture("time moved");
            game.DismissConsole();
        });

        player.Play(static game =>
        {
            game.WaitForHome();
            var offset = (GameTime.Now - Clock.UtcNow).TotalSeconds;
            // A day is 86,400 seconds. The two clocks are read one after the other, so a second
            // either way is allowed here, while the stored offset below must be exact.
            Assert.InRange(offset, 86_399, 86_401);
            Assert.Equal(86_400, game.Service<GameplayConfigurationConstantsManager>().Constants.LocalTimeSecondsOffset);

            // The pack had eight hours to go; a day on, it is ready.
            game.WaitUntil(() => game.PackSlots[0].State == PackSlot.SlotState.Ready, limit: 5);
            game.OpenConsole();
            game.WaitForText("Save: Writing to slot 2", limit: 5);
        });
    }

    [Fact]
    public void No_swing_starts_while_the_console_is_open()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.StartSoloHole();
            game.WaitForTurn();
            game.OpenConsole();
            // A whole swing is played out beneath the console: grab, pull and release. The state
            // must still be TeeOff afterwards, which a swing that had started would have left.
            game.Grab();
            game.PullTo(0.6f);
            game.Release();
            game.Wait(1);
            Assert.Equal(State.TeeOff, VodiControlBehaviour.Instance!.State);
            game.Picture("on a hole");
            game.DismissConsole();

            // The same hole then takes a real swing, so the console has given the input back and
            // not blocked it for good.
            game.WaitForTurn();
            game.Swing(0.3f);
        });
    }
}
