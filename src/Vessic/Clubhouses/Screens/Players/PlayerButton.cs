using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu;

/// <summary>The row of one player in a list: name, season rank, level and avatar. Names that players chose show as they stand.</summary>
public partial class PlayerButton<TPlayer> : Component, IInjectOnLoad
    where TPlayer : class, IPlayer
{
    private const float LastLoginTimeRefreshSeconds = 20;

    public Label? PlayerName;
    public Label? PlayerRank;
    public Label? PlayerScore;
    public Label? PlayerPlace;
    public Label? PlayerLevel;
    public Label? LastLoginTimeText;
    public AvatarImage? PlayerAvatarTransform;
    public Image? PlayerAvatarImage;
    public SceneObject? UnreadDot;
    public bool ShortRank;
    public bool ShowLocalPlayerName;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    public TPlayer? Player { get; protected set; }

    public virtual bool IncludeFacebookAvatar => false;

    public virtual void Setup(TPlayer player, Rank? rank, SceneObject? rootFitter)
    {
        Player = player;
        this.rootFitter = rootFitter;
        SetName();
        ShowSummary();
        UnreadDot?.SetActive(false);
        PlayerRank?.Text = rank is null ? "" : ShortRank ? rank.DisplayShort : rank.DisplayName;

        SetLastLoginTime();
        ShowAvatar();
    }

    /// <summary>The player's avatar; a player whose summary has not come yet shows the blank one until it does.</summary>
    protected void ShowAvatar()
    {
        if (Player is not { } player)
        {
            return;
        }

        if (PlayerAvatarTransform is not null)
        {
            PlayerAvatarDisplayer.Setup(VideDizora.Instance.PlayerAvatars, PlayerAvatarTransform, player, IncludeFacebookAvatar);
        }
        else if (PlayerAvatarImage is not null)
        {
            VideDizora.Instance.PlayerAvatars.LoadSprite(player.AvatarId, PlayerAvatarImage);
        }
    }

    public virtual void SetName()
    {
        if (PlayerName is not null && Player is not null)
        {
            PlayerName.Text = MarkupText.Plain(NameReplacer.Shown(Player.Name));
        }
    }

    /// <summary>How long ago the player was last seen, in its largest unit; nothing without a summary.</summary>
    public void SetLastLoginTime()
    {
        var seconds = Player is null ? 0 : LastSeen.Of(Player);
        if (seconds <= 0)
        {
            SetTimeString("");
            return;
        }

        var since = GameTime.Now.ToUniversalTime() - DateTime.UnixEpoch.AddSeconds(seconds);
        SetTimeString(TimeUtil.FormattedSingleUnitStringFromTimespan(since, "active {0} {1}", "{0} ago", "very recently").Trim());
    }

    public void SetTimeString(string text) => LastLoginTimeText?.Text = text;

    /// <summary>A row left open keeps its "active … ago" true as the minutes pass.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (LastLoginTimeText is not null)
        {
            StartRoutine(KeepLastLoginTimeCurrent());
        }
    }

    private System.Collections.IEnumerator KeepLastLoginTimeCurrent()
    {
        while (true)
        {
            yield return Wait.RealSeconds(LastLoginTimeRefreshSeconds);
            SetLastLoginTime();
        }
    }

    protected void ShowSummary()
    {
        PlayerLevel?.Text = Player?.SummaryFriendData is { } summary ? summary.level.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";
    }
}
