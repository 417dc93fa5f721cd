using static GamePlay.VodiStates;

namespace Vessic.Journeys;

public class TuningJourneys
{
    private const string TestDevice = "Device.IsTestDevice";
    private const string SixthHole = "Ambervale_H06";

    [Fact]
    public void The_scene_picker_starts_the_sixth_hole_of_Ambervale_and_the_swing_is_played_there()
    {
        using var player = new Player();
        player.Settings[TestDevice] = "true";
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Scene Picker");
            game.WaitForText("Comma separated list of challenge requirement ids", limit: 5);
            game.TapInConsole("Ambervale", screen: "Design Console");
            game.TapInConsole(SixthHole);
            game.WaitUntil(() => !game.ConsoleIsOpen, limit: 5);

            var transitions = game.Service<TransitionControl>();
            game.WaitUntil(() => transitions.GetActiveSceneGameContext() is { GameID: ScenePickerScreen.GameID }
                && !transitions.IsLoading && !transitions.IsCoveringScreen, 90);
            game.WaitForTurn();
            var context = VodiControlBehaviour.Instance!.CurrentGameContext!;
            Assert.Equal(ScenePickerScreen.GameID, context.GameID);
            Assert.Equal(SixthHole, context.CurrentLocation.Hole.SceneName);
            game.Swing(0.6f);
            game.WaitForTurn();
            Assert.Contains(VodiControlBehaviour.Instance!.State, new[] { State.Aiming, State.End });
            game.Picture("after a swing");
        });
    }
}
