/*
 * Tests the clubhouse chat and its membership, mostly with Ann founding a clubhouse and Bob
 * joining it on shared services. The callbacks are static, so the clubhouse's key, its group id
 * and the players' ids pass between sessions through Notes. Ann is not in the game while Bob
 * plays; a ServicesVisitor made from her stored anonymous id speaks, kicks or approves in her
 * place, so that the events reach Bob in mid-session. The helpers at the end read the active
 * labels of the scene to check what is drawn.
 */
using Network;
using Ormel.UI;
using Trellon.Ui;
using Trellon.Util;
using static Menu.NavigationDotViewModel;
using static Vessic.Journeys.OnScreen;

namespace Vessic.Journeys;

public sealed class ChatJourneys
{
    /// <summary>
    /// A missing service gives null, which is not true, so it counts as a link that is down.
    /// </summary>
    private static bool LinkIsUp => BcwInit.Bcw.RTTService?.IsRTTEnabled() == true;

    [Fact]
    public void Members_talk_live_under_their_current_names_and_a_kicked_player_loses_the_clubhouse_at_once()
    {
        using var services = new ServicesProcess();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();

        ann.Play(static game =>
        {
            game.FoundClubhouse();
            game.WaitFor("Chat Field", limit: 60);
            game.WaitForText("created the clubhouse", limit: 30);
            // The clubhouse is read only after the chat has reported its founding, as the
            // null-forgiving reads below need it to be set.
            var founded = Clubhouse.CurrentClubhouse!;
            (game.Notes["key"], game.Notes["group"]) = (founded.Data.data.groupKey!, founded.Data.groupId!);
            game.Notes["ann"] = BcwInit.Bcw.GetStoredAnonymousId()!;
        });

        // Notes belong to one player, so whatever Bob needs from Ann's session is copied across
        // before he plays.
        bob.Notes["key"] = ann.Notes["key"];
        bob.Notes["group"] = ann.Notes["group"];
        bob.Notes["ann"] = ann.Notes["ann"];
        bob.Play(static game =>
        {
            game.AskToJoinClubhouseByKey(game.Notes["key"]);
            game.WaitFor("Chat Field", limit: 60);
            game.WaitForText("has joined the clubhouse", limit: 30);

            using var annOnline = new ServicesVisitor(game.Notes["ann"]);
            // The greeting carries markup, and the chat's label is expected to read as
            // MarkupText.Plain renders it.
            const string Greeting = "Welcome, <b>Bob</b>!";
            annOnline.Say(game.Notes["group"], Greeting);
            game.WaitUntil(() => ChatTexts().Contains(MarkupText.Plain(Greeting)), limit: 30, "Ann's line, markup and all, to arrive live");
            game.Picture("chat-live");

            // Five Arabic letters, a space and two emoji, the second of which is a thumb followed
            // by a skin tone. AssertDrawnInItsOwnLetters counts on exactly these numbers, so
            // change the two together.
            const string Arabic = "\u0645\u0631\u062D\u0628\u0627 \U0001F600\U0001F44D\U0001F3FD";
            // Long enough to wrap, with an address in it that offers no spaces to break at.
            const string Long = "The Power Hour starts at eight tonight: https://vodiquallop.example/clubhouse/power-hour/AbCdEfGhIjKlMnOpQrSt so bring your best clubs.";
            annOnline.Say(game.Notes["group"], Arabic);
            annOnline.Say(game.Notes["group"], Long);
            game.WaitUntil(() => ChatTexts().Contains(Qel_EmojiSupport.Filter(Arabic)) && ChatTexts().Contains(Long), limit: 30, "Ann's Arabic and long lines");
            game.Wait(1);
            AssertDrawnInItsOwnLetters(ChatLabel(Qel_EmojiSupport.Filter(Arabic)));
            AssertBubbleFitsItsText(ChatLabel(Long));

            game.Tap("Chat Field");
            game.Type("Hi Ann, thanks!");
            game.Tap("Send Chat Button");
            var chat = game.WaitFor<ClubhouseChatDisplayer>();
            // The flag only tells that sending has ended, not how, so the next check rules out a
            // reported failure before the line is looked for.
            game.WaitUntil(() => !chat.SendingMessage, limit: 30, "Bob's line to be sent and its echo to come back");
            Assert.False(game.Shows("Couldn't send message"), "Bob's line was reported unsent: its echo did not come back, live or in the channel's history");
            game.WaitUntil(() => ChatTexts().Contains("Hi Ann, thanks!"), limit: 30, "Bob's line in the chat");

            // Bob renames himself after his line has been sent, so that Ann's next session can
            // show whether old lines follow the new name.
            game.Tap("Avatar Button");
            game.Tap("Edit Avatar Button", limit: 30);
            game.Tap("Profile Name Field", limit: 30);
            game.Erase(40);
            game.Type("Bobby Birdie");
            game.Tap("Save Button");
            game.WaitUntilGone("Avatar Creation Overlay", limit: 60);
            game.Notes["bob"] = BcwInit.LoggedInUser!.ProfileId;
        });

        ann.Notes["bob"] = bob.Notes["bob"];
        ann.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            game.WaitFor("Chat Field", limit: 60);
            game.WaitUntil(() => SenderNames().Contains("Bobby Birdie"), limit: 30, "Bob's line under his new name");
            game.Picture("chat-renamed");
        });

        bob.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            game.WaitFor("Chat Field", limit: 60);
            // Bob's earlier line shows that the chat has loaded, so the kick reaches him while he
            // is in the clubhouse and not as he is still arriving.
            game.WaitForText("Hi Ann, thanks!", limit: 30);
            using var annOnline = new ServicesVisitor(game.Notes["ann"]);
            annOnline.Kick(game.Notes["group"], game.Notes["bob"]);
            game.WaitFor("Find Clubhouse Button", limit: 30);
            Assert.True(Clubhouse.CurrentClubhouse is null, "the kicked player still has the clubhouse");
            game.WaitForText("removed you from the team", limit: 10);
            game.Picture("chat-kicked");
            game.Answer("OK");
        });
    }

    /// <summary>
    /// A player removed from the team while their link was down learns of it once the link is back: the chat's channel turns
    /// them away, and the page goes back to finding a clubhouse rather than showing a chat that never fills.
    /// </summary>
    [Fact]
    public void A_player_removed_while_offline_loses_the_clubhouse_once_back_online()
    {
        using var services = new ServicesProcess();
        // The switch stands between Bob and the services. Ann's player goes to them directly, so
        // only Bob's link is cut.
        using var line = new ServicesSwitch(services.Url);
        using var ann = services.NewPlayer();
        using var bob = new Player { Settings = { ["Services.Url"] = line.Url } };

        ann.Play(static game =>
        {
            game.FoundClubhouse();
            var founded = Clubhouse.CurrentClubhouse!;
            (game.Notes["key"], game.Notes["group"]) = (founded.Data.data.groupKey!, founded.Data.groupId!);
            game.Notes["ann"] = BcwInit.Bcw.GetStoredAnonymousId()!;
        });

        (bob.Notes["key"], bob.Notes["group"], bob.Notes["ann"]) = (ann.Notes["key"], ann.Notes["group"], ann.Notes["ann"]);
        (bob.Notes["off"], bob.Notes["backend"]) = (line.OffFlag, services.Url + "/backend");
        bob.Play(static game =>
        {
            game.AskToJoinClubhouseByKey(game.Notes["key"]);
            game.WaitFor("Chat Field", limit: 60);
            game.WaitForText("has joined the clubhouse", limit: 30);
            var bob = BcwInit.LoggedInUser!.ProfileId;

            game.ExpectProblem("Error sending");
            // The switch object belongs to the test method, out of reach of this static callback,
            // so it is worked through the flag kept in the notes.
            ServicesSwitch.TurnOff(game.Notes["off"]);

            // The switch hangs up on the real clock; the kick must come once the game has lost its link, or it hears it live.
            game.WaitUntilOnBothClocks(() => !LinkIsUp, 30, "the live link to drop");
            // The visitor is given the services' own address, because the one in Bob's settings
            // leads through the switch, which is off.
            using (var annOnline = new ServicesVisitor(game.Notes["ann"], game.Notes["backend"]))
            {
                annOnline.Kick(game.Notes["group"], bob);
            }

            // The link returns only after the kick is done, so Bob has to find out by
            // reconnecting.
            ServicesSwitch.TurnOn(game.Notes["off"]);
            game.WaitFor("Find Clubhouse Button", limit: 60);
            Assert.Null(Clubhouse.CurrentClubhouse);
        });
    }

    [Fact]
    public void A_player_whose_request_is_accepted_moves_in_without_a_relaunch()
    {
        using var services = new ServicesProcess();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();
        ann.Play(static game =>
        {
            game.FoundClubhouse(byRequest: true);
            var founded = Clubhouse.CurrentClubhouse!;
            (game.Notes["key"], game.Notes["group"]) = (founded.Data.data.groupKey!, founded.Data.groupId!);
            game.Notes["ann"] = BcwInit.Bcw.GetStoredAnonymousId()!;
        });

        (bob.Notes["key"], bob.Notes["group"], bob.Notes["ann"]) = (ann.Notes["key"], ann.Notes["group"], ann.Notes["ann"]);
        bob.Play(static game =>
        {
            game.AskToJoinClubhouseByKey(game.Notes["key"]);
            // This button shows that Bob's request is pending, so there is something for Ann to
            // approve.
            game.WaitFor("Withdraw Request Button", limit: 60);

            // The acceptance is pushed live, so it must come once the link that it travels by is up; that opens on the real clock.
            game.WaitUntilOnBothClocks(() => LinkIsUp, 30, "the live link");
            using var annOnline = new ServicesVisitor(game.Notes["ann"]);
            var body = new System.Text.Json.Nodes.JsonObject
            {
                ["groupId"] = game.Notes["group"],
                ["profileId"] = BcwInit.LoggedInUser!.ProfileId,
                ["role"] = "MEMBER",
                ["attributes"] = new System.Text.Json.Nodes.JsonObject(),
            };
            annOnline.Call("group/approveGroupJoinRequest", body);
            // Still the same session, so the chat can only appear because the running game acted
            // on the approval.
            game.WaitFor("Chat Field", limit: 30);
            Assert.Equal(game.Notes["group"], Clubhouse.CurrentClubhouse!.Data.groupId);
            game.WaitForText("has joined the clubhouse", limit: 30);
        });
    }

    /// <summary>
    /// A shared replay's line names its player only once the clubhouse has answered for them, a moment after the chat has
    /// scrolled to it; the log still ends on that whole line, above the field, and the line's course logo can be read.
    /// </summary>
    [Fact]
    public void A_replay_shared_with_the_team_shows_whole_at_the_foot_of_the_chat_and_names_its_course_in_readable_letters() => Player.PlayOnce(static game =>
    {
        game.FoundClubhouse();
        game.WaitForText("created the clubhouse", limit: 30);
        game.GoToPage(PageType.Home);
        game.FindOpponent();
        game.TeeOff();
        game.PlayHole();
        game.KeepReplay(3);
        game.LeaveResults();
        // The number matches the one given to KeepReplay, so the replay shared is the one just
        // kept.
        game.ShareReplayWithClubhouse(3);
        game.GoToPage(PageType.Clubhouse);
        var line = game.WaitFor("Shared Replay Line", limit: 30);
        // A missing object, a missing label and an empty text all make the condition false, so the
        // wait covers the line appearing before its name.
        game.WaitUntil(() => game.Find("Replay Player")?.Get<Label>()?.Text.Length > 0, limit: 30, "the sharer's name on the line");
        game.Wait(1);
        game.Picture("shared-replay-line");
        var view = ScreenBounds(game.WaitFor<ClubhouseChatDisplayer>().Scroll!.View);
        var shown = ScreenBounds((UiRect)line.Transform);
        // One pixel of slack on either side allows for rounding: in a view from 200 to 900, a line
        // that starts at 199 passes and one that starts at 190 fails.
        Assert.True(shown.YMin >= view.YMin - 1 && shown.YMax <= view.YMax + 1, $"The shared replay's line {shown} stands outside the chat's view {view}.");
        var logo = ScreenBounds(line.Get<ClubhouseSharedReplayMessageRow>()!.CourseLogo.UiRect);
        Assert.True(logo.Height >= 36, $"the course's logo stands {logo.Height:0} px tall");
    });

    [Fact]
    public void A_line_being_typed_shows_its_emoji_and_their_skin_tones_as_pictures_and_erases_each_as_one() => Player.PlayOnce(static game =>
    {
        game.FoundOpenClubhouse();
        game.Tap("Chat Field", limit: 60);
        // Three of these code points belong to emoji but only two pictures are due, since the skin
        // tone joins the thumb before it.
        game.Type("Hi \U0001F44D\U0001F3FD there \U0001F600 ok");
        var field = game.Find("Chat Field")!.Require<TextField>();
        game.WaitUntil(() => Pictures(field.TextLabel) == 2, limit: 10, "both emoji drawn as pictures in the field");
        game.Wait(0.5f);
        Assert.Equal(2, Pictures(field.TextLabel));
        // A tone left as a character of its own would mean that it was not merged into the thumb's
        // picture.
        Assert.DoesNotContain(field.TextLabel.TextLayout.Characters.ToArray(), character => character.CodePoint == 0x1F3FD);
        game.Picture("chat-field-emoji");

        // Four erasures take the k, the o, the space and then the whole second emoji, though it is
        // two UTF-16 units long. The space after "there" stays, and one picture is left.
        game.Erase(4);
        game.Wait(0.5f);
        Assert.Equal(("Hi \U0001F44D\U0001F3FD there ", 1), (field.Text, Pictures(field.TextLabel)));
    });

    private static int Pictures(Label label) => label.TextLayout.Characters.ToArray().Count(character => character.CodePoint == TextCharacter.SpriteCode);

    private static List<string> ChatTexts() => Labels("Chat Text");

    /// <summary>
    /// Finds the one active chat line with exactly this text. None or several fail the test, with
    /// the chat's lines in the message, so a caller's text must be unique in the chat.
    /// </summary>
    private static Label ChatLabel(string text)
    {
        var lines = SceneLoader.AllRoots().SelectMany(root => root.SelfAndDescendants())
            .Where(each => each.ActiveInHierarchy && each.Name == "Chat Text")
            .Select(each => each.Get<Label>()!).Where(label => label.Text == text).ToList();
        Assert.True(lines.Count == 1, $"{lines.Count} chat lines read '{text}'; the chat shows: {string.Join(" | ", ChatTexts())}");
        return lines[0];
    }

    /// <summary>Every Arabic letter has a font to draw it, and each emoji shows as one picture, its skin tone not as another.</summary>
    private static void AssertDrawnInItsOwnLetters(Label label)
    {
        var characters = label.TextLayout.Characters.ToArray();
        Assert.Equal(2, characters.Count(character => character.CodePoint == TextCharacter.SpriteCode));
        // Asks the body font about each Arabic code point in the text, while the count below
        // checks that the letters are also visible in the layout.
        Assert.All(label.Text.EnumerateRunes().Where(rune => rune.Value is >= 0x600 and <= 0x6FF), rune => Assert.True(Font.Body.Face().CanDraw(rune.Value)));
        Assert.Equal(5, characters.Count(character => character.IsVisible && character.CodePoint is >= 0x600 and <= 0x6FF));
    }

    /// <summary>A bubble is as tall as its sender, its text and its time, with the bubble's own margins and no more.</summary>
    private static void AssertBubbleFitsItsText(Label text)
    {
        // A line that fitted on one row would tell little about how the bubble grows, so wrapping
        // is checked first.
        Assert.True(text.LineCount >= 2, "the long line wraps");
        Assert.True(text.UiRect.Rect.Height <= text.TextBounds.Height + 1, $"the text's box {text.UiRect.Rect.Height:0} for its lines {text.TextBounds.Height:0}");
        var column = (UiRect)text.UiRect.Parent!;
        var bubble = (UiRect)column.Parent!;
        // Each child of the column counts its height and 2 more for spacing. Children of 20, 60
        // and 14 make 100, and with a margin of 8 at top and bottom and 1 of tolerance the bubble
        // may be 117 high.
        var content = Enumerable.Range(0, column.ChildCount).Select(i => column.Children[i]).OfType<UiRect>().Sum(rect => rect.Rect.Height + 2);
        Assert.True(bubble.Rect.Height <= content + 2 * 8 + 1, $"the bubble {bubble.Rect.Height:0} for its content {content:0}");
    }

    private static List<string> SenderNames() => Labels("Chat Sender");

    /// <summary>
    /// Searches every scene root but keeps only active objects, so hidden lines do not count. An
    /// object of this name must carry a label, or the read throws.
    /// </summary>
    private static List<string> Labels(string name) =>
        [.. SceneLoader.AllRoots().SelectMany(root => root.SelfAndDescendants())
            .Where(each => each.ActiveInHierarchy && each.Name == name)
            .Select(each => each.Get<Label>()!.Text)];
}
