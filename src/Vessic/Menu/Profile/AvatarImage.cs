using Network;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using UserData;

namespace Menu;

/// <summary>Shows a player's avatar on its background, in gold or silver with their place when they are among the best.</summary>
public class AvatarImage : Component, IInjectOnLoad
{
    private const string RankLeaderboard = "player_rank";

    public Image Avatar = null!;
    public Label Rank = null!;
    public SceneObject BackgroundNormal = null!;
    public Image BackgroundCustom = null!;
    public SceneObject BackgroundGold = null!;
    public SceneObject BackgroundSilver = null!;
    public SceneObject RibbonGold = null!;
    public SceneObject RibbonSilver = null!;
    public UiRect FacebookAvatarContainer = null!;
    public RawImage FacebookAvatar = null!;

    private bool backgroundLoaded;
    private string? facebookId;
    private Delegate? pendingCallback;

    [InjectedProperty]
    public VessicSaveManager? SaveManager { get; set; }

    /// <param name="overrideRank">The place to show; when negative, that of the player is looked up.</param>
    public void LoadAvatar(Avatar? avatar, string? playerId = null, int overrideRank = -1)
    {
        if (IsDestroyed)
        {
            return;
        }

        CancelRankRequest();
        backgroundLoaded = false;
        ShowFrame(gold: false, silver: false, custom: false);
        if (avatar is { HasCustomBackground: true })
        {
            LoadBackground(avatar);
        }

        if (overrideRank >= 0)
        {
            SetBackground(avatar, overrideRank);
        }
        else if (!string.IsNullOrWhiteSpace(playerId))
        {
            RequestRank(avatar, playerId);
        }

        avatar?.LoadSprite(Avatar);
    }

    /// <summary>Shows the social network picture of that id over the avatar once it has come; none clears it.</summary>
    public void SetFacebookId(string? id)
    {
        facebookId = id;
        FacebookAvatarContainer.SceneObject.SetActive(false);
        FacebookAvatarManager.Instance.FetchAvatar(id, picture =>
        {
            // A picture asked for before the image moved to another player is not theirs.
            if (facebookId == id)
            {
                ShowProfilePicture(picture);
            }
        });
    }

    internal void SetBackground(Avatar? avatar, int rank)
    {
        if (IsDestroyed || !avatar.Exists())
        {
            return;
        }

        PlayerAvatars limits = VideDizora.Instance.PlayerAvatars;
        bool gold = rank >= 1 && rank <= limits.RankLimitGold;
        bool silver = rank >= 1 && !gold && rank <= limits.RankLimitSilver;
        ShowFrame(gold, silver, custom: !gold && !silver && avatar.HasCustomBackground && backgroundLoaded);
        Rank.Text = $"{rank}";
    }

    private void ShowFrame(bool gold, bool silver, bool custom)
    {
        BackgroundNormal.SetActive(!gold && !silver && !custom);
        BackgroundCustom.SceneObject.SetActive(custom);
        BackgroundGold.SetActive(gold);
        RibbonGold.SetActive(gold);
        BackgroundSilver.SetActive(silver);
        RibbonSilver.SetActive(silver);
        Rank.SceneObject.SetActive(gold || silver);
    }

    private void LoadBackground(Avatar avatar)
    {
        BackgroundCustom.SceneObject.SetActive(true);
        BackgroundCustom.Color = Color.Clear;
        avatar.LoadOverrideBackground(BackgroundCustom, () =>
        {
            if (IsDestroyed)
            {
                return;
            }

            backgroundLoaded = true;
            BackgroundCustom.Color = Color.White;
            if (BackgroundNormal.ActiveSelf)
            {
                ShowFrame(gold: false, silver: false, custom: true);
            }
        });
    }

    private void RequestRank(Avatar? avatar, string playerId)
    {
        if (SaveManager?.CurrentSaveGame?.GameData.ClubhouseData.LastProfileId == playerId)
        {
            Action<int, bool> callback = (rank, _) => Answer(rank);
            pendingCallback = callback;
            BrainCloudLeaderboard.Instance.FetchLocalPlayerRank(RankLeaderboard, callback);
        }
        else
        {
            Action<int> callback = Answer;
            pendingCallback = callback;
            BrainCloudLeaderboard.Instance.FetchGlobalPlayerRank(RankLeaderboard, playerId, callback);
        }

        void Answer(int rank)
        {
            pendingCallback = null;
            SetBackground(avatar, rank);
        }
    }

    private void CancelRankRequest()
    {
        if (pendingCallback is not null)
        {
            BrainCloudLeaderboard.Instance.CancelCallback(RankLeaderboard, pendingCallback);
            pendingCallback = null;
        }
    }

    private void ShowProfilePicture(Texture? picture)
    {
        if (IsDestroyed)
        {
            return;
        }

        this.GetInParent<OverlayController>()?.FadedRTsOnDismiss.Add(FacebookAvatarContainer);
        FacebookAvatarContainer.SceneObject.SetActive(picture is not null);
        FacebookAvatar.Texture = picture;
    }
}
