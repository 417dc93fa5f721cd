using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>What the duel pages share: their services, finding a duel's opponent, and the row templates' upkeep.</summary>
public abstract class DuelPage : Component, IInjectOnLoad
{
    public DuelsOverlayController Owner = null!;
    public SceneObject? EmptyState;

    /// <summary>The page's column, laid out again when its rows change or a strip or replay opens beneath one.</summary>
    public SceneObject? RootVerticalFitter;

    [InjectedProperty]
    public DuelsFriendViewModel DuelsFriendViewModel { get; set; } = null!;

    [InjectedProperty]
    public DuelsClubhouseViewModel DuelsClubhouseViewModel { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public ITimeSource TimeSource { get; set; } = null!;

    [InjectedProperty]
    public DuelManager DuelManager { get; set; } = null!;

    [InjectedProperty]
    public IThreadingUtil ThreadingUtil { get; set; } = null!;

    private bool rebuildWanted;
    private string? shown;
    private FriendsReread friendsReread;

    protected SaveGame Save { get; private set; } = null!;

    protected DuelsSaveData Duels => Save.GameData.DuelsSaveData;

    /// <summary>Only once both lists have arrived is a duel whose opponent is in neither list no longer the player's.</summary>
    protected bool BothListsLoaded => DuelsFriendViewModel.HasLoaded && DuelsClubhouseViewModel.HasLoaded;

    /// <summary>Elapsed time as "Sent 2 hours 5 minutes ago", or "Sent very recently".</summary>
    public static string Ago(string word, TimeSpan since) =>
        since < TimeSpan.FromSeconds(1) ? word + " very recently" : $"{word} {TimeUtil.StringFromTimespan(since, 2)} ago";

    /// <summary>Removes everything beside the template in its column: the rows made from it, and their strips and replays.</summary>
    public static void DeleteSiblings(Component template)
    {
        foreach (var child in template.Transform.Parent!.Children.ToList().Where(child => child != template.Transform))
        {
            child.LocalScale = Vec3.Zero;
            child.SceneObject.Destroy();
        }
    }

    /// <summary>A shown copy of a row template, in the template's column, set up for the player.</summary>
    protected TButton SpawnRow<TButton, TPlayer>(TButton template, TPlayer player, Rank? rank)
        where TButton : PlayerButton<TPlayer>
        where TPlayer : class, IPlayer
    {
        var row = template.SceneObject.Clone(template.Transform.Parent).Require<TButton>();
        row.SceneObject.Name = template.SceneObject.Name.Replace(" Template", "", StringComparison.Ordinal);
        row.SceneObject.SetActive(true);
        row.Setup(player, rank, RootVerticalFitter);
        row.SetDuelsData(Save);
        return row;
    }

    /// <summary>Makes a control of a copied row act on that row.</summary>
    protected static void Bind<TButton>(TButton row, SceneObject? control, Action<TButton> action)
        where TButton : Component
    {
        if (control?.Get<Button>() is { } button)
        {
            button.Clicked += () => action(row);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Save = SaveManager.CurrentSaveGame;
        if (!DuelsFriendViewModel.HasLoaded)
        {
            DuelsFriendViewModel.LoadFriends();
        }

        if (!DuelsClubhouseViewModel.HasLoaded)
        {
            DuelsClubhouseViewModel.LoadClubhouseMembers();
        }

        DuelsFriendViewModel.FriendsReceived += RebuildForFriends;
        DuelsClubhouseViewModel.ClubhouseMembersReceived += RebuildForMembers;
        DuelManager.OnDuelsUpdated += RebuildSoon;
    }

    protected override void OnDestroy()
    {
        DuelsFriendViewModel?.FriendsReceived -= RebuildForFriends;
        DuelsClubhouseViewModel?.ClubhouseMembersReceived -= RebuildForMembers;
        DuelManager?.OnDuelsUpdated -= RebuildSoon;
        base.OnDestroy();
    }

    private string OpponentKind(Duel duel) =>
        FriendOf(duel.OpponentUserID) is not null ? "friend" : MemberOf(duel.OpponentUserID) is not null ? "member" : "";

    protected IFriend? FriendOf(string? opponentId) => DuelsFriendViewModel.GetPlayerFromID(opponentId) as IFriend;

    protected IClubhouseMember? MemberOf(string? opponentId) => DuelsClubhouseViewModel.GetPlayerFromID(opponentId);

    /// <summary>
    /// Drops a duel whose opponent is neither a friend nor a team-mate any more, once both lists are known. The friend list is
    /// kept for the run and may be older than the friendship (a player added as a friend meanwhile who then sent a challenge):
    /// the page reads it again first, and lists the duels anew when it comes.
    /// </summary>
    protected void ForgetUnknownOpponent(Duel duel)
    {
        if (!BothListsLoaded)
        {
            return;
        }

        if (friendsReread != FriendsReread.Read)
        {
            if (friendsReread == FriendsReread.NotAsked)
            {
                friendsReread = FriendsReread.Asked;
                DuelsFriendViewModel.ReloadFriends();
            }

            return;
        }

        Duels.RemoveDuel(duel.DuelID!);
        SaveManager.SaveData();
        Owner.OnUnreadMessagesUpdated();
    }

    protected void ShowEmpty(bool empty) => EmptyState?.SetActive(empty);

    protected void Refit()
    {
        if (RootVerticalFitter.Exists())
        {
            Layout.Rebuild((UiRect)RootVerticalFitter!.Transform);
        }
    }

    /// <summary>
    /// Whether the rows would come out as they stand, for the duels and opponents that the page lists; the rows are then kept,
    /// and with them a strip or a replay that the player has opened. Remembers what is listed for the next time.
    /// </summary>
    protected bool ListsAsShown(IEnumerable<Duel> duels)
    {
        // How far the lists have come belongs here too: a duel of someone in neither list is dropped only once both are read.
        var rows = duels.Select(duel => $"{duel.DuelID}:{duel.State}:{duel.ActiveDisplayHidden}:{OpponentKind(duel)}");
        var listed = $"{BothListsLoaded}:{friendsReread}|" + string.Join('|', rows);
        var same = listed == shown;
        shown = listed;
        return same;
    }

    /// <summary>
    /// Says again how long ago each kept row's duel was sent or finished. Rows are kept while what they list stands, and would
    /// otherwise go on telling the time as it was when they were made.
    /// </summary>
    protected static void RetellTimes<TPlayer>(PlayerButton<TPlayer> template, Func<Duel, string> ago)
        where TPlayer : class, IPlayer
    {
        foreach (Transform child in template.Transform.Parent!.Children)
        {
            if (child != template.Transform && child.SceneObject.Get<PlayerButton<TPlayer>>() is { Duel: { } duel } row)
            {
                row.SetTimeString(ago(duel));
            }
        }
    }

    private void RebuildForFriends(List<IFriend> friends)
    {
        if (friendsReread == FriendsReread.Asked)
        {
            friendsReread = FriendsReread.Read;
        }

        RebuildSoon();
    }

    private void RebuildForMembers(List<DuelsClubhouseViewModel.MemberMMR> members) => RebuildSoon();

    /// <summary>Asks for the rows to be built again once this frame, however many changes come in it.</summary>
    protected void RebuildSoon() => rebuildWanted = true;

    /// <summary>Builds the page's rows again from the saved duels.</summary>
    protected virtual void Rebuild()
    {
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (rebuildWanted)
        {
            rebuildWanted = false;
            Rebuild();
        }
    }

    /// <summary>The rank that a known player's published points reach.</summary>
    protected Rank? PublishedRank(string? profileId) =>
        KnownPlayer(profileId)?.SummaryFriendData is { } summary ? VideDizora.Instance.RankData.RankAtPointTotal(summary.rank) : null;

    protected IPlayer? KnownPlayer(string? profileId) =>
        DuelsFriendViewModel.GetPlayerFromID(profileId) ?? DuelsClubhouseViewModel.GetPlayerFromID(profileId);

    /// <summary>How far the page has come in reading the friends again before it drops a duel of someone it does not know.</summary>
    private enum FriendsReread
    {
        NotAsked,
        Asked,
        Read,
    }
}
