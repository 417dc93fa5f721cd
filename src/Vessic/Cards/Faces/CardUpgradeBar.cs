namespace Cards;

/// <summary>A club's copies, against those that its next level needs. It follows new copies and upgrades, easing to them.</summary>
public class CardUpgradeBar : Component
{
    public const string MaxLevelString = "Max Level";
    public const string UpgradeReadyString = "Upgrade Ready!";

    public FillBar Bar = null!;
    public BoxStyle Collecting = BoxStyle.Plain;
    public BoxStyle Ready = BoxStyle.Plain;
    public float BarCatchupSpeed = 8;

    /// <summary>Seconds that each of the two captions of a ready bar shows.</summary>
    public float CaptionSwapSeconds = 1.4f;

    private ClubItem? clubItem;
    private float target;
    private string countCaption = "";
    private bool ready;
    private float timer;

    public int NumOwned { get; private set; }

    public int NumToUpgrade { get; private set; } = 1;

    public bool IsMaxLevel { get; private set; } = true;

    public void Init(ClubItem newClubItem)
    {
        ArgumentNullException.ThrowIfNull(newClubItem, "Trying to intialize the Card Upgrade Bar with a null Club Item!");
        NotificationCenter.DefaultCenter.RemoveObserver(this);
        clubItem = newClubItem;
        NotificationCenter.DefaultCenter.AddObserver(UpdateClubStatus, ClubItem.UpgradedNotification, newClubItem);
        NotificationCenter.DefaultCenter.AddObserver(UpdateClubStatus, ClubItem.GainedCopiesNotification, newClubItem);
        UpdateClubStatus(null);
        Bar.Value = target;
    }

    public void UpdateClubStatus(Notification? note)
    {
        if (clubItem is null || VessicSaveManager.Instance?.CurrentSaveGame is not { } save)
        {
            (NumOwned, NumToUpgrade, IsMaxLevel) = (0, 1, true);
            return;
        }

        var (missing, total, owned) = clubItem.GetNumberOfAdditionalCardsRequiredForUpgrade(save);
        (NumOwned, NumToUpgrade, IsMaxLevel) = (owned, Math.Max(total, 1), total == 0);
        target = IsMaxLevel ? 1 : Maths.Clamp01((float)owned / NumToUpgrade);
        countCaption = !clubItem.OwnAny(save) ? "Not Yet Owned" : IsMaxLevel ? MaxLevelString : $"{owned}/{total}";
        ready = missing == 0 && !IsMaxLevel && clubItem.OwnAny(save);
        Bar.Caption.Text = countCaption;
        Bar.Fill.Style = missing == 0 ? Ready : Collecting;
    }

    public void ShowBarInstant() => SceneObject.SetActive(true);

    public void SwoopInBar() => ShowBarInstant();

    public void HideBarInstant() => SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        Bar.Value = MathUtilities.DecayToward(Bar.Value, target, Time.Delta, BarCatchupSpeed);
        timer += Time.Delta;
        Bar.Caption.Text = ready && timer % (2 * CaptionSwapSeconds) > CaptionSwapSeconds ? UpgradeReadyString : countCaption;
    }

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this);
}
