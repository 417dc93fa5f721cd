using System.Globalization;
using Network;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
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

    private readonly char[] rankDigits = new char[11];
    private bool backgroundLoaded;
    private string? facebookId;
    private Delegate? pendingCallback;
    private Avatar? rankedAvatar;
    private Action<int>? globalRankAnswer;
    private Action<int, bool>? localRankAnswer;

    [InjectedProperty]
    public VessicSaveManager? SaveManager { get; set; }

    /// <param name="overrideRank">The place to show; when negative, that of the player is looked up.</param>
    public void LoadAvatar(Avatar? avatar, string? playerId = null, int overrideRank = -1)
    {
        if (IsDestroyed)
        {
            return;
        }

        ShowFrameOf(avatar, playerId, overrideRank);
        avatar?.LoadSprite(Avatar);
    }

    /// <summary>
    /// As <see cref="LoadAvatar"/>, with the avatar's picture already loaded and held by the caller for as long as this image
    /// may show it, as a board holds its players' faces: the picture is shown at once and no load is made for it.
    /// </summary>
    public void ShowAvatar(Avatar? avatar, string? playerId, Sprite heldFace)
    {
        if (IsDestroyed)
        {
            return;
        }

        ShowFrameOf(avatar, playerId, overrideRank: -1);
        AddressableLoaderHelper.ShowHeldSprite(Avatar, heldFace);
    }

    private void ShowFrameOf(Avatar? avatar, string? playerId, int overrideRank)
    {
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
        rank.TryFormat(rankDigits, out var written, provider: CultureInfo.InvariantCulture);
        Rank.SetText(rankDigits.AsSpan(0, written));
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

    /// <summary>
    /// The answers are made once for the image and the avatar they are for is kept beside them, so that asking again, as a
    /// reused row of a board does for each place it shows, makes no closure; a request still waiting is cancelled first.
    /// </summary>
    private void RequestRank(Avatar? avatar, string playerId)
    {
        rankedAvatar = avatar;
        if (SaveManager?.CurrentSaveGame?.GameData.ClubhouseData.LastProfileId == playerId)
        {
            localRankAnswer ??= AnswerLocalRank;
            pendingCallback = localRankAnswer;
            BrainCloudLeaderboard.Instance.FetchLocalPlayerRank(RankLeaderboard, localRankAnswer);
        }
        else
        {
            globalRankAnswer ??= AnswerRank;
            pendingCallback = globalRankAnswer;
            BrainCloudLeaderboard.Instance.FetchGlobalPlayerRank(RankLeaderboard, playerId, globalRankAnswer);
        }
    }

    /// <summary>The rank the save last knew comes first while a read runs; the request stays cancellable until the read's answer.</summary>
    private void AnswerLocalRank(int rank, bool newerFollows)
    {
        if (newerFollows)
        {
            SetBackground(rankedAvatar, rank);
            return;
        }

        AnswerRank(rank);
    }

    private void AnswerRank(int rank)
    {
        pendingCallback = null;
        SetBackground(rankedAvatar, rank);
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
