/*
 * Shows one replay in a slot and passes the user's choices on as events. SetReplay decides which
 * parts and actions are available, ToggleButtons opens or closes the action row, and the button
 * methods raise events carrying this displayer, leaving the work to the subscribers. Slots know
 * nothing of each other: an opening slot posts a notification, on which the others close. The
 * other half of the class animates showing and hiding, and is driven from OnStart, OnUpdate and
 * OnDestroy here.
 */
using System.Globalization;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;

namespace Network;

/// <summary>
/// One replay slot, or one finished duel: the hole, when it was played, the par and the score, and the map with every path. A tap
/// opens the row of actions beneath it, and closes any other slot's.
/// </summary>
public partial class ReplayDisplayer : Component
{
    public const string ParScoreFormat = "Par: <size=1.1em><b>{0}</b></size>     Score: <size=1.1em><b>{1}</b></size>";
    public const string SlotOpenedNotification = "ReplaySaveSlotButtonsOpened";

    public int SaveSlot = -1;
    public SceneObject EmptyGroup = null!;
    public UiRect FilledGroup = null!;
    public Image CourseLogo = null!;
    public ReplayMap Map = null!;
    public Label HoleNumber = null!;
    public Label Date = null!;
    /// <summary>
    /// This label hides the engine's Time class inside the displayer, which is why the clock is
    /// written as Ormel.Time in both halves of the class.
    /// </summary>
    public Label Time = null!;
    public Label ParScoreText = null!;
    public SceneObject BigSaveButton = null!;
    public Outline? OutlineEffect;
    public ReplayButtonHolder ButtonHolder = null!;
    public Graphic HighlightImage = null!;
    public Graphic? MapOutlineImage;
    public CanvasGroup CanvasGroup = null!;
    public Curve HighlightCurve = Curve.Constant(0.25f);
    public float HighlightChangeTime = 0.12f;

    private bool showShareButton;
    private bool showViewButton;
    private bool showDeleteButton;
    private float highlight;
    private float highlightVelocity;
    /// <summary>
    /// The token from AddObserver, kept because OnDestroy needs it to unsubscribe.
    /// </summary>
    private object? slotOpenedObserver;

    public event Action<ReplayDisplayer>? OnRematchButtonPressed;
    public event Action<ReplayDisplayer>? OnWatchButtonPressed;
    public event Action<ReplayDisplayer>? OnShareButtonPressed;
    public event Action<ReplayDisplayer>? OnDeleteButtonPressed;
    public event Action<ReplayDisplayer>? OnSaveButtonPressed;
    public event Action<ReplayDisplayer>? OnHideComplete;

    public Duel? Duel { get; set; }

    public ReplayInfo? ReplayInfo { get; set; }

    public Hole? Hole { get; set; }

    /// <summary>
    /// False both for no replay and for one whose level is blank or whose player's game id isn't
    /// valid.
    /// </summary>
    public bool IsFilled => ReplayInfo is { IsEmpty: false };

    public void SetReplay(ReplayInfo? replay, bool canWatch)
    {
        // Must be set first, since IsFilled reads it in the lines that follow.
        ReplayInfo = replay;
        EmptyGroup.SetActive(!IsFilled);
        FilledGroup.SceneObject.SetActive(IsFilled);
        // Depends on canWatch alone, so the save button also appears on an empty slot that can't
        // be watched.
        BigSaveButton.SetActive(!canWatch);
        (showShareButton, showViewButton, showDeleteButton) = (IsFilled && canWatch, IsFilled && canWatch, IsFilled);
        if (!IsFilled)
        {
            // A slot that has just been emptied must not keep its action row open.
            ButtonHolder.Close();
            return;
        }

        ShowReplay(replay!);
    }

    public void ToggleButtons()
    {
        // With no action to offer, a closed row stays closed; an open one can still be closed
        // below.
        if (!ButtonHolder.IsOpen && !showShareButton && !showViewButton && !showDeleteButton)
        {
            return;
        }

        if (ButtonHolder.IsOpen)
        {
            ButtonHolder.Close();
            return;
        }

        // This slot also observes the notification, so it passes itself as the sender for
        // OnSlotOpened to recognise.
        NotificationCenter.DefaultCenter.PostNotification(SlotOpenedNotification, this);
        ButtonHolder.Open(showShareButton, showViewButton, showDeleteButton);
    }

    public void Rematch() => OnRematchButtonPressed?.Invoke(this);

    public void Watch() => OnWatchButtonPressed?.Invoke(this);

    public void Delete() => OnDeleteButtonPressed?.Invoke(this);

    public void Save() => OnSaveButtonPressed?.Invoke(this);

    public void Share() => OnShareButtonPressed?.Invoke(this);

    /// <summary>Leaves the slot still while its overlay closes.</summary>
    public void PrepareForOverlayClosing()
    {
        // Clears the highlight and makes its chase time 1000 seconds, so that it hardly moves from
        // zero even if the action row is still open. Nothing here restores the old chase time.
        OutlineEffect?.SceneObject.SetActive(false);
        (highlight, highlightVelocity, HighlightChangeTime) = (0, 0, 1000);
    }

    protected override void OnStart()
    {
        slotOpenedObserver = NotificationCenter.DefaultCenter.AddObserver(OnSlotOpened, SlotOpenedNotification);
        StartShowHide();
    }

    protected override void OnUpdate()
    {
        // The curve is read at the running clock, not at the time since opening, so a curve that
        // varies gives a pulse independent of when the row was opened.
        float target = ButtonHolder.IsOpen ? HighlightCurve.Evaluate(Ormel.Time.Now) : 0;
        highlight = Maths.SmoothDamp(highlight, target, ref highlightVelocity, HighlightChangeTime, float.PositiveInfinity, Ormel.Time.Delta);
        HighlightImage.Color = Color.White.WithAlpha(highlight);
        // Runs on each update whether or not the slot is animated; it returns at once when
        // ControlsShowHide is off.
        UpdateShowHide();
    }

    protected override void OnDestroy()
    {
        NotificationCenter.DefaultCenter.RemoveObserver(slotOpenedObserver);
        // Losing this slot changes the size of the list, so the fitter has to measure again.
        RefreshRootFitter();
    }

    private void ShowReplay(ReplayInfo replay)
    {
        Hole = HoleUtil.HoleFromLevelID(replay.LevelId);
        // Replay dates are shown in the viewer's time zone but in invariant format, for example
        // "Feb 14 / 2022" and "2:05:09 PM".
        DateTime local = replay.Date.ToLocalTime();
        Date.Text = local.ToString("MMM dd / yyyy", CultureInfo.InvariantCulture);
        Time.Text = local.ToString("h:mm:ss tt", CultureInfo.InvariantCulture);
        // For an unknown hole the date stays visible and the texts are cleared, while the logo and
        // the map are left as they were.
        if (Hole is null)
        {
            HoleNumber.Text = "";
            ParScoreText.Text = "";
            return;
        }

        // Hole indices start at 0, so index 0 is shown as hole 1.
        HoleNumber.Text = (Hole.HoleIndex + 1).ToString(CultureInfo.InvariantCulture);
        Hole.Course.LoadLogoHorizontal(CourseLogo, blackAndWhite: false);
        Map.SceneObject.SetActive(true);
        Map.SetStrokes(replay);
        ParScoreText.Text = string.Format(CultureInfo.InvariantCulture, ParScoreFormat, Hole.Par, (int)replay.Player.Score);
    }

    private void OnSlotOpened(Notification notification)
    {
        // Without the sender check, a slot could close itself on its own notification.
        if (!ReferenceEquals(notification.Sender, this) && ButtonHolder.IsOpen)
        {
            ButtonHolder.Close();
        }
    }
}
