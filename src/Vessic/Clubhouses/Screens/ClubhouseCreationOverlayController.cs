/*
 * Runs one form in two modes, founding and updating, told apart by whether updatingClubhouse is
 * null. One of the Setup overloads must run first; it fills the form and picks the mode, and
 * UpdatePriceButton then shows either the price or the confirm button. Submit leads to TryCreate
 * or Update, which send the editors' values and end in callbacks that close the overlay or make it
 * usable again. While a creation runs, the price button's Disabled state blocks a second one and
 * waitDialog blocks dismissal.
 */
using Menu.Store;
using Network;
using Network.Chat;
using Network.Data;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>
/// Founding a clubhouse, or changing the settings of one: the four editors, and either the price of a charter (when the
/// player has none) or a confirm button.
/// </summary>
public class ClubhouseCreationOverlayController : OverlayController
{
    public const string PurchaseSource = "Clubhouse Creation";

    /// <summary>
    /// Failure codes that UpdateFailed answers in their own way; all others get the general
    /// message.
    /// </summary>
    private const int HappyHourLocked = 2374;
    private const int VersionMismatch = 40460;

    public ClubhouseNameSetter NameSetter = null!;
    public ClubhouseLogoSetter LogoSetter = null!;
    public ClubhouseDescriptionSetter DescriptionSetter = null!;
    public ClubhouseParameterSetter ParameterSetter = null!;
    public PriceButton PriceButton = null!;
    public Button ConfirmButton = null!;
    public Label TitleText = null!;

    /// <summary>
    /// Null means founding a new clubhouse; otherwise the one whose settings are being changed.
    /// </summary>
    private Clubhouse? updatingClubhouse;
    private Action<Clubhouse>? returnToPointOfPurchase;
    private Action? onDismiss;
    private const float PeekBuffer = 0.1f;

    /// <summary>
    /// Reused by PriceOnScreen, which runs during updates, so that no array is allocated each time.
    /// </summary>
    private readonly Vec3[] priceCorners = new Vec3[4];
    /// <summary>
    /// Set from the start of a creation until it ends, even before the dialog is shown, so it also
    /// tells DismissOverlay that one is running.
    /// </summary>
    private IQueueableMessage? waitDialog;
    private Camera? canvasCamera;
    private bool isPeeking;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    /// <summary>A creation is in flight; the overlay closes itself when it ends.</summary>
    public bool IsCreating => updatingClubhouse is null && PriceButton.CurState == OverlayButton.State.Disabled;

    /// <summary>
    /// Read through the manager each time, so it follows a change of the current save.
    /// </summary>
    private SaveGame Save => SaveManager.CurrentSaveGame;

    private bool HasToken => Save.Inventory.OwnAny(VideDizora.Instance.ClubhouseCreationToken.ID);

    public void Setup(Action<Clubhouse> returnToPurchase, Action? dismissed)
    {
        (returnToPointOfPurchase, onDismiss) = (returnToPurchase, dismissed);
        InitPriceButton();
        ParameterSetter.LastHappyHourChange = -1;
        TitleText.Text = "Found a Clubhouse";
        UpdatePriceButton();
    }

    /// <summary>
    /// Also takes a clubhouse that the player does not belong to, such as the temporary one handed
    /// out by ReturnToPurchase. Its values fill the editors, but the overlay stays in founding
    /// mode, so a form can be restored after a detour to buy a charter.
    /// </summary>
    public void Setup(Clubhouse clubhouse, Action<Clubhouse> returnToPurchase, Action? dismissed)
    {
        (returnToPointOfPurchase, onDismiss) = (returnToPurchase, dismissed);
        var settings = clubhouse.Data.data;
        NameSetter.FinalName = clubhouse.Data.name ?? "";
        LogoSetter.FinalLogo = settings.logoId ?? "";
        DescriptionSetter.FinalTags = settings.tags;
        ParameterSetter.InviteOnly = !clubhouse.Summary.isOpenGroup;
        ReadHappyHour(clubhouse);
        ParameterSetter.LastHappyHourChange = settings.lastHappyHourChangeTime;
        ParameterSetter.AutoDuelSharing = settings.autoDuelSharing;
        ParameterSetter.Country = settings.country;
        // Raises a stored rank below the editor's minimum to that minimum.
        ParameterSetter.Rank = Math.Max(settings.minRankRequired, ClubhouseParameterSetter.MinRank);
        // Must be settled before UpdatePriceButton, which reads it to choose the button.
        updatingClubhouse = clubhouse.LocalMember is null ? null : clubhouse;
        if (updatingClubhouse is null)
        {
            InitPriceButton();
        }

        TitleText.Text = updatingClubhouse is null ? "Found a Clubhouse" : "Clubhouse Settings";
        UpdatePriceButton();
    }

    public void Submit()
    {
        if (updatingClubhouse is { } clubhouse)
        {
            Update(clubhouse);
            return;
        }

        // TryCreate leaves the price button Disabled until the creation ends, so its state serves
        // as the busy flag even while the button itself is hidden.
        if (PriceButton.CurState == OverlayButton.State.Disabled)
        {
            ToastManager.PopToast("Please wait...");
            return;
        }

        TryCreate();
    }

    /// <summary>The charter was bought: the confirm button takes the price's place.</summary>
    public void CharterBought() => UpdatePriceButton();

    public void Dismiss() => DismissOverlay();

    /// <summary>The stats at the top show while the price does, so that the player sees what they hold.</summary>
    public override bool CausesPeek() => isPeeking && IsActiveAndEnabled && !HasBeenDismissed;

    /// <summary>
    /// The way out for the player, refused while a creation runs. The callbacks of finished
    /// requests call the base method instead, and so skip these checks.
    /// </summary>
    public override void DismissOverlay()
    {
        if (!UserDismissalAllowed())
        {
            return;
        }

        if (waitDialog is not null)
        {
            ToastManager.PopToast("Please wait...");
            return;
        }

        base.DismissOverlay();
        onDismiss?.Invoke();
    }

    protected override void OnStart()
    {
        canvasCamera = (Transform as UiRect)?.Canvas?.ViewCamera;
        base.OnStart();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        UpdatePeek();
    }

    /// <summary>
    /// Writes into the settings it is given and returns the same object, so callers pass a new one
    /// or a clone. Name and openness are not part of these settings and travel separately.
    /// </summary>
    private static ClubhouseDataData Filled(ClubhouseDataData settings, ClubhouseLogoSetter logo, ClubhouseDescriptionSetter tags, ClubhouseParameterSetter parameters)
    {
        settings.logoId = logo.FinalLogo;
        settings.tags = tags.FinalTags;
        settings.minRankRequired = parameters.Rank;
        settings.happyHourInTimeZone = parameters.HappyHour;
        settings.autoDuelSharing = parameters.AutoDuelSharing;
        settings.country = parameters.Country;
        // Comes after the hour is assigned, since it works on the settings' own values.
        settings.SetHappyHourToLocalTimeZone();
        return settings;
    }

    /// <summary>
    /// Checked on each update because scrolling or a change of button can move the price in or out
    /// of view. The reason is added only when the price becomes visible, not on every frame;
    /// CausesPeek reports the current state from then on.
    /// </summary>
    private void UpdatePeek()
    {
        var priced = IsActiveAndEnabled && !HasBeenDismissed && updatingClubhouse is null && PriceButton.SceneObject.ActiveInHierarchy && PriceOnScreen();
        if (priced && !isPeeking)
        {
            StatsPulldownController.Instance?.AddPeekReason(this, SceneObject, PeekBuffer, 0);
        }

        isPeeking = priced;
    }

    /// <summary>No corner of the price lies below the bottom of the screen.</summary>
    private bool PriceOnScreen()
    {
        if (PriceButton.Transform is not UiRect rect)
        {
            return false;
        }

        rect.GetWorldCorners(priceCorners);
        // Only the bottom edge is tested: one corner below zero is enough to count the price as
        // off screen.
        return Array.TrueForAll(priceCorners, corner => ViewportY(corner) >= 0);
    }

    /// <summary>
    /// Gives the height as a share of the screen, 0 at the bottom and 1 at the top. Without a
    /// camera the corner is taken as pixels: on a screen 1080 high, 540 gives 0.5 and -54 gives
    /// -0.05.
    /// </summary>
    private float ViewportY(Vec3 corner) => canvasCamera is { } camera ? camera.WorldToViewportPoint(corner).Y : corner.Y / Screen.Height;

    /// <summary>
    /// Passes on the form's current values as an unsaved clubhouse, so the entries are not lost
    /// while the player is in the store.
    /// </summary>
    private bool ReturnToPurchase()
    {
        returnToPointOfPurchase?.Invoke(CreateTemporaryClubhouse());
        return true;
    }

    private void InitPriceButton() => PriceButton.Init(VideDizora.Instance.ClubhouseCreationPurchase, PurchaseSource, OverlayButton.State.Idle);

    /// <summary>The hour, local, at which the clubhouse's next Power Hour starts.</summary>
    private void ReadHappyHour(Clubhouse clubhouse) => ParameterSetter.HappyHour = clubhouse.Data.GetHappyHourStart(GameTime.Now).Hour;

    /// <summary>
    /// Brings both buttons back to their usable state and shows exactly one of them. The price
    /// appears only when founding without a charter. It also clears the busy state after a failed
    /// creation.
    /// </summary>
    private void UpdatePriceButton()
    {
        PriceButton.SetState(OverlayButton.State.Idle);
        ConfirmButton.Interactable = true;
        var buying = updatingClubhouse is null && !HasToken;
        PriceButton.ReturnToPointOfPurchase = buying ? ReturnToPurchase : null;
        PriceButton.SceneObject.SetActive(buying);
        ConfirmButton.SceneObject.SetActive(!buying);
    }

    /// <summary>
    /// Builds the clubhouse locally from the editors; nothing reaches the backend until Create is
    /// called on it. Openness is the reverse of the editor's InviteOnly.
    /// </summary>
    private Clubhouse CreateTemporaryClubhouse()
    {
        var record = new ClubhouseData { name = NameSetter.FinalName, data = Filled(new ClubhouseDataData(), LogoSetter, DescriptionSetter, ParameterSetter) };
        record.Update([], "");
        return new Clubhouse(record, new ClubhouseSummaryData { isOpenGroup = !ParameterSetter.InviteOnly, name = record.name });
    }

    private void TryCreate()
    {
        // Refreshed first, so that a player without a charter sees the price when the attempt
        // stops below.
        UpdatePriceButton();
        if (!HasToken)
        {
            return;
        }

        CanDismissWithEscape = false;
        // From here on IsCreating is true and Submit refuses another attempt.
        PriceButton.SetState(OverlayButton.State.Disabled);
        ConfirmButton.Interactable = false;
        var clubhouse = CreateTemporaryClubhouse();
        // Scheduled before the request, so that waitDialog is already set when either callback
        // clears it.
        ScheduleWaitDialog();
        clubhouse.Create(Created, CreationFailed);
    }

    private void Created()
    {
        // The charter is spent only once the clubhouse exists, so a failed creation costs nothing.
        // It comes before the check on the overlay because the charter is used up even if the
        // overlay has gone.
        Save.Inventory.Spend(VideDizora.Instance.ClubhouseCreationToken.ID, 1);
        DismissWaitDialog();
        if (this.Exists())
        {
            base.DismissOverlay();
            onDismiss?.Invoke();
        }
    }

    private void CreationFailed(BrainCloudFailureData failure)
    {
        _ = failure;
        DismissWaitDialog();
        // With the overlay gone there is no form to restore, so a toast is enough; otherwise the
        // buttons are reset and an alert is queued.
        if (!this.Exists() || HasBeenDismissed)
        {
            ToastManager.PopToast("Error creating clubhouse");
            return;
        }

        UpdatePriceButton();
        MessageQueueManager.GameMessages.QueueAlert("The clubhouse could not be created. Please check your internet connection and try again.", "Error");
    }

    /// <summary>
    /// Waits a second before queuing the dialog, so a quick creation finishes without it flashing
    /// up.
    /// </summary>
    private void ScheduleWaitDialog()
    {
        var dialog = new AddressableDialogMessage(() => PrefabAtlas.Instance.WaitDialog, ShowAsWaitDialog);
        waitDialog = dialog;
        ThreadingUtil.Instance.RunLater(() =>
        {
            // If the creation has ended, or a later one has its own dialog, the references differ
            // and this timer does nothing.
            if (ReferenceEquals(waitDialog, dialog))
            {
                MessageQueueManager.GameMessages.QueueMessage(dialog, null);
            }
        }, 1.0f);
    }

    /// <summary>
    /// Closes off escape on both the dialog and its overlay, because the wait ends with the request
    /// and not with the player.
    /// </summary>
    private static void ShowAsWaitDialog(SceneObject window)
    {
        var dialog = window.Require<VessicDialog>();
        dialog.CanCloseWithEscape = false;
        dialog.OverlayController.CanDismissWithEscape = false;
        dialog.TitleText = "Clubhouse";
        dialog.Message = "Creating clubhouse...";
    }

    private void DismissWaitDialog()
    {
        if (waitDialog is { } dialog)
        {
            MessageQueueManager.GameMessages.Remove(dialog, DialogResult.Dismissed, null);
        }

        // Clearing the field lets the overlay be dismissed again and turns a timer still pending
        // into a no-op.
        waitDialog = null;
    }

    private void Update(Clubhouse clubhouse)
    {
        // The edits go into a clone rather than the settings object the clubhouse is using, since
        // the backend may still refuse them.
        var settings = Filled(clubhouse.Data.data.Clone(), LogoSetter, DescriptionSetter, ParameterSetter);
        // Prevents a second submission while this one runs; UpdateFailed enables it again.
        ConfirmButton.Interactable = false;
        clubhouse.SyncWithServer(!ParameterSetter.InviteOnly, NameSetter.FinalName, settings, () =>
        {
            // Sent before the check on the overlay, so members are told of the change even if the
            // player has left the screen.
            clubhouse.Chat.SendCustomMessage(SettingsChangedChatMessageContent.GenerateContent(), null, null, inRecordedHistory: false);
            if (this.Exists())
            {
                base.DismissOverlay();
                onDismiss?.Invoke();
            }
        }, failure => UpdateFailed(clubhouse, failure));
    }

    private void UpdateFailed(Clubhouse clubhouse, BrainCloudFailureData failure)
    {
        if (!this.Exists())
        {
            return;
        }

        ConfirmButton.Interactable = true;
        switch (failure.Code)
        {
            case HappyHourLocked:
                ToastManager.PopToast("Power Hour cannot be changed at this time");
                // Puts the clubhouse's actual hour back in the editor and keeps the other edits,
                // so the player can confirm again without the refused change.
                ReadHappyHour(clubhouse);
                break;
            case VersionMismatch:
                // The form was filled from settings that are now outdated, so it closes and the
                // clubhouse is reloaded instead of allowing a retry.
                base.DismissOverlay();
                ToastManager.PopToast("Error updating clubhouse\nGroup was updated remotely");
                clubhouse.Refresh(includePendingMembers: false, null, null);
                break;
            default:
                ToastManager.PopToast("Error updating clubhouse");
                break;
        }
    }
}
