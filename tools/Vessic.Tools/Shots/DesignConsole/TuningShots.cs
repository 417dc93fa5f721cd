namespace Vessic.Tools;

/// <summary>
/// The scene picker's course page, then on Ambervale's sixth hole after a swing: the golfing hub, the last shot and the
/// pages of effects, sound and the benchmark.
/// </summary>
public sealed class TuningShots : ShotSet
{
    public override Dictionary<string, string> Settings => new() { ["Device.IsTestDevice"] = "true" };

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.OpenConsole();
        game.TapInConsole("Scene Picker");
        game.TapInConsole("Ambervale", screen: DesignConsoleScreen.DefaultTitle);
        game.Picture("tuning-01-scene-picker");
        game.TapInConsole("Ambervale_H06");
        var transitions = game.Service<TransitionControl>();
        game.WaitUntil(() => transitions.GetActiveSceneGameContext() is { GameID: ScenePickerScreen.GameID }
            && !transitions.IsLoading && !transitions.IsCoveringScreen, 90);
        game.WaitForTurn();
        game.Swing(0.6f);
        game.WaitForTurn();
        game.OpenConsole();
        game.TapInConsole("Back", screen: DesignConsoleScreen.DefaultTitle);
        game.TapInConsole("Back", screen: DesignConsoleScreen.DefaultTitle);
        game.TapInConsole("Golfing");
        game.Picture("tuning-02-golfing");
        game.TapInConsole("Last Shot Info");
        game.WaitForText("Course: Ambervale", limit: 5);
        game.Picture("tuning-03-last-shot");
        EffectPageShots.Take(game);
    }
}
