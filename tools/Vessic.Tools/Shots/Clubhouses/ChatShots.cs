using Network;
using Ormel.UI;
using Trellon.Util;
using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>The team chat: a house clubhouse joined, a member who writes (in Arabic and emoji too) and is renamed, the player's own lines, and a hole the player shares.</summary>
public sealed class ChatShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.OpenClubhousesAtLevelThree();
        game.Tap("Find Clubhouse Button", limit: 30);
        game.Tap("Join Clubhouse Button", limit: 30);
        game.WaitFor("Chat Field", limit: 60);
        var group = Clubhouse.CurrentClubhouse!.Data.groupId!;
        using var mira = new ServicesVisitor("chat-shots-mira");
        mira.Rename("Mira Fairway");
        mira.Join(group);
        mira.Say(group, "Welcome aboard! We play the Power Hour every evening.");
        mira.Say(group, "Try <b>bold</b> markup: it shows as typed.");
        mira.Say(group, "\u0645\u0631\u062D\u0628\u0627 \u0628\u0627\u0644\u0641\u0631\u064A\u0642! \U0001F600\u26F3");
        mira.Say(group, "The weekly drive ends on Sunday, so bring your best clubs tonight and we can reach the next tier together.");
        game.WaitForText("shows as typed", limit: 30);
        game.Tap("Chat Field");
        game.Type("Thanks! Glad to be here.");
        game.Tap("Send Chat Button");
        game.WaitForText("Glad to be here", limit: 30);
        game.Tap("Chat Field");
        game.Type(new string('x', 12));
        game.Wait(1);
        game.Picture("chat-1-lines");
        game.GoToPage(PageType.Home);
        game.GoToPage(PageType.Clubhouse);
        game.WaitForText("Glad to be here", limit: 30);
        game.Wait(1);
        game.Picture("chat-2-history");
        TapAndPicture(game, "Avatar Button", "Clubhouse Member Overlay", "chat-3-own-profile", settle: 1.5f);
        game.Escape();
        game.WaitUntilGone("Clubhouse Member Overlay");
        ShareAHole(game);
    }

    /// <summary>A versus hole kept and shared with the team: its row in the chat, with the hole, the player and the course.</summary>
    private static void ShareAHole(GameDriver game)
    {
        game.GoToPage(PageType.Home);
        game.FindOpponent();
        game.TeeOff();
        game.PlayHole();
        game.KeepReplay(3);
        game.LeaveResults();
        game.ShareReplayWithClubhouse(3);
        game.GoToPage(PageType.Clubhouse);
        game.WaitFor("Shared Replay Line", limit: 60);
        game.WaitUntil(() => game.Find("Replay Player")?.Get<Label>()?.Text.Length > 0, limit: 30, "the sharer's name on the line");
        game.Wait(1);
        game.Picture("chat-4-shared-replay");
    }
}
