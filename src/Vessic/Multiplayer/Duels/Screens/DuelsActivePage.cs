namespace Menu;

/// <summary>The duels in progress: challenges received, to play or delete, then challenges sent that wait for an answer.</summary>
public class DuelsActivePage : DuelPage
{
    public const string WaitingText = "Waiting for response";

    public SceneObject? RootVerticalFitter;

    public void ShowActiveGames()
    {
        if (!this.Exists() || Save is null)
        {
            return;
        }

        ReleaseRows(FriendRowPrototype);
        ReleaseRows(MemberRowPrototype);
        var shown = ShowActiveMessageSet(Duels.GetActiveReceivedDuels(), incoming: true) + ShowActiveMessageSet(Duels.GetActiveSentDuels(), incoming: false);
        ShowEmpty(shown == 0);
        if (RootVerticalFitter.Exists())
        {
            Layout.Rebuild(RootVerticalFitter!.Get<UiRect>()!);
        }
    }

    public void PlayIncomingDuel(DuelRow row)
    {
        if (row is { Duel: { } duel, Player: { } player })
        {
            DuelManager.StartResponseChallenge(duel, player);
            DuelManager.MarkDuelAsRead(duel.DuelID!);
        }
    }

    public void DeleteIncomingDuel(DuelRow row)
    {
        if (row.Duel?.DuelID is { } id)
        {
            DuelManager.DeleteDuel(id);
        }
    }

    public void HideActiveDuel(string duelId) => DuelManager.HideActiveDuel(duelId);

    protected override void OnStart()
    {
        base.OnStart();
        DuelsFriendViewModel.FriendsReceived += OnFriendsReceived;
        DuelsClubhouseViewModel.ClubhouseMembersReceived += OnMembersReceived;
        DuelManager.OnDuelsUpdated += RebuildSoon;
        ShowActiveGames();
    }

    protected override void OnDestroy()
    {
        DuelsFriendViewModel?.FriendsReceived -= OnFriendsReceived;
        DuelsClubhouseViewModel?.ClubhouseMembersReceived -= OnMembersReceived;
        DuelManager?.OnDuelsUpdated -= RebuildSoon;
        base.OnDestroy();
    }

    protected override void Rebuild() => ShowActiveGames();

    private void OnFriendsReceived(List<IFriend> friends) => RebuildSoon();

    private void OnMembersReceived(List<DuelsClubhouseViewModel.MemberMMR> members) => RebuildSoon();

    private int ShowActiveMessageSet(List<Duel> duels, bool incoming)
    {
        var shown = 0;
        foreach (var duel in duels.Where(duel => !duel.ActiveDisplayHidden))
        {
            if (SpawnFor(duel.OpponentUserID, duel, incoming ? VideDizora.Instance.RankData.rankList.FirstOrDefault() : PublishedRank(duel.OpponentUserID)) is { } row)
            {
                SetUp(row, duel, incoming);
                shown++;
            }
            else if (BothListsLoaded)
            {
                Duels.RemoveDuel(duel.DuelID!);
                SaveManager.SaveData();
            }
        }

        return shown;
    }

    private void SetUp(DuelRow row, Duel duel, bool incoming)
    {
        row.ShowParts(incoming, status: !incoming, results: false);
        row.UnreadDot?.SetActive(incoming && duel.Unread);
        row.Clicked += row.Player is IClubhouseMember ? Owner.ClubhousePlayerClicked : Owner.FriendClicked;
        row.PlayPressed += PlayIncomingDuel;
        row.DeletePressed += DeleteIncomingDuel;
        if (!incoming)
        {
            row.Status?.SetupSentDisplay(duel.SentDate);
            if (row.StatusMessage.Exists())
            {
                row.StatusMessage!.SetMessage(WaitingText, message =>
                {
                    HideActiveDuel(duel.DuelID!);
                    message.CollapseAndDestroy();
                });
                row.StatusMessage.Expand();
            }
        }

        var word = duel.State == DuelState.DuelReceived ? "Received" : "Sent";
        row.SetTimeString(Ago(word, TimeSource.Now - duel.SentDate));
    }
}
