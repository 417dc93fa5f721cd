/*
 * Turns a player, a tournament or a set of recordings into a GameContext. Each public method
 * settles the holes first and calls the long GameContext constructor, which sizes the progress and
 * picks the clubs where it can. Texts are filled in afterwards, as are a tournament's extra rules
 * and the results of holes already played.
 */
using Menu;
using Network;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using Tournaments;
using Tournaments.Config;
using UserData;
using VodiPhysics;

namespace GamePlay;

/// <summary>Builds the contexts of duels, tournament runs and games against recordings.</summary>
public class GameContextFactory(VideDizora videDizora, GroundsKeeperControl groundsKeeper, INameReplacer nameReplacer)
{
    /// <param name="player">Whom to challenge.</param>
    /// <param name="hole">Null for a random one.</param>
    public GameContext CreateDuelContext(IPlayer player, Hole? hole = null)
    {
        // The random pick is limited to holes that exist and allow duels, and throws if there are
        // none. A hole passed in by the caller is not checked against either condition.
        hole ??= videDizora.VodiCourses.RandomHole(each => each.Exists() && each.AvailableForDuels)
            ?? throw new InvalidOperationException("Could not select a hole for the duel");
        var context = new GameContext(
            SaveInstanceController.SaveGame, GameType.Duel, "DuelChallengePlayer", [new HoleLocation(hole)], groundsKeeper,
            duel: new GameContextDuelInfo(player));

        // The header uses the name that the replacer gives back. HeaderName doubles its braces:
        // {Al} goes into the header as {{Al}} and becomes {Al} again when the header is formatted
        // once more.
        nameReplacer.CheckNameReplacement(player.Name, out string? name);
        context.DisplayStrings.DisplayName = "Duel Challenge";
        context.DisplayStrings.DisplayDescription = "Make it hard to beat";
        context.DisplayStrings.GameTypeHeader = string.Format(videDizora.DuelData.DuelChallengeTitleString, GameContextDisplayStringInfo.HeaderName(name));
        return context;
    }

    public GameContext CreateTournamentContext(SaveGame saveGame, TournamentConfig tournament, TournamentProgress progress)
    {
        // The cutoff drops fractions of a second before it is scaled to milliseconds, so 90.7
        // seconds become 90000. Saving partial games is switched on here, against the
        // constructor's default.
        var context = new GameContext(
            saveGame, GameType.Tournament, tournament.TournamentID, [.. tournament.HoleLocations], groundsKeeper,
            returnToMenuPage: NavigationDotViewModel.PageType.Tournament,
            dontSavePartialGame: false,
            gameCutoffTime: (long)(tournament.EndDateTime - DateTime.UnixEpoch).TotalSeconds * 1000,
            scoreMetric: tournament.ScoreMetricType);

        Describe(context.DisplayStrings, tournament);
        if (tournament.ChallengeRequirements.Count > 0)
        {
            // The requirements are copied into a new list. No locations are given, because the
            // holes are already in the context.
            var rules = new RuntimeChallengeData([.. tournament.ChallengeRequirements], null);
            context.Challenge = new GameContextChallengeInfo(rules, fromGameBoard: false);
        }

        // Has to wait for the constructor, which creates the arrays that are filled here.
        RestoreProgress(context.GameProgress, progress);
        return context;
    }

    /// <summary>The context has no clubs until the caller sets them.</summary>
    /// <exception cref="InvalidDataException">One of the games is not <see cref="AsyncGame.IsPlayable"/>.</exception>
    public GameContext CreateVersusContext(
        AsyncGame[] games, GameType gameType, NavigationDotViewModel.PageType? returnToMenuPage, string? gameTitle)
    {
        // At least one game is needed, and the first alone decides the hole and the add-on scenes.
        // It is checked here because its hole is read before the constructor checks all the games.
        AsyncGame first = games[0];
        first.EnsurePlayable();
        var location = new HoleLocation(first.Hole!, first.AddOnScenes is { Length: > 0 } addOns ? addOns : null);
        var context = new GameContext(
            null, gameType, "VersusSearchGame", [location], groundsKeeper,
            versus: new GameContextVersusInfo(games, canChangeOpponentNames: gameType == GameType.Versus),
            returnToMenuPage: returnToMenuPage);

        context.DisplayStrings.DisplayName = "Versus";
        context.DisplayStrings.DisplayDescription = "Beat your rival to the flag!";
        context.DisplayStrings.GameTypeHeader = gameTitle;
        return context;
    }

    private static void RestoreProgress(GameContextGameProgress progress, TournamentProgress played)
    {
        // The number of finished holes is also the index of the next: two results put the player
        // on index 2, the third hole.
        progress.SceneIndex = played.StrokesSoFar.Count;
        // The smaller of the two counts is used, so that more results than holes cannot run past
        // the arrays.
        for (int i = 0; i < Math.Min(progress.SceneIndex, progress.Scores.Length); i++)
        {
            progress.SetSceneScore(i, played.StrokesSoFar[i]);
            // Milliseconds become seconds, 45500 giving 45.5, and a missing time counts as 0.
            progress.SetScenePlayTime(i, played.MillisecondsTakenSoFar.ElementAtOrDefault(i) / 1000f);
        }
    }

    private void Describe(GameContextDisplayStringInfo texts, TournamentConfig tournament)
    {
        ConfigurableDialogData tooLate = videDizora.TournamentConfig.NotCompleteBeforeTournamentEndDialog;
        // One name serves both as the game's title and as the tournament's.
        texts.TournamentName = texts.DisplayName = tournament.DisplayName;
        texts.TournamentSubheader = tournament.SubheaderContinue;
        texts.DisplayDescription = tournament.Description;
        texts.GameTypeHeader = tournament.PregameHolesText;
        texts.TimeCutoffTitle = tooLate.Title;
        texts.TimeCutoffMessage = tooLate.MessageText;
    }
}
