/*
 * Builds the rows of the duels in progress and redraws them only when the lists have changed.
 * OnStart hides the two template rows and calls ShowActiveGames, which removes the old rows and
 * spawns one per duel through ShowActiveMessageSet and SpawnActiveDuelButton. Rebuild compares the
 * current lists with those shown, and either runs ShowActiveGames again or just rewrites the
 * times. Row presses go to DuelManager for playing and deleting, or to Owner for opening a
 * profile.
 */
using Network;
using RedaRuzaRavi;

namespace Menu;

/// <summary>The duels in progress: challenges received, to play or delete, then challenges sent that wait for an answer.</summary>
public class DuelsActivePage : DuelPage
{
    public FriendButton ActiveTabFriendButtonPrototype = null!;
    public ClubhouseMemberButton ActiveTabClubhouseMemberButtonPrototype = null!;

    public void ShowActiveGames()
    {
        if (!this.Exists() || Save is null)
        {
            return;
        }

        // The answer is not used here. The list has the same content and order as the one in
        // Rebuild, so keep both calls alike, or an unchanged page would compare as changed.
        ListsAsShown([.. Duels.GetActiveReceivedDuels(), .. Duels.GetActiveSentDuels()]);
        DeleteSiblings(ActiveTabFriendButtonPrototype);
        DeleteSiblings(ActiveTabClubhouseMemberButtonPrototype);
        // The left call runs first, so received challenges get their rows before sent ones. The
        // sum decides whether the empty notice shows.
        var shown = ShowActiveMessageSet(Duels.GetActiveReceivedDuels(), incoming: true) + ShowActiveMessageSet(Duels.GetActiveSentDuels(), incoming: false);
        ShowEmpty(shown == 0);
        Refit();
    }

    /// <summary>A row for each duel that is not hidden and whose opponent is a friend or a team-mate; returns how many.</summary>
    public int ShowActiveMessageSet(List<Duel> duels, bool incoming)
    {
        var shown = 0;
        foreach (var duel in duels.Where(duel => !duel.ActiveDisplayHidden))
        {
            // Friends are looked up first, so an opponent who is both friend and team-mate gets
            // one row, the friend's.
            if (FriendOf(duel.OpponentUserID) is { } friend)
            {
                var row = SpawnActiveDuelButton(ActiveTabFriendButtonPrototype, friend, duel, incoming);
                Bind(row, row.ReturnDuelButton, PlayIncomingDuelFromFriend);
                Bind(row, row.DeleteDuelButton, DeleteIncomingDuelFromFriend);
                Bind(row, row.SceneObject, Owner.FriendClicked);
                shown++;
            }
            else if (MemberOf(duel.OpponentUserID) is { } member)
            {
                var row = SpawnActiveDuelButton(ActiveTabClubhouseMemberButtonPrototype, member, duel, incoming);
                Bind(row, row.ReturnDuelButton, PlayIncomingDuelFromClubhouseMember);
                Bind(row, row.DeleteDuelButton, DeleteIncomingDuelFromClubhouseMember);
                Bind(row, row.SceneObject, Owner.ClubhousePlayerClicked);
                shown++;
            }
            else
            {
                // An opponent in neither list gets no row and is not counted, so a page with only
                // such duels shows as empty.
                ForgetUnknownOpponent(duel);
            }
        }

        return shown;
    }

    /// <summary>
    /// Spawns a row from the template, sets it up for a received or a sent duel, and adds its time
    /// and delete callback. A received duel takes the first entry of the rank list, a sent one the
    /// opponent's published rank.
    /// </summary>
    public TButton SpawnActiveDuelButton<TButton, TPlayer>(TButton template, TPlayer player, Duel duel, bool incoming)
        where TButton : PlayerButton<TPlayer>
        where TPlayer : class, IPlayer
    {
        var rank = incoming ? VideDizora.Instance.RankData.rankList.FirstOrDefault() : PublishedRank(player.ProfileId);
        var row = SpawnRow<TButton, TPlayer>(template, player, rank);
        if (incoming)
        {
            row.SetupForIncomingDuel(duel, DuelManager);
        }
        else
        {
            row.SetupForSentDuel(duel, DuelManager);
        }

        row.SetTimeString(SentAgo(duel));
        // Deleting through the strip hides the duel by its id and then collapses the strip,
        // whereas the row's own delete button calls DeleteDuel.
        row.OnMessageDeleteCallback = message =>
        {
            HideActiveDuel(duel.DuelID!);
            message.CollapseAndDestroy();
        };
        return row;
    }

    public void PlayIncomingDuelFromFriend(FriendButton row) => PlayIncomingDuel(row.Duel, row.Player);

    public void PlayIncomingDuelFromClubhouseMember(ClubhouseMemberButton row) => PlayIncomingDuel(row.Duel, row.Player);

    public void DeleteIncomingDuelFromFriend(FriendButton row) => DeleteIncomingDuel(row.Duel);

    public void DeleteIncomingDuelFromClubhouseMember(ClubhouseMemberButton row) => DeleteIncomingDuel(row.Duel);

    public void HideActiveDuel(string duelId) => DuelManager.HideActiveDuel(duelId);

    protected override void OnStart()
    {
        base.OnStart();
        // The templates stay inactive and serve only as the source for spawned rows.
        ActiveTabFriendButtonPrototype.SceneObject.SetActive(false);
        ActiveTabClubhouseMemberButtonPrototype.SceneObject.SetActive(false);
        ShowActiveGames();
    }

    protected override void Rebuild()
    {
        if (Save is null)
        {
            return;
        }

        // A full redraw writes the times itself, hence the return. With unchanged lists the rows
        // stay in place and only their time texts are renewed.
        if (!ListsAsShown([.. Duels.GetActiveReceivedDuels(), .. Duels.GetActiveSentDuels()]))
        {
            ShowActiveGames();
            return;
        }

        RetellTimes(ActiveTabFriendButtonPrototype, SentAgo);
        RetellTimes(ActiveTabClubhouseMemberButtonPrototype, SentAgo);
    }

    /// <summary>
    /// The word follows the duel's own state, not the list it came from; both wordings count from
    /// SentDate.
    /// </summary>
    private string SentAgo(Duel duel) => Ago(duel.State == DuelState.DuelReceived ? "Received" : "Sent", TimeSource.Now - duel.SentDate);

    private void PlayIncomingDuel(Duel? duel, IPlayer? player)
    {
        // A row without a duel or a player does nothing when pressed. Otherwise the response is
        // started first and the duel is then marked as read.
        if (duel is not null && player is not null)
        {
            DuelManager.StartResponseChallenge(duel, player);
            DuelManager.MarkDuelAsRead(duel.DuelID!);
        }
    }

    private void DeleteIncomingDuel(Duel? duel)
    {
        // Covers both a missing duel and a duel without an id; neither reaches DuelManager.
        if (duel?.DuelID is { } id)
        {
            DuelManager.DeleteDuel(id);
        }
    }
}
