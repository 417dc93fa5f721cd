using Network;
using Trellon.DesignConsole;
using Trellon.Util;

namespace DesignConsole;

public partial class MultiplayerScreen
{
    public const string JsonIndent = "  ";

    /// <summary>
    /// Plays the hole against that recording, as a versus game behind the searching dialog or as a duel, and closes the console
    /// either way; the starter itself refuses, with its own toast, a player whose bag could not play.
    /// </summary>
    private void PlayAgainstTargetGame(ButtonClickParameters click, GameIdentifier? identifier)
    {
        if (identifier is not { IsValid: true })
        {
            return;
        }

        if (doAvatarBoopSearch)
        {
            VersusGameStarterManager.StartFakeVersusSearch(identifier, null);
        }
        else
        {
            VersusGameStarterManager.StartDuelSearch(identifier, "", null);
        }

        click.Displayer.CloseConsole();
    }

    private void PasteFromTargetGame(GameIdentifier? identifier)
    {
        if (identifier is not null)
        {
            SetTargetFields(identifier);
        }
    }

    /// <summary>Text that is not an identity in JSON leaves the fields as they were.</summary>
    private void PasteFromClipboard()
    {
        try
        {
            PasteFromTargetGame(PlainJson.Read<GameIdentifier>(Clipboard.Text));
        }
        catch (Exception failure) when (failure is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            EngineLog.Info("The clipboard holds no game identity: " + failure.Message);
        }
    }

    private void CopyToClipboard() => TargetGameIdentifier.ToString().CopyToClipboard();

    /// <summary>Downloads the recording, without judging the identity first, and shows it as JSON or shows why it could not.</summary>
    private void ShowTargetGame(ButtonClickParameters click, GameIdentifier identifier) =>
        AsyncMultiplayerClient.GetSpecificGame(game => click.Displayer.PushScreen(GameScreen(game)), request => click.Displayer.PushScreen(ErrorScreen(request)), identifier);

    private static DesignConsoleScreen GameScreen(AsyncGame game)
    {
        var json = JSONObject.Parse(game.ToString())?.ToString(prettyPrint: true, padding: JsonIndent) ?? "";
        var screen = new DesignConsoleScreen("Game " + game.GameId.GameId);
        screen.AddButton("Copy to Clipboard", json.CopyToClipboard);
        screen.AddText(json, selectable: true);
        return screen;
    }

    private static DesignConsoleScreen ErrorScreen(WebRequest? request)
    {
        var screen = new DesignConsoleScreen("Error");
        screen.AddText("Error fetching");
        screen.AddText(ErrorTextOf(request));
        screen.AddText(request?.Text ?? "");
        return screen;
    }
}
