/*
 * Builds the grid of avatars, fills in a first name and keeps track of the selected option. Setup
 * creates an option for each listed avatar, selects the saved one, scrolls to it and then looks
 * for a name. Options report a selection through SetNewSelectedAvatarOption, and validation and
 * submission later read SelectedAvatarOption. Name and avatar id are read from the current save's
 * clubhouse data, and AvatarChanged tells other views when to reload.
 */
using GameEffects;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Support;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>
/// Where the player chooses a name and an avatar, and signs in or out. A new player must choose before the screen lets them
/// go; what they choose is written into the save and published on the backend.
/// </summary>
public partial class AvatarCreationOverlayController : OverlayController
{
    public const string AvatarCreationOverlayOpenedString = "Avatar Creation Overlay Opened";
    public const int MinNameLength = 3;

    public static readonly int MaxNameLength = 20;

    public Template<AvatarOptionController> TemplateAvatarOption = null!;
    public Transform GridLayoutGroup = null!;
    public new TextField Name = null!;
    public ScrollView AvatarScrollRect = null!;
    public SceneObject DontSignInButton = null!;
    public SceneObject? CloseButtonObject;
    public SceneObject UpdateButton = null!;
    public FxPackageController UpdateButtonFailure = null!;
    public List<ProviderSpecificButton> SignInButtons = [];
    public List<ProviderSpecificButton> SignOutButtons = [];

    /// <summary>
    /// Kept in the order of creation, which is the grid's order; SelectSaved works out the scroll
    /// position from an option's index here.
    /// </summary>
    private readonly List<AvatarOptionController> avatarOptions = [];
    private readonly List<object> observers = [];
    private IdentityProvider[] _identityProviders = [];
    private bool newUser;
    private bool updateButtonIdle;

    static AvatarCreationOverlayController()
    {
        // A static event would keep its subscribers alive across an engine reset, so they are
        // dropped then.
        Engine.Resetting += () => AvatarChanged = null;
    }

    public static event Action? AvatarChanged;

    public AvatarOptionController? SelectedAvatarOption { get; private set; }

    /// <summary>Only those that are not anonymous are kept.</summary>
    [InjectedProperty]
    public IEnumerable<IdentityProvider>? IdentityProviders
    {
        get => field;
        set
        {
            // The filtered providers are copied into an array, and null gives an empty one, so the
            // rest of the class can loop without a null check.
            field = value;
            _identityProviders = [.. (value ?? []).Where(provider => !provider.IsAnonymous)];
        }
    }

    [InjectedProperty]
    public ISigninDialogManager SigninDialogManager { get; set; } = null!;

    [InjectedProperty]
    public HighPriorityGameMessages HighPriorityGameMessages { get; set; } = null!;

    [InjectedProperty]
    public INameGenerator NameGenerator { get; set; } = null!;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    [InjectedProperty]
    public BcwInitControl BcwInitControl { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    /// <summary>
    /// Looked up on each use, so a save that has been replaced is picked up without any update
    /// here.
    /// </summary>
    private SaveGame SaveGame => SaveManager.CurrentSaveGame;

    private ClubhouseSaveData Profile => SaveGame.GameData.ClubhouseData;

    /// <summary>Raised when the save is replaced too, so that every view of the avatar reloads it.</summary>
    public static void RaiseAvatarChanged() => AvatarChanged?.Invoke();

    public void Setup(Avatar? avatarToSelect)
    {
        DebugLog("Setting up with authenticated = " + BcwInit.Authenticated);
        AvatarOptionController? preselected = null;
        foreach (var avatar in ListedAvatars())
        {
            var option = DI.Instantiate(TemplateAvatarOption, GridLayoutGroup);
            option.Overlay = this;
            option.Init(avatar);
            avatarOptions.Add(option);
            if (avatar == avatarToSelect)
            {
                preselected = option;
                // The click comes half a second after setup, when SelectSaved has already shown
                // the saved choice, so the requested avatar ends up as the selected one.
                CallAfter(0.5f, option.AvatarClicked);
            }
        }

        // Has to follow the loop, because it searches the finished list and counts its columns.
        SelectSaved(preselected);
        FillName();
        Name.ValueChanged += text => DebugLog("Setting name to " + text);
    }

    public string? GetIdentityProviderKey(IdentityProvider provider) => provider.ProviderKey;

    public IdentityProvider? GetIdentityProvider(string key) => _identityProviders.FirstOrDefault(provider => provider.ProviderKey == key);

    /// <summary>
    /// The old option is deselected before it is replaced; after the assignment there would be no
    /// reference left to reach it by.
    /// </summary>
    public void SetNewSelectedAvatarOption(AvatarOptionController option)
    {
        SelectedAvatarOption?.Deselect();
        SelectedAvatarOption = option;
        SetButtonIdle();
    }

    public void SetButtonIdle() => updateButtonIdle = true;

    public override void DismissOverlay()
    {
        if (UserDismissalAllowed())
        {
            base.DismissOverlay();
        }
    }

    public void ExplainCloudSaving() => MessageQueueManager.GameMessages.QueueMessage(new AddressableDialogMessage(() => PrefabAtlas.Instance.CloudSavingDialog));

    private static void DebugLog(string message) => IssueManager.LogIssue(IssueType.Saving, "AvatarCreationOverlayController - " + message);

    /// <summary>
    /// Text of up to 20 characters is returned as it is; the range would throw on anything shorter
    /// than the limit.
    /// </summary>
    private static string Cut(string text) => text.Length > MaxNameLength ? text[..MaxNameLength] : text;

    /// <summary>
    /// Owned avatars come first, premium ones ahead of the others and then by Index. Those not
    /// owned follow by Index, but only if they can be bought, so the rest never appear.
    /// </summary>
    private IEnumerable<Avatar> ListedAvatars()
    {
        var avatars = VideDizora.Instance.Inventory.GetItems<Avatar>().ToList();
        var owned = avatars.Where(avatar => SaveGame.Inventory.OwnAny(avatar.ID)).OrderByDescending(avatar => avatar.IsPremium).ThenBy(avatar => avatar.Index);
        var forSale = avatars.Where(avatar => !SaveGame.Inventory.OwnAny(avatar.ID) && avatar.Purchase is not null).OrderBy(avatar => avatar.Index);
        return [.. owned, .. forSale];
    }

    private void SelectSaved(AvatarOptionController? preselected)
    {
        // Leaves nothing selected and the scroll where it is if the save holds no avatar, holds
        // the id for unselected, or names one that is not listed.
        if (Profile.SelectedAvatarId is not { } id || id == OwnableImage.UnselectedAvatarId
            || avatarOptions.FirstOrDefault(option => option.Avatar?.ID == id) is not { } saved)
        {
            return;
        }

        SelectedAvatarOption = saved;
        saved.SelectWithoutClick();
        // Rounds up: 10 avatars in 3 rows give (10 + 2) / 3 = 4 columns, the last only partly
        // filled.
        var columns = (avatarOptions.Count + Rows - 1) / Rows;
        // A single column leaves nothing to scroll, and dividing by columns - 1 would be a
        // division by zero.
        if (columns > 1)
        {
            // The options were only just created, so the layout is rebuilt before a scroll
            // position is set against it.
            Layout.Rebuild(AvatarScrollRect.UiRect);
            // Scrolls to the requested avatar rather than the saved one, as its click is still to
            // come. In the case of 4 columns and 3 rows, index 7 lies in column 2, and the
            // position becomes 2 / 3, about 0.67.
            var column = avatarOptions.IndexOf(preselected ?? saved) / Rows;
            AvatarScrollRect.HorizontalNormalizedPosition = (float)column / (columns - 1);
        }
    }

    /// <summary>The grid's rows; the avatars fill it column by column.</summary>
    private int Rows => GridLayoutGroup.SceneObject.Get<GridLayout>()?.Rows is > 0 and var rows ? rows : 1;

    private void FillName()
    {
        if (BcwInit.LoggedInUser is { } player)
        {
            NameReplacer.CheckNameReplacement(player.Name, out var replaced);
            Name.Text = Cut(replaced);
        }

        // A saved name means the player has chosen before, so no suggestion is made.
        if (!string.IsNullOrEmpty(Profile.Name))
        {
            return;
        }

        // Tries the platform's name, then the social one, and falls back on a random name. The
        // first two return null when they have nothing to offer, which is what moves the chain on.
        Name.Text = GameServicesName() ?? SocialName() ?? NameGenerator.RandomName(capitalize: true);
    }

    /// <summary>The name of the player signed in to the platform's game services, if any.</summary>
    private string? GameServicesName()
    {
        if (!Trellon.GameServices.IsLoggedIn)
        {
            return null;
        }

        NameReplacer.CheckNameReplacement(Trellon.GameServices.PlayerName.Trim(), out var replaced);
        // A long name cut at 20 characters can end in a space, hence the second trim. A name left
        // empty becomes null, so the next source is tried.
        return NonEmpty(Cut(replaced).Trim());
    }

    private string? SocialName()
    {
        if (GetIdentityProvider(IdentityProviderFacebook.Key)?.ShortHumanReadableIdentity is not { } social)
        {
            return null;
        }

        NameReplacer.CheckNameReplacement(Cut(social.Trim()).Trim(), out var replaced);
        return NonEmpty(replaced);
    }

    private static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
