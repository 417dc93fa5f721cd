/*
 * Shows a save game as indented JSON on a pushed console screen, whole or one part at a time. Each
 * button builds a fresh MainData when clicked, while the clipboard path parses one from pasted
 * text. Both end in ShowJson, which picks the byte arrays by part name.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Trellon.DesignConsole;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace DesignConsole;

public partial class SaveGameScreen
{
    public const int MetadataBuildNumber = 8782;

    /// <summary>
    /// Paired by index with PartViews. Each name must also have an arm in PartBytes, because an
    /// unmatched name falls through to PreferencesBytes.
    /// </summary>
    private static readonly string[] PartNames = ["MetaBytes", "IdentityBytes", "GameBytes", "TransactionBytes", "PreferencesBytes"];
    private static readonly string[] PartViews = ["Meta", "Identity", "Game", "Transaction", "Preferences"];
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private void AddJsonViews()
    {
        AddButton("View JSON ALL Data", click => ShowJson(click, "All", ViewedRoot(), PartNames));
        AddSpace();
        for (var index = 0; index < PartNames.Length; index++)
        {
            // Copied per pass because the lambda runs later: it would otherwise see the shared
            // index at its final value, 5, past the end of the array.
            var part = PartNames[index];
            var view = PartViews[index];
            AddButton("View JSON " + view + " Data", click => ShowJson(click, view, ViewedRoot(), [part]));
        }
    }

    private MainData ViewedRoot() => new(_saveGame, new Metadata(0, 0, MetadataBuildNumber));

    private void ViewClipboard(ButtonClickParameters click)
    {
        var error = VessicSaveManager.LoadMainRecord(Clipboard.Text, out var root);
        if (error.IsError || root is null)
        {
            var failed = new DesignConsoleScreen("Clipboard Save Data");
            failed.AddText(string.Format(CultureInfo.InvariantCulture, "Failed to parse clipboard string: {0}", error.Code));
            click.Displayer.PushScreen(failed);
            return;
        }

        ShowJson(click, "All", root, PartNames);
    }

    private static void ShowJson(ButtonClickParameters click, string view, MainData root, IEnumerable<string> parts)
    {
        var json = new JsonObject();
        foreach (var part in parts)
        {
            // Parsing nests the part as real JSON instead of one escaped string; bytes that are
            // not valid JSON make Parse throw.
            json.Add(part, JsonNode.Parse(Encoding.UTF8.GetString(PartBytes(root, part))));
        }

        var text = json.ToJsonString(Indented);
        var screen = new DesignConsoleScreen("JSON " + view + " Data");
        screen.AddButton("Copy to Clipboard", () => StringUtil.CopyToClipboard(text));
        screen.AddText(text);
        click.Displayer.PushScreen(screen);
    }

    private static byte[] PartBytes(MainData root, string part) => part switch
    {
        "MetaBytes" => root.MetaBytes,
        "IdentityBytes" => root.IdentityBytes,
        "GameBytes" => root.GameBytes,
        "TransactionBytes" => root.TransactionBytes,
        _ => root.PreferencesBytes,
    };
}
