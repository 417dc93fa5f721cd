namespace Cards;

/// <summary>A club's copies, against those that its next level needs. It follows new copies and upgrades, easing to them.</summary>
public class CardUpgradeBar : Component
{
    public const string MaxLevelString = "Max Level";
    public const string UpgradeReadyString = "Upgrade Ready!";

    public FillBar Bar = null!;
    public Animator? Animator;
    public BoxStyle Collecting = BoxStyle.Plain;
    public BoxStyle Ready = BoxStyle.Plain;
    public float BarCatchupSpeed = 8;

    /// <summary>Seconds that each of the two captions of a ready bar shows.</summary>
    public float CaptionSwapSeconds = 1.4f;

    /// <summary>Seconds in which the shown count of copies catches up with new ones.</summary>
    public float QuantityDampTime = 0.5f;

    private ClubItem? clubItem;
    private float target;
    private bool owns;
    private const float QtyDampTolerance = 0.15f;

    private bool ready;
    private float timer;
    private float quantityDisplayCount;
    private float quantityVelocity;

    public int NumOwned { get; private set; }

    public int NumToUpgrade { get; private set; } = 1;

    public bool IsMaxLevel { get; private set; } = true;

    public void Init(ClubItem newClubItem, bool showText = true)
    {
        Bar.Caption.SceneObject.SetActive(showText);
        ArgumentNullException.ThrowIfNull(newClubItem, "Trying to intialize the Card Upgrade Bar with a null Club Item!");
        NotificationCenter.DefaultCenter.RemoveObserver(this);
        clubItem = newClubItem;
        NotificationCenter.DefaultCenter.AddObserver(UpdateClubStatus, ClubItem.UpgradedNotification, newClubItem);
        NotificationCenter.DefaultCenter.AddObserver(UpdateClubStatus, ClubItem.GainedCopiesNotification, newClubItem);
        UpdateClubStatus(null);
        quantityDisplayCount = NumOwned;
        Bar.Value = target;
        ShowCount();
    }

    /// <summary>Padded to the digits of the copies needed, so that 3 of 10 reads 03; a count past them is written as it is.</summary>
    public static string NumeratorString(float count, int toUpgrade)
    {
        var digits = toUpgrade < Maths.CeilToInt(count) ? 1 : $"{toUpgrade}".Length;
        return $"{Maths.FloorToInt(count)}".PadLeft(digits, '0');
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
        owns = clubItem.OwnAny(save);
        ready = missing == 0 && !IsMaxLevel && owns;
        Bar.Fill.Style = missing == 0 ? Ready : Collecting;
    }

    public void ShowBarAtOnceIfOwned(ClubItem club, SaveGame save)
    {
        if (club.OwnAny(save))
        {
            Init(club);
            ShowBarInstant();
        }
        else
        {
            HideBarInstant();
        }
    }

    public void ShowBarInstant()
    {
        SceneObject.SetActive(true);
        Animator?.Play("Upgrade Bar Idle");
    }

    public void FadeInBar()
    {
        if (SceneObject.ActiveSelf)
        {
            return;
        }

        SceneObject.SetActive(true);
        Animator?.Play("Upgrade Bar Fade In");
    }

    public void FadeOutBar()
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        if (Animator is null)
        {
            HideBarInstant();
            return;
        }

        Animator.Play("Upgrade Bar Fade Out");
    }

    public void SetAnimationSpeed(float speed) => Animator?.Speed = Math.Max(speed, 0);

    public void SwoopInBar() => ShowBarInstant();

    public void HideBarInstant() => SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        Bar.Value = MathUtilities.DecayToward(Bar.Value, target, Time.Delta, BarCatchupSpeed);
        timer += Time.Delta;
        CountToward(NumOwned);
        ShowCount();
    }

    private void CountToward(int owned)
    {
        quantityDisplayCount = Maths.SmoothDamp(quantityDisplayCount, owned, ref quantityVelocity, QuantityDampTime, Maths.Infinity, Time.Delta);
        if (Maths.Abs(quantityDisplayCount - owned) < QtyDampTolerance)
        {
            (quantityDisplayCount, quantityVelocity) = (owned, 0);
        }
    }

    private void ShowCount()
    {
        var count = !owns ? "Not Yet Owned" : IsMaxLevel ? MaxLevelString : $"{NumeratorString(quantityDisplayCount, NumToUpgrade)}/{NumToUpgrade}";
        Bar.Caption.Text = ready && timer % (2 * CaptionSwapSeconds) > CaptionSwapSeconds ? UpgradeReadyString : count;
    }

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this);
}
