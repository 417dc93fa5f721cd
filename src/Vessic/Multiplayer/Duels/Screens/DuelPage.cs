namespace Menu;

/// <summary>What the duel pages share: their services, and making a row for a friend or a team-mate.</summary>
public abstract class DuelPage : Component, IInjectOnLoad
{
    public DuelsOverlayController Owner = null!;
    public DuelRow FriendRowPrototype = null!;
    public DuelRow MemberRowPrototype = null!;
    public SceneObject? EmptyState;

    public DuelsFriendViewModel DuelsFriendViewModel { get; set; } = null!;

    public DuelsClubhouseViewModel DuelsClubhouseViewModel { get; set; } = null!;

    public VessicSaveManager SaveManager { get; set; } = null!;

    public ITimeSource TimeSource { get; set; } = null!;

    public DuelManager DuelManager { get; set; } = null!;

    public IThreadingUtil ThreadingUtil { get; set; } = null!;

    private readonly Dictionary<DuelRow, List<DuelRow>> rowPools = [];
    private bool rebuildWanted;

    protected SaveGame Save { get; private set; } = null!;

    protected DuelsSaveData Duels => Save.GameData.DuelsSaveData;

    /// <summary>Only once both lists have arrived is a duel whose opponent is in neither list no longer the player's.</summary>
    protected bool BothListsLoaded => DuelsFriendViewModel.HasLoaded && DuelsClubhouseViewModel.HasLoaded;

    /// <summary>Elapsed time as "Sent 2 hours 5 minutes ago", or "Sent very recently".</summary>
    public static string Ago(string word, TimeSpan since) =>
        since < TimeSpan.FromSeconds(1) ? word + " very recently" : $"{word} {TimeUtil.StringFromTimespan(since, 2)} ago";

    /// <summary>Puts away the rows made from a template, to be set up again by the next build rather than made anew.</summary>
    public void ReleaseRows(DuelRow template)
    {
        foreach (var row in PoolOf(template).Where(row => row.Exists()))
        {
            row.SceneObject.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Save = SaveManager.CurrentSaveGame;
        FriendRowPrototype.SceneObject.SetActive(false);
        MemberRowPrototype.SceneObject.SetActive(false);
        if (!DuelsFriendViewModel.HasLoaded)
        {
            DuelsFriendViewModel.LoadFriends();
        }

        if (!DuelsClubhouseViewModel.HasLoaded)
        {
            DuelsClubhouseViewModel.LoadClubhouseMembers();
        }
    }

    /// <summary>A friend's row when the opponent is a friend, else a team-mate's; none when neither list knows them.</summary>
    protected DuelRow? SpawnFor(string? opponentId, Duel duel, Rank? rank)
    {
        if (DuelsFriendViewModel.GetPlayerFromID(opponentId) is { } friend)
        {
            return Spawn(FriendRowPrototype, friend, duel, rank);
        }

        return DuelsClubhouseViewModel.GetPlayerFromID(opponentId) is { } member ? Spawn(MemberRowPrototype, member, duel, rank) : null;
    }

    /// <summary>A row for the player: one put away before, in the order they were made, or else a new copy of the template.</summary>
    protected DuelRow Spawn(DuelRow template, IPlayer player, Duel? duel, Rank? rank)
    {
        var pool = PoolOf(template);
        pool.RemoveAll(each => !each.Exists());
        var row = pool.Find(each => !each.SceneObject.ActiveSelf);
        if (row is null)
        {
            row = template.SceneObject.Clone(template.Transform.Parent).Require<DuelRow>();
            row.SceneObject.Name = template.SceneObject.Name.Replace(" Template", "", StringComparison.Ordinal);
            pool.Add(row);
        }

        row.ClearListeners();
        row.SceneObject.SetActive(true);
        row.Duel = duel;
        row.Setup(player, rank, null);
        row.ShowRecord(Duels.GetWinsAgainstPlayer(player.ProfileId), Duels.GetLossesAgainstPlayer(player.ProfileId));
        return row;
    }

    private List<DuelRow> PoolOf(DuelRow template) =>
        rowPools.TryGetValue(template, out var pool) ? pool : rowPools[template] = [];

    protected void ShowEmpty(bool empty) => EmptyState?.SetActive(empty);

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
}
