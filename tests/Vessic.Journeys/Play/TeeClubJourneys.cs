using GamePlay;
using GameUI;
using Ormel.UI;
using Trellon.Util;
using static GamePlay.VodiStates;

namespace Vessic.Journeys;

/// <summary>
/// The opponent plays first on a versus hole, and its shot banner goes by itself after eight seconds. Less than a second
/// later the player's tee is up, with the club cards across the bottom where the banner's "Tap to continue" was.
/// </summary>
public class TeeClubJourneys
{
    private const string Late = "late";

    private static VodiControlBehaviour Control => VodiControlBehaviour.Instance!;

    /// <summary>
    /// A tap on the hint while the banner shows leaves the tee to the driver, through to the swing. A tap in the same place
    /// that comes once the banner has gone lands on the card lying under the hint, which takes its club, and the log says so.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tap_that_closes_the_opponents_banner_leaves_the_driver_on_the_tee(bool tapsAfterTheBannerHasGone)
    {
        // The steps run in the game's own process, so the case goes there in the notes.
        using var player = new Player { Notes = { [Late] = tapsAfterTheBannerHasGone ? "true" : "false" } };
        player.Play(static game => TapTheHintAndSwing(game, game.Notes[Late] == "true"));
    }

    private static void TapTheHintAndSwing(GameDriver game, bool tapsAfterTheBannerHasGone)
    {
        game.WaitForMenu();
        var rival = HousePool.Read("Mossbend").First(each => each.Hole == PlaySteps.FirstHole);
        var context = game.GoToHole(game.NewGame(GameType.Versus, [PlaySteps.FirstHole], rival));
        var clubLines = new List<string>();
        Action<LogEntry> listen = entry => NoteClubLine(entry.Message, clubLines);
        EngineLog.Written += listen;
        WaitForTheOpponentsBanner(game);
        var hint = TapToContinue();

        if (tapsAfterTheBannerHasGone)
        {
            game.WaitUntil(() => Control.State == State.TeeOff && CardUnder(hint) is not null, 20, "the tee's cards");
        }
        else
        {
            game.Wait(1);
        }

        // The card under the hint is read before the tap: once the club is taken the fan lays itself out again.
        var pressed = tapsAfterTheBannerHasGone ? CardUnder(hint)!.ClubItem : null;
        game.TapAt(hint);
        Assert.True(game.WaitForTurn());
        var bag = context.GolferBag;
        var driver = bag.GetClubHand().First(club => club.IsDriver);
        var expected = pressed ?? driver;
        Assert.Equal(tapsAfterTheBannerHasGone, expected != driver);

        game.Swing(0.3f);
        EngineLog.Written -= listen;
        Assert.Same(expected, context.GameManagement.VodiPlayer.GetGameRecord().GetStroke(0).Club);
        string[] teeOff = [$"Tee-off club: {driver.Name} (slot {bag.GetClubSlot(driver)}), the first usable driver"];
        string[] tapped =
        [
            $"Club card {bag.GetClubSlot(expected)} pressed: {expected.Name}",
            $"Swinging with {expected.Name} (slot {bag.GetClubSlot(expected)}); the turn began with {driver.Name}",
        ];
        Assert.Equal(tapsAfterTheBannerHasGone ? [.. teeOff, .. tapped] : teeOff, clubLines);
    }

    private static void WaitForTheOpponentsBanner(GameDriver game)
    {
        var intro = Screen.Size * new Vec2(0.5f, 0.4f);
        game.WaitUntil(
            () =>
            {
                if (Control.State == State.Start)
                {
                    game.TapAt(intro);
                }

                return Control.State == State.OpponentShotInfo;
            },
            60,
            "the opponent's shot banner");
        game.WaitUntil(() => GeneralUIHint().ActiveInHierarchy, 5, "the banner's hint");
    }

    private static SceneObject GeneralUIHint() => SceneObject.FindComponent<GeneralUI>()!.tapToSkipBottom;

    private static Vec2 TapToContinue() => ((UiRect)GeneralUIHint().Transform).ScreenCenter;

    /// <summary>The card that a press at this point would reach, once its face is dealt.</summary>
    private static PreShotCardController? CardUnder(Vec2 point) =>
        PointerDispatch.FindHandler<IPointerDownHandler>(EventSystem.HitTest(point)?.SceneObject)?.Get<PreShotCardController>()
            is { CardFaceConfiguration: not null } card ? card : null;

    private static void NoteClubLine(string message, List<string> lines)
    {
        if (message.StartsWith("Tee-off club:", StringComparison.Ordinal)
            || message.StartsWith("Club card ", StringComparison.Ordinal)
            || message.StartsWith("Swinging with ", StringComparison.Ordinal))
        {
            lines.Add(message);
        }
    }
}
