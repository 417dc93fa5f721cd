using Network;
using Trellon.DesignConsole;
using Trellon.Util;

namespace DesignConsole;

public partial class ReplaySharingScreen
{
    /// <summary>Shows the games that a chat line's replay text names, with buttons to copy them and to watch the replay.</summary>
    private void DecodeMessageReplay(ButtonClickParameters click)
    {
        if (Decode(messageReplay) is not { } replay)
        {
            EngineLog.Info("The message holds no replay to decode.");
            return;
        }

        var json = ReplayJson(replay).ToString(prettyPrint: true, padding: MultiplayerScreen.JsonIndent);
        var screen = new DesignConsoleScreen();
        screen.AddButton("Copy to Clipboard", json.CopyToClipboard);
        screen.AddButton("Watch Replay", () => ReplaySharingService.PromptToWatchReplay(replay));
        screen.AddText(json, selectable: true);
        click.Displayer.PushScreen(screen);
    }

    /// <summary>The replay that a text names, or none for a text that is blank, cut short or garbled.</summary>
    public static ReplayInfo? Decode(string text)
    {
        try
        {
            var replay = ReplayInfo.FromShortString(text);
            return replay.Player?.GameId is null || replay.IsEmpty ? null : replay;
        }
        catch (Exception failure) when (failure is FormatException or IndexOutOfRangeException or OverflowException or ArgumentException)
        {
            EngineLog.Warning("The message's replay text cannot be read: " + failure.Message);
            return null;
        }
    }

    public static JSONObject ReplayJson(ReplayInfo replay)
    {
        var json = new JSONObject();
        json.Add("Player", IdentifierJson(replay.Player.GameId));
        if (replay.Opponents is { Count: > 0 } opponents)
        {
            json.Add("Opponents", new JSONValue(new JSONArray(opponents.Select(opponent => IdentifierJson(opponent.GameId)))));
        }

        return json;
    }

    private static JSONValue IdentifierJson(GameIdentifier identifier) => new(JSONObject.Parse(identifier.ToString()));
}
