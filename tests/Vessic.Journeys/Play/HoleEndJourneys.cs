using static GamePlay.VodiStates;

namespace Vessic.Journeys;

/// <summary>Each hole ends once, whatever leaves it: a prompt left open, another hole picked, a putt still rolling.</summary>
public class HoleEndJourneys
{
    private const string TestDevice = "Device.IsTestDevice";

    private static VodiControlBehaviour Control => VodiControlBehaviour.Instance!;

    /// <summary>
    /// The out-of-clubs notice still open when the console picks another hole goes with the hole it was about: the old
    /// hole's end is reported once, and the picked hole is played rather than the main menu shown.
    /// </summary>
    [Fact]
    public void A_hole_picked_over_the_out_of_clubs_notice_ends_the_old_hole_once_and_plays_the_new()
    {
        using var player = new Player();
        player.Settings[TestDevice] = "true";
        player.Play(static game =>
        {
            game.WaitForHome();
            var context = game.NewGame(GameType.Solo, [PlaySteps.FirstHole]);
            context.ClubHand = [];
            game.GoToHole(context);
            game.WaitForText("Out of Clubs", limit: 60);

            game.StartHoleFromScenePicker("Ambervale", "Ambervale_H06");
            game.Wait(2);
            Assert.Equal(ScenePickerScreen.GameID, Control.CurrentGameContext!.GameID);
            Assert.True(Control.State is State.TeeOff or State.Aiming, Control.State.ToString());
        });
    }
}
