/*
 * Draws the search page and runs a search for recorded games through AsyncMultiplayerClient.
 * FindMatchingGames checks the target fields and sends the request, and one of two callbacks
 * stores the outcome in searchResults and searchResultsMessage. The page is then cleared and built
 * again, because the rows for found games are made in a loop while building and would not follow a
 * later change of the list. A found game's buttons hand its identity to the play and view methods
 * that the main page uses too.
 */
using System.Globalization;
using Network;

namespace DesignConsole;

public partial class MultiplayerScreen
{
    public const string MissingRequiredInfo = "Missing required info!";

    private readonly List<AsyncGame> searchResults = [];
    private string searchResultsMessage = "";

    private void BuildSearchScreen()
    {
        AddTextField("Game ID <color=red>(required)</color>", () => targetGameId, text => targetGameId = text);
        AddIntTextField("Config Version <color=red>(required)</color>", () => targetConfigVersion, value => targetConfigVersion = value);
        AddIntTextField("Physics Version <color=red>(required)</color>", () => targetPhysicsVersion, value => targetPhysicsVersion = value);
        AddTextField("User ID", () => targetUserId, text => targetUserId = text);
        AddTextField("Event ID <color=red>(required. leave blank for none)</color>", () => targetEventId, text => targetEventId = text);
        AddTextField("Level ID", () => targetLevelId, text => targetLevelId = text);
        AddSpace();
        AddButton("Search", FindMatchingGames);
        AddSpace();
        // Passed as a function, while the rows below are fixed when the page is built.
        AddText(() => searchResultsMessage);
        foreach (var game in searchResults)
        {
            AddFoundGame(game.GameId);
        }
    }

    private void AddFoundGame(GameIdentifier identifier)
    {
        AddSpace();
        AddText(identifier.ToString(prettyPrint: true));
        AddButton("Play Game", click => PlayAgainstTargetGame(click, identifier));
        AddButton("View Game", click => ShowTargetGame(click, identifier));
    }

    /// <summary>Asks the server only when the fields that pick out one recording are filled in.</summary>
    private void FindMatchingGames()
    {
        // Clearing comes before the check, as both outcomes start from an empty page; otherwise
        // the rebuilt fields would be added below the old ones.
        RemoveAllControls();
        // A version of 0, which an unfilled field holds, counts as missing. User, level and event
        // may stay blank, a blank event meaning none.
        if (string.IsNullOrWhiteSpace(targetGameId) || targetPhysicsVersion < 1 || targetConfigVersion < 1)
        {
            searchResultsMessage = MissingRequiredInfo;
            BuildSearchScreen();
            return;
        }

        AddText("Searching");
        AsyncMultiplayerClient.SearchGames(
            ShowSearchResults, ShowSearchError, targetGameId, targetPhysicsVersion, targetConfigVersion, targetUserId, targetEventId, targetLevelId);
    }

    private void ShowSearchResults(AsyncGame[] games)
    {
        searchResultsMessage = string.Format(CultureInfo.InvariantCulture, "Found {0} Games.", games.Length);
        searchResults.Clear();
        searchResults.AddRange(games);
        // Takes away the "Searching" text before the fields and rows return.
        RemoveAllControls();
        BuildSearchScreen();
    }

    private void ShowSearchError(WebRequest? request)
    {
        searchResultsMessage = "Error: " + ErrorTextOf(request);
        searchResults.Clear();
        RemoveAllControls();
        BuildSearchScreen();
    }

    /// <summary>
    /// The fixed text covers both a missing request and a request with no error text.
    /// </summary>
    private static string ErrorTextOf(WebRequest? request) => request?.ErrorText ?? "the reply could not be read";
}
