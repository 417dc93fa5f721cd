using System.Globalization;
using Network;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Util;
using UserData;

namespace DesignConsole;

/// <summary>
/// Replay sharing under test: the replay switch, a dummy replay in slot 0, test links fed in as if they had been opened, a
/// share link made from a saved slot, and a replay text from a chat line decoded into JSON, with a way to watch it.
/// </summary>
public partial class ReplaySharingScreen : DesignConsoleScreen
{
    public const string DummyGameId = "54899178";
    public const string DummyUserId = "5b0c8e2a-7d41-4f96-a3e5-19c6d2f08b74";
    public const string DummyEventId = "ReplayTest";
    public const string DummyLevelId = "Ambervale_6:2";
    public const string DummySubmittedDate = "2020-02-25T18:14:32.89Z[Universal]";
    public const string DummyReplayLevelId = "Ambervale_6";
    public const string FailedLink = "failed";

    private static string generatedLink = "";
    private static string manualTestLink = "";
    private static string messageReplay = "";

    public ReplaySharingScreen(SaveGame saveGame)
    {
        AddOnOffGrid("Can Do Replays", () => SavedReplaysOverlay.CanDoReplays, value => SavedReplaysOverlay.CanDoReplays = value);
        AddButton("Add Dummy Replay Data", () => AddDummyReplayData(saveGame));
        AddButton("Receive test shared link", () => DynamicLinksService.LinkReceivedAsync(TestSharedReplayLink).FireAndForget());
        AddTextField(() => manualTestLink, text => manualTestLink = text);
        AddButton("Receive manual test link", () => DynamicLinksService.LinkReceivedAsync(manualTestLink).FireAndForget());
        AddText("Generated Link:");
        AddText(() => generatedLink, selectable: true);
        AddButton("Copy to Clipboard", () => generatedLink.CopyToClipboard());
        AddSlots(saveGame.GameData.ReplayData.Replays);
        AddSpace();
        AddTextField(() => messageReplay, text => messageReplay = text);
        AddButton("Decode Message Replay", DecodeMessageReplay);
    }

    /// <summary>A replay link of the development link service, kept in the settings.</summary>
    public static string TestSharedReplayLink => Settings.Get("Links.TestReplayLink");

    /// <summary>The preview picture of the links made here.</summary>
    public static string SocialImageUrl => Settings.Get("Links.TestReplayImageUrl");

    [InjectedProperty]
    public ReplaySharingService ReplaySharingService { get; set; } = null!;

    [InjectedProperty]
    public DynamicLinksService DynamicLinksService { get; set; } = null!;

    /// <summary>Slot 0 gets a replay of a fixed test game, with no opponents.</summary>
    public static void AddDummyReplayData(SaveGame saveGame) => saveGame.GameData.ReplayData.SaveReplay(DummyReplay(), 0);

    /// <summary>A replay of the fixed test game that the house keeps for testers, with no opponents, dated now.</summary>
    public static ReplayInfo DummyReplay()
    {
        var player = new ReplayUser
        {
            GameId = new GameIdentifier(DummyGameId, DummyUserId, DummyEventId, DummyLevelId, DummySubmittedDate, 1, 9),
            MMR = 42,
            Name = "TestUser",
            Score = 3,
            AvatarId = "robot",
        };
        return new ReplayInfo { Player = player, Date = GameTime.Now, LevelId = DummyReplayLevelId, Opponents = [] };
    }

    private void AddSlots(List<ReplayInfo?>? replays)
    {
        if (replays is null)
        {
            return;
        }

        for (var index = 0; index < replays.Count; index++)
        {
            AddSlot(replays[index], index);
        }
    }

    private void AddSlot(ReplayInfo? replay, int index)
    {
        var shown = index.ToString(CultureInfo.InvariantCulture);
        if (replay is null || replay.IsEmpty)
        {
            AddText(string.Format(CultureInfo.InvariantCulture, "Slot {0} is Empty", index));
            return;
        }

        AddButton("Generate Link From Slot " + shown, () => GenerateLinksAsync(replay).FireAndForget());
    }

    private async Task GenerateLinksAsync(ReplayInfo replay)
    {
        var data = ReplaySharingService.MakeBase64StringUrlSafe(replay.ToBase64String());
        var flags = new Dictionary<string, string> { [ReplaySharingService.ReplayDataFlag] = data };
        var link = await DynamicLinksService.CreateLinkAsync(
            flags, ReplaySharingService.DefaultTitle, ReplaySharingService.DefaultDescription, SocialImageUrl, ReplaySharingService.ReplaySharingLinkTag);
        generatedLink = string.IsNullOrWhiteSpace(link) ? FailedLink : link;
    }
}
