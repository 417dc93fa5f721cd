using GamePlay;
using Menu;
using Network;
using RedaRuzaRavi;
using UserData;
using VodiPhysics;

namespace Vessic.Tools;

/// <summary>Steps that put the game on a hole without going through the menus.</summary>
public static class PlaySteps
{
    public static Hole FirstHole => VideDizora.Instance.VodiCourses["Mossbend"].Holes[0];

    public static ClubItem[] StarterClubs => [.. VideDizora.Instance.TutorialData.StarterClubs];

    /// <summary>A game with the starter clubs. With opponents it is played in the first one's wind.</summary>
    public static GameContext NewGame(this GameDriver game, GameType type, Hole[] holes, params AsyncGame[] opponents)
    {
        var context = new GameContext(
            SaveInstanceController.SaveGame, type, "Driven", [.. holes.Select(hole => new HoleLocation(hole))],
            game.Service<GroundsKeeperControl>(),
            versus: opponents.Length > 0 ? new GameContextVersusInfo(opponents, false) : null,
            dontSavePartialGame: type != GameType.Tournament);
        context.ClubHand = StarterClubs;
        return context;
    }

    /// <summary>From start-up to the beginning of the fly-over.</summary>
    public static GameContext StartSoloHole(this GameDriver game, Hole? hole = null)
    {
        game.WaitForMenu();
        return game.GoToHole(game.NewGame(GameType.Solo, [hole ?? FirstHole]));
    }

    public static GameContext GoToHole(this GameDriver game, GameContext context)
    {
        var transitions = game.Service<TransitionControl>();
        transitions.GoToHole(context);
        game.WaitUntil(() => transitions.GetActiveSceneGameContext() == context && !transitions.IsLoading
            && !transitions.IsCoveringScreen);
        return context;
    }

    /// <summary>
    /// Stills the air over the hole that is being played, in place of the wind it drew on loading, so that a shot lands in the
    /// same place on every run.
    /// </summary>
    public static void Calm(this GameContext context) => context.GameManagement.GroundsKeeper.CourseConditions!.SetWindSpeed(0, 0);

    public static void WaitForState(this GameDriver game, params VodiStates.State[] states) =>
        game.WaitUntil(() => VodiControlBehaviour.Instance is { } control && states.Contains(control.State), 90);

    /// <summary>A hole played out with the starter clubs in a light wind, for use as an opponent.</summary>
    public static DetachedRound PlayDetachedRound(this GameDriver game, Hole hole)
    {
        var wind = DataAsset.Create<CourseConditions>();
        wind.SetWindSpeed(2, 70);
        var practice = new PracticeHole(hole);
        var round = new DetachedRound(practice, game.Service<VessicSaveManager>().CurrentSaveGame, StarterClubs, wind);
        new ComputerGolfer(Skill.Flawless, practice.Chart, seed: 0).PlayOut(round);
        return round;
    }
}
