/*
 * Shows a clubhouse's rules for editing or reading, and uploads an edited text to the server.
 * Setup must run before OnStart, which reads canEdit to choose the layout. Edits are cached in
 * lastSetText, from which ApplyMode fills the preview. Submit goes straight to UpdateClubhouseData
 * when the user is authenticated; otherwise it holds the settings in
 * dataToUploadOnAuthenticationSuccess and waits for one of the two authentication events.
 */
using Network;
using Network.Data;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu;

/// <summary>
/// The clubhouse's rules: the Captain edits them and can preview them as members see them; everyone else reads them. The text
/// is filtered, and shows its markup as it stands.
/// </summary>
public class ClubhouseRulesOverlay : OverlayController
{
    private const int VersionMismatch = 40460;

    public Label RulesTextAdministrative = null!;
    public Label RulesTextMember = null!;
    public TextField InputField = null!;
    public UiRect ContentHolder = null!;
    public SceneObject SubmitButton = null!;
    public SceneObject SwitchModeButton = null!;
    public Label SwitchModeText = null!;
    public List<SceneObject> AdministrateModeObjects = [];
    public List<SceneObject> MemberModeObjects = [];
    public Vec2 MemberBackgroundScale = Vec2.One;
    public Vec2 MemberContentOffset;

    private Clubhouse? updatingClubhouse;
    private bool canEdit;
    private bool isInAdministrateMode;
    /// <summary>
    /// The text the preview is built from. Setup and each change of the input field set it, so
    /// switching modes shows edits that have not been submitted.
    /// </summary>
    private string lastSetText = "";
    private ClubhouseDataData? dataToUploadOnAuthenticationSuccess;

    [InjectedProperty]
    public BcwInitControl BcwInitControl { get; set; } = null!;

    private static NaughtyNames Filter => VideDizora.Instance.NaughtyNames;

    public void Setup(Clubhouse clubhouse, bool mayAdministrate)
    {
        // Null rules become an empty string in the clubhouse's own data, so neither the filter nor
        // the labels receive null.
        clubhouse.Data.data.rules ??= "";
        var rules = Filter.FilterMessage(clubhouse.Data.data.rules);
        RulesTextMember.Text = MarkupText.Plain(rules);
        RulesTextAdministrative.Text = rules;
        lastSetText = rules;
        InputField.Text = rules;
        updatingClubhouse = clubhouse;
        (isInAdministrateMode, canEdit) = (mayAdministrate, mayAdministrate);
        SubmitButton.SetActive(mayAdministrate);
        SwitchModeButton.SetActive(mayAdministrate);
        ApplyMode();
    }

    public void CacheLastSetText(string text)
    {
        // The event's argument is dropped in favour of the administrative label's text, which
        // Submit reads too, so preview and upload share one source.
        _ = text;
        lastSetText = RulesTextAdministrative.Text;
    }

    public void SwitchModeButtonPressed()
    {
        isInAdministrateMode = !isInAdministrateMode;
        ApplyMode();
    }

    public void Submit()
    {
        if (updatingClubhouse is not { } clubhouse || !canEdit)
        {
            return;
        }

        // The new rules go into a clone, so the clubhouse's current rules stay unchanged here if
        // the upload fails.
        var settings = clubhouse.Data.data.Clone();
        settings.rules = Filter.FilterMessage(RulesTextAdministrative.Text);
        if (BcwInit.Authenticated)
        {
            UpdateClubhouseData(settings);
            return;
        }

        EngineLog.Info("ClubhouseRulesOverlay.Submit: User was not authenticated.");
        // The settings are stored and both handlers added before authentication starts, so an
        // answer that comes during the call still finds them.
        dataToUploadOnAuthenticationSuccess = settings;
        BcwInit.AuthenticationSuccess += OnAuthenticationEndedSuccess;
        BcwInit.AuthenticationFailure += OnAuthenticationEndedFailure;
        BcwInitControl.BcwInit?.AuthenticateAnonymous(null, null);
    }

    public void Dismiss() => DismissOverlay();

    public void OnAuthenticationEndedSuccess()
    {
        // Each handler removes both subscriptions first, so a later authentication elsewhere in
        // the game does not upload these rules again.
        Unsubscribe();
        if (dataToUploadOnAuthenticationSuccess is { } settings)
        {
            UpdateClubhouseData(settings);
        }

        EngineLog.Info("ClubhouseRulesOverlay.OnAuthenticationEndedSuccess: Authentication succeeded.");
    }

    public void OnAuthenticationEndedFailure()
    {
        Unsubscribe();
        ToastManager.PopToast("Error updating clubhouse");
        EngineLog.Info("ClubhouseRulesOverlay.OnAuthenticationEndedFailure: User authentication failed.");
        dataToUploadOnAuthenticationSuccess = null;
    }

    protected override void OnStart()
    {
        // Turned off before base.OnStart so that the background waits for GrowBackground, after
        // the member layout has been moved and scaled.
        AutomaticBackground = false;
        if (!canEdit)
        {
            ContentHolder.AnchoredPosition += MemberContentOffset;
            (BackgroundWidthMultiplierDefault, BackgroundHeightMultiplierDefault) = (MemberBackgroundScale.X, MemberBackgroundScale.Y);
        }

        base.OnStart();
        InputField.ValueChanged += CacheLastSetText;
        ThreadingUtil.Instance.RunLater(GrowBackground, 0f);
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    /// <summary>Once the content has moved, the background grows from the overlay's point, and takes the overlay away with it.</summary>
    private void GrowBackground()
    {
        // This runs from a delayed call, so the overlay may have been destroyed in the meantime.
        if (!this.Exists())
        {
            return;
        }

        // Closed before its background came: nothing else would remove it.
        if (HasBeenDismissed)
        {
            SceneObject.Destroy();
            return;
        }

        SetUnconsumedBackground();
    }

    private void Unsubscribe()
    {
        // Removing a handler that was not added does nothing, so OnDestroy can call this whether
        // or not Submit ever subscribed.
        BcwInit.AuthenticationSuccess -= OnAuthenticationEndedSuccess;
        BcwInit.AuthenticationFailure -= OnAuthenticationEndedFailure;
    }

    private void ApplyMode()
    {
        AdministrateModeObjects.ForEach(shown => shown.SetActive(isInAdministrateMode));
        MemberModeObjects.ForEach(shown => shown.SetActive(!isInAdministrateMode));
        SwitchModeText.Text = isInAdministrateMode ? "Preview" : "Edit";
        // The member label is refilled only on entering the preview; while editing it may lag
        // behind lastSetText.
        if (!isInAdministrateMode)
        {
            RulesTextMember.Text = MarkupText.Plain(lastSetText);
        }
    }

    private void UpdateClubhouseData(ClubhouseDataData settings)
    {
        if (updatingClubhouse is not { } clubhouse)
        {
            return;
        }

        // The open flag and the name are sent back as they are, since the call takes them along
        // with the settings; only the rules differ.
        clubhouse.SyncWithServer(clubhouse.Summary.isOpenGroup, clubhouse.Data.name ?? "", settings, () =>
        {
            if (this.Exists())
            {
                DismissOverlay();
            }
        }, failure =>
        {
            // On this code the clubhouse has changed on the server, so the overlay closes and the
            // local copy is refreshed. After other failures it stays open with the text, which can
            // be submitted again.
            if (failure.Code == VersionMismatch)
            {
                DismissOverlay();
                ToastManager.PopToast("Error updating clubhouse\nGroup was updated remotely");
                clubhouse.Refresh(includePendingMembers: false, null, null);
                return;
            }

            ToastManager.PopToast("Error updating clubhouse");
        });
    }
}
