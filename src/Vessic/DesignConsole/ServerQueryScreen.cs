using System.Globalization;
using Network;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Util;
using UserData;

namespace DesignConsole;

/// <summary>
/// Samples the server's opponent pool as the opponent search sees it: lists over the whole rating range, each listed game
/// downloaded in turn, until a thousand are in hand or a list fails; then how many fail validation or hold time-out strokes.
/// </summary>
public class ServerQueryScreen : DesignConsoleScreen
{
    public const int SampleLimit = 1000;

    private readonly List<AsyncGame> gameList = [];
    private GameFinder? gameFinder;

    public ServerQueryScreen() => AddText("Searching");

    [InjectedProperty]
    public AsyncMultiplayerClient AsyncMultiplayerClient { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    [InjectedProperty]
    public IThreadingUtil ThreadingUtil { get; set; } = null!;

    public override void OnPush()
    {
        gameFinder = new GameFinder(AsyncMultiplayerClient, VessicSaveManager);
        StartSearch();
    }

    /// <summary>A cancelled finder drops every answer still on its way.</summary>
    public override void OnPop()
    {
        base.OnPop();
        gameFinder?.Cancel();
    }

    private void StartSearch()
    {
        if (gameList.Count >= SampleLimit || gameFinder is not { IsDead: false } finder)
        {
            ShowQueryResults();
            return;
        }

        finder.FindGames(games => ThreadingUtil.RunLater(() => AddGameToList(games, 0)), ShowQueryResults, doMaxRange: true);
    }

    private void AddGameToList(AsyncGame[]? games, int index)
    {
        if (gameFinder is not { IsDead: false })
        {
            return;
        }

        if (games is null || index >= games.Length)
        {
            StartSearch();
            return;
        }

        gameFinder?.GetSpecificGame(
            games[index].GameId,
            game =>
            {
                gameList.Add(game);
                RequestNext(games, index);
            },
            () => RequestNext(games, index));
    }

    /// <summary>From a later turn of the main thread: the finder takes a new request only once its callback has returned.</summary>
    private void RequestNext(AsyncGame[] games, int index) => ThreadingUtil.RunLater(() => AddGameToList(games, index + 1));

    private void ShowQueryResults()
    {
        if (gameFinder is { IsDead: true })
        {
            return;
        }

        RemoveAllControls();
        AddText("Results:");
        AddText("Games Found: " + gameList.Count.ToString(CultureInfo.InvariantCulture));
        CheckValidation();
        CheckTimedOutData();
    }

    private void CheckValidation()
    {
        var count = 0;
        foreach (var game in gameList)
        {
            try
            {
                game.FullValidate();
            }
            catch (InvalidDataException failure)
            {
                count++;
                EngineLog.Error("A sampled game fails validation: " + game.GameId);
                EngineLog.Exception(failure);
            }
        }

        AddGameCountPercentage("Games With Errors", count);
    }

    /// <summary>A stroke that ran out of time still counts in the score, but leaves no stroke record behind.</summary>
    private void CheckTimedOutData()
    {
        var count = gameList.Count(HasTimedOutStrokes);
        AddGameCountPercentage("Games With Time-Out Strokes", count);
    }

    private static bool HasTimedOutStrokes(AsyncGame game)
    {
        try
        {
            return !Maths.Approximately(game.Score, game.GetGameData().Length);
        }
        catch (Exception failure) when (failure is InvalidDataException or FormatException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The count and its share of the sample; an empty sample gives the share that 0 ÷ 0 writes.</summary>
    public static string CountLine(string title, int count, int games)
    {
        var share = (double)count / games * 100;
        return string.Format(CultureInfo.InvariantCulture, "{0}: {1} - {2}%", title, count, share.ToString("0.00", CultureInfo.InvariantCulture));
    }

    private void AddGameCountPercentage(string title, int count) => AddText(CountLine(title, count, gameList.Count));
}
