/*
 * Fills a profile overlay for one player from a copy of their summary. Setup must come first,
 * since it stores the player that the other methods read; PopulateUserData then writes the labels
 * in one pass. Two labels can change later: the clubhouse leaderboard may replace the rank taken
 * from the summary, and the local player's season place arrives through
 * SetGlobalLeaderboardRankText. Both callbacks check that the overlay still exists before they
 * write. ChallengePlayer leaves the profile for a duel against the same player.
 */
using System.Globalization;
using GamePlay;
using GameUI;
using Network;
using Network.Data;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>The profile of one player: name, level, rank and the statistics of their published summary.</summary>
public class PlayerOverlayController<TPlayer> : OverlayController
    where TPlayer : class, IPlayer
{
    public new Label Name = null!;
    public Label LevelLabel = null!;
    public Label PlayerRankLabel = null!;
    public Label Wins = null!;
    public Label? DuelsWon;
    public Label LongestDrive = null!;
    public Label LongestPutt = null!;
    public Label? ParAverage;
    public Label? Pars;
    public Label? Birdies;
    public Label? Eagles;
    public Label? Albatrosses;
    public Label? HolesInOne;
    public Label? BestTournamentPlace;
    public Label? LastLoginTimeText;
    public SceneObject? VersusPlayerButton;
    public SceneObject? LastLoginTimeObject;
    public AvatarImage? AvatarImage;
    public Label? GlobalLeaderboardRank;
    public SceneObject? GlobalLeaderboardRankGroup;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public DuelManager DuelManager { get; set; } = null!;

    [InjectedProperty]
    public GameContextFactory GameContextFactory { get; set; } = null!;

    /// <summary>Whether the player may be challenged: the backend knows us, and they are somebody else.</summary>
    public bool CanBeChallenged =>
        BcwInit.Authenticated && Player is { IsLocalPlayer: false, ProfileId: { Length: > 0 } id } && id != BcwInit.Bcw.GetStoredProfileId();

    /// <summary>
    /// Null until Setup, and Setup may also be given null; the methods here that read it handle
    /// that case, by returning early or by showing default values.
    /// </summary>
    public TPlayer? Player { get; protected set; }

    /// <summary>
    /// Uses the grouping of the user's culture, so 12345 reads "12,345" in US English.
    /// </summary>
    public static string Count(int value) => value.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>
    /// Zero means no placing and gives "N/A"; any other number gets its ordinal ending after the
    /// grouped digits.
    /// </summary>
    public static string Place(int place) =>
        place == 0 ? "N/A" : Count(place) + StylingConstants.GetOrdinalSuffix(place);

    /// <summary>
    /// The three format sections cover positive, negative and zero, so 3 gives "+3", -2 gives "-2"
    /// and 0 gives "+0".
    /// </summary>
    public static string ParText(int average) => average.ToString("+#,##0;-#,##0;+0", CultureInfo.CurrentCulture);

    /// <summary>
    /// Only stores the player and shows or hides the challenge button; the labels keep their old
    /// text until PopulateUserData runs.
    /// </summary>
    public virtual void Setup(TPlayer? player)
    {
        Player = player;
        VersusPlayerButton?.SetActive(CanBeChallenged);
    }

    /// <summary>
    /// Challenges the player to a duel, on the hole <see cref="GetDuelOverrideHole"/> names or else a random one, opening it from
    /// the pressed button.
    /// </summary>
    public void ChallengePlayer(UiRect? source)
    {
        // Checked again here because the login state that CanBeChallenged reads can change after
        // Setup last set the button.
        if (Player is null || !CanBeChallenged)
        {
            return;
        }

        // The same context goes to the duel manager and then to the home page, so the challenge
        // that is started and the hole that opens belong together.
        var context = GameContextFactory.CreateDuelContext(Player, GetDuelOverrideHole());
        DuelManager.StartNewChallenge(context);
        DismissOverlay();
        HomePageController.Instance?.GoToHole(context, source);
    }

    /// <summary>The hole that a challenge from this profile is played on; none leaves it to chance.</summary>
    public virtual Hole? GetDuelOverrideHole() => null;

    public virtual void PopulateUserName(bool showYouForLocalPlayer)
    {
        if (Player is null)
        {
            return;
        }

        // Tries the "you" name first, then the default for a blank name, then the chosen name.
        // Only the chosen name passes through the replacer and MarkupText.Plain, because it is the
        // one text here that a player wrote.
        Name.Text = showYouForLocalPlayer && Player.IsLocalPlayer
            ? ClubhouseMember.YouName
            : string.IsNullOrWhiteSpace(Player.Name) ? ClubhouseMember.DefaultNewUserName : MarkupText.Plain(NameReplacer.Shown(Player.Name));
    }

    /// <summary>
    /// Rewrites the labels from the current player. With no player or no summary it works from a
    /// new, empty SummaryFriendData, so the lines below need no null checks on the summary.
    /// </summary>
    public virtual void PopulateUserData()
    {
        PopulateUserName(showYouForLocalPlayer: true);
        // Works on a copy, because the local player's live statistics are written into it below
        // and must not alter the summary held by the player object.
        var summary = Player?.SummaryFriendData?.Clone() ?? new SummaryFriendData();
        if (Player?.IsLocalPlayer == true)
        {
            SaveManager.CurrentSaveGame.Statistics.UpdateClubhouseData(summary);
        }

        LevelLabel.Text = "Level " + summary.level.ToString(CultureInfo.InvariantCulture);
        // summary.rank is a point total, not a rank number; RankData turns it into the rank whose
        // short name is shown. ShowClubhouseRank may overwrite this label later.
        PlayerRankLabel.Text = VideDizora.Instance.RankData.RankAtPointTotal(summary.rank).DisplayShort;
        EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "player profile overlay: name: {0} rank: {1}", NameReplacer.Shown(Player?.Name ?? ""), summary.rank));
        Wins.Text = Count(summary.vsWins);
        LongestDrive.Text = Units.GetLongLengthStringFromMeters(summary.LongestDriveMeters, 0, 0);
        LongestPutt.Text = Units.GetBrokenDownLengthStringFromMeters(summary.LongestPuttMeters, 100);
        LastLoginTimeObject?.SetActive(Player?.IsLocalPlayer != true);
        // Summaries below version 1 show "---" for the statistics that follow, so that a value
        // they do not carry is not mistaken for a real zero.
        var current = summary.version >= 1;
        Set(DuelsWon, current ? Count(summary.duelWins) : "---");
        Set(ParAverage, current ? ParText(summary.parAverage) : "---");
        Set(Pars, current ? Count(summary.pars) : "---");
        Set(Birdies, current ? Count(summary.birdies) : "---");
        Set(Eagles, current ? Count(summary.eagles) : "---");
        Set(Albatrosses, current ? Count(summary.albatrosses) : "---");
        Set(HolesInOne, current ? Count(summary.holesInOne) : "---");
        Set(BestTournamentPlace, current ? Place(summary.bestTournamentPlace) : "---");
        Set(LastLoginTimeText, LastLogin(LastSeen.Of(Player?.ProfileId, summary.lastLoginSecondsSince1970)));
        // Must follow the SetActive call above, which shows the last login for anyone but the
        // local player; an older summary hides it again.
        if (!current)
        {
            LastLoginTimeObject?.SetActive(false);
        }

        if (AvatarImage is not null && Player is not null)
        {
            // The player's own avatar as chosen now, which may not have been published yet.
            var shown = Player.IsLocalPlayer ? summary : Player.SummaryFriendData;
            // For other players the original summary is passed, not the copy, so a missing one
            // reaches the displayer as null and not as an empty summary.
            PlayerAvatarDisplayer.Setup(VideDizora.Instance.PlayerAvatars, AvatarImage, Player, shown, includeFacebookAvatar: false);
        }

        // Runs after the summary's rank is written, so that a clubhouse score, however soon it
        // arrives, is the value that stays.
        ShowClubhouseRank();
        ShowGlobalRank();
    }

    /// <summary>The local player's place on the season ranking, cached first and then fresh; "---" without one.</summary>
    public void SetGlobalLeaderboardRankText(int rank, bool isCached)
    {
        // Cached and fresh places are shown alike, the later call replacing the earlier; the
        // parameter is there to fit the fetch callback.
        _ = isCached;
        // The reply may come after the overlay is destroyed, and the label is optional, so both
        // are checked first.
        if (this.Exists() && GlobalLeaderboardRank.Exists())
        {
            GlobalLeaderboardRank!.Text = rank < 0 ? "---" : rank.ToString("N0", CultureInfo.CurrentCulture);
        }
    }

    /// <summary>
    /// Closes only when UserDismissalAllowed agrees; ChallengePlayer goes through this check as
    /// well.
    /// </summary>
    public override void DismissOverlay()
    {
        if (UserDismissalAllowed())
        {
            base.DismissOverlay();
        }
    }

    private void ShowGlobalRank()
    {
        var local = Player?.IsLocalPlayer == true;
        GlobalLeaderboardRankGroup?.SetActive(local);
        // The placeholder goes in before the fetch, so it cannot wipe out a place that the
        // callback has already written.
        Set(GlobalLeaderboardRank, "---");
        if (local)
        {
            BrainCloudLeaderboard.Instance.FetchLocalPlayerRank(BrainCloudLeaderboard.LeaderboardIds.PlayerRank, SetGlobalLeaderboardRankText);
        }
    }

    protected static void Set(Label? label, string text)
    {
        label?.Text = text;
    }

    /// <summary>
    /// Turns seconds since 1970 into a phrase in the largest unit. Anything below 1 counts as
    /// unknown and gives "N/A", which keeps a missing time from reading as decades ago.
    /// </summary>
    private static string LastLogin(long seconds)
    {
        if (seconds < 1)
        {
            return "N/A";
        }

        // The epoch is in UTC, so the current time is converted too; otherwise the age would be
        // off by the local time offset.
        var since = GameTime.Now.ToUniversalTime() - DateTime.UnixEpoch.AddSeconds(seconds);
        return TimeUtil.FormattedSingleUnitStringFromTimespan(since, "Last Login: <b><size=1.35em><color=white>{0}</size> {1}</color></b>", "{0} Ago", "Very Recent");
    }

    private void ShowClubhouseRank()
    {
        // Without a current clubhouse or a profile id there is nothing to look up, and the rank
        // from the summary stays.
        if (Clubhouse.CurrentClubhouse is not { } clubhouse || Player?.ProfileId is not { } profile)
        {
            return;
        }

        clubhouse.RankLeaderboard.GetScores(ClubhouseLeaderboard.CurrentVersion, scores =>
        {
            // A player with no entry in the scores also keeps the rank from the summary.
            if (this.Exists() && scores.FirstOrDefault(score => score.playerId == profile) is { } entry)
            {
                PlayerRankLabel.Text = VideDizora.Instance.RankData.RankAtPointTotal((int)entry.score).DisplayShort;
            }
        }, null);
    }
}
