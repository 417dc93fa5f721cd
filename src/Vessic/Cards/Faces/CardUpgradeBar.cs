/*
 * Shows how many copies of a club are owned against the number its next level needs. Init sets the
 * whole state at once and subscribes to the club's notifications; UpdateClubStatus then changes
 * just the figures, and OnUpdate animates towards them. In each animated frame SetText moves the
 * displayed count, BarTargetPct is worked out from that count, and the fill and colours follow.
 * Init must run before the first update, because a bar with no club destroys itself there.
 */
using Menu;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Cards;

/// <summary>
/// A club's copies, against those that its next level needs. It follows new copies and upgrades, counting the copies in
/// with a kick for each, and turns its colours when an upgrade is ready.
/// </summary>
public class CardUpgradeBar : ProgressBar
{
    public const string MaxLevelString = "Max Level";
    public const string UpgradeReadyString = "Upgrade Ready!";
    public const string NotYetOwnedString = "Not Yet Owned";
    public const string NoClubMessage = "Trying to intialize the Card Upgrade Bar with a null Club Item!";

    /// <summary>
    /// Damping only creeps towards its goal, so a count this close is set to it; otherwise rounding
    /// down could leave the text one short.
    /// </summary>
    private const float QtyDampTolerance = 0.15f;

    // Copies beyond those needed push the target past a full bar, so that the fill holds there while the count runs on.
    private const float MaxTargetPct = 1.2f;

    public Color Color_FillMaxLevel;
    public Color Color_SlashMaxLevel;
    public Color Color_HeadMaxLevel;

    private ClubItem? clubItem;

    // What the count text was last written from: it is written again only when that changes, so that a settled bar builds no
    // text in its frames.
    private (bool Owned, bool MaxLevel, int Count, int ToUpgrade)? shownTextOf;

    public int NumOwned { get; private set; }

    /// <summary>
    /// Stays 1 when there is no next level or no club, so the target never divides by a missing
    /// figure.
    /// </summary>
    public int NumToUpgrade { get; private set; } = 1;

    public bool IsMaxLevel { get; private set; } = true;

    public static SaveGame? Save => VessicSaveManager.Instance?.CurrentSaveGame;

    public bool ShowFillHead => IsOwned && NumOwned >= 1;

    /// <summary>
    /// The target follows the displayed count, not NumOwned, so fill and number move together. With
    /// 10 needed, 3 copies give 0.3 and 15 give 1.5, cut to 1.2. A bar with copies never goes below
    /// HeadLead, which leaves room for the head.
    /// </summary>
    public float BarTargetPct =>
        IsMaxLevel ? 1
        : NumToUpgrade == 0 ? 0
        : Maths.Clamp(quantityDisplayCount / NumToUpgrade, ShowFillHead ? HeadLead : 0, MaxTargetPct);

    public string DenominatorString => $"{NumToUpgrade}";

    /// <summary>
    /// Ownership is tested first because IsMaxLevel is also true when there is no club or no save.
    /// </summary>
    public string TextString =>
        !IsOwned ? NotYetOwnedString
        : IsMaxLevel ? MaxLevelString
        : $"{NumeratorString(quantityDisplayCount, NumToUpgrade)}/{DenominatorString}";

    private bool IsOwned => clubItem is not null && Save is { } save && clubItem.OwnAny(save);

    /// <summary>
    /// Waits for the drawn bar as well as the copies, so the colours do not turn before the fill
    /// has nearly reached the end.
    /// </summary>
    private bool IsReady => !IsMaxLevel && NumOwned >= NumToUpgrade && curBarPct > NearlyFull;

    /// <summary>Padded to the digits of the copies needed, so that 3 of 10 reads 03; a count past them is written as it is.</summary>
    public static string NumeratorString(float count, int toUpgrade)
    {
        // The padding is judged on the count rounded up, but the number written is rounded down:
        // 9.6 of 10 reads 09, and 12 of 5 reads 12.
        var digits = toUpgrade < Maths.CeilToInt(count) ? 1 : $"{toUpgrade}".Length;
        return $"{Maths.FloorToInt(count)}".PadLeft(digits, '0');
    }

    /// <summary>Shows the club's state at once; only later changes are animated.</summary>
    public void Init(ClubItem newClubItem, bool showText = true)
    {
        SetTextActive(showText);
        clubItem = newClubItem ?? throw new InvalidOperationException(NoClubMessage);
        timer = 0;
        // The same bar can be given another club, so the notifications of the earlier one are
        // dropped first.
        NotificationCenter.DefaultCenter.RemoveObserver(this);
        NotificationCenter.DefaultCenter.AddObserver(UpdateClubStatus, ClubItem.UpgradedNotification, newClubItem);
        NotificationCenter.DefaultCenter.AddObserver(UpdateClubStatus, ClubItem.GainedCopiesNotification, newClubItem);
        UpdateClubStatus(null);
        // Follows UpdateClubStatus, which supplies NumOwned, and comes before BarTargetPct, which
        // reads this count.
        quantityDisplayCount = NumOwned;
        SetBarToPercent(BarTargetPct);
        lastWholeQuantity = NumOwned;
        // Forgotten so that ShowText writes the label even if the figures match those last shown.
        shownTextOf = null;
        ShowText();
        MaxValueText.Text = UpgradeReadyString;
        MaxValueText.BuildMeshAhead();
        // Set before the colours are snapped, because IsReady looks at how full the drawn bar is.
        curBarPct = BarTargetPct;
        SnapToCorrectColor();
    }

    /// <summary>
    /// The notification's content is not read, so Init can pass null. The displayed count is left
    /// alone, which is what gives the animation a distance to run.
    /// </summary>
    public void UpdateClubStatus(Notification? note)
    {
        if (clubItem is null || Save is not { } save)
        {
            (NumOwned, IsMaxLevel, NumToUpgrade) = (0, true, 1);
            return;
        }

        var needed = clubItem.Rarity.QuantityToUpgrade;
        var level = clubItem.GetCurrentLevel(save);
        NumOwned = save.Inventory.Item(clubItem.Collectible.ID);
        // The list is indexed by the current level. If it holds 1, 2, 4 and 10, a club at level 2
        // needs 4 copies, and one at level 4 is at the maximum.
        IsMaxLevel = level >= needed.Count;
        NumToUpgrade = IsMaxLevel ? 1 : needed[level];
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

    public override void SnapToCorrectColor()
    {
        // Set to its end value too, so that the next animated frames do not fade from an old
        // mixture.
        Color_PercentMaxColor = IsReady ? 1 : 0;
        Paint(IsMaxLevel ? MaxLevelColors : IsReady ? ReadyColors : DefaultColors);
    }

    /// <summary>The head reaches <paramref name="pct"/> and the fill trails it a little; a bar with no copies shows neither.</summary>
    public override void SetBarToPercent(float pct)
    {
        // A target may be as high as 1.2, and is cut to a full bar here.
        pct = Maths.Clamp(pct, ShowFillHead ? HeadLead : 0, 1);
        Vec2 full = FillSizeAnchor.SizeDelta;
        // Taking the anchor's width off its size delta gives the empty end of the scale. With a
        // delta of -20 and a width of 200, empty is -220, and the head at half stands at -120.
        Vec2 empty = full.WithX(full.X - FillSizeAnchor.Width);
        FillFore.SizeDelta = Vec2.Lerp(empty, full, Maths.Clamp01(pct - HeadLead));
        FillHead.SizeDelta = Vec2.Lerp(empty, full, Maths.Clamp01(pct));
    }

    protected override void OnUpdate()
    {
        if (clubItem is null)
        {
            SceneObject.Destroy();
        }

        if (IsFadedOut)
        {
            return;
        }

        if (OverrideBarValue)
        {
            SetBarToPercent(OverrideValue);
        }

        timer += Time.Delta;
        // Init sets the timer back to zero, so each new club waits out the delay before anything
        // moves.
        if (timer > barStartDelay)
        {
            Animate();
        }
    }

    protected override void SetText()
    {
        // Counts up after a gain. The second test keeps a count that has dipped below the last
        // whole number on this path until it has climbed back.
        if (lastWholeQuantity < NumOwned || quantityDisplayCount < lastWholeQuantity)
        {
            quantityKickTimer += Time.Delta;
            CountToward(NumOwned);
            KickAt(Maths.FloorToInt(quantityDisplayCount));
        }
        else if (NumOwned < lastWholeQuantity || quantityDisplayCount > lastWholeQuantity)
        {
            CountToward(NumOwned);
            // Follows the count down without a kick, so that copies gained later are kicked from
            // the lower number.
            lastWholeQuantity = Math.Min(lastWholeQuantity, Maths.FloorToInt(quantityDisplayCount));
        }
        else
        {
            // Cleared once settled, so the next change starts from rest.
            quantityVelocity = 0;
        }

        ShowText();
    }

    protected override void CalculateColor() =>
        Color_PercentMaxColor = MathUtilities.DecayToward(Color_PercentMaxColor, IsReady ? 1 : 0, Time.Delta, Color_TransitionRate);

    protected override void UpdateColor()
    {
        if (Color_ColorDirty)
        {
            Paint(IsMaxLevel ? MaxLevelColors : DefaultColors, Color_PercentMaxColor);
        }
    }

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this);

    private (Color Fill, Color Slash, Color Head) DefaultColors => (Color_FillDefault, Color_SlashDefault, Color_HeadDefault);

    private (Color Fill, Color Slash, Color Head) ReadyColors => (Color_FillMax, Color_SlashMax, Color_HeadMax);

    private (Color Fill, Color Slash, Color Head) MaxLevelColors => (Color_FillMaxLevel, Color_SlashMaxLevel, Color_HeadMaxLevel);

    private void Animate()
    {
        if (SetsOwnText)
        {
            // Comes before the bar moves, since BarTargetPct reads the count that this step
            // changes.
            SetText();
        }

        CalculateColor();
        if (IsMaxLevel)
        {
            // At the maximum there is nothing to count towards, so the bar is held full and the
            // catching up below is skipped.
            ShowMaxLevel();
            return;
        }

        if (AnimatesText)
        {
            AnimateText();
        }

        UpdateColor();
        curBarPct = MathUtilities.DecayToward(curBarPct, BarTargetPct, Time.Delta, barCatchupSpeed);
        SetBarToPercent(curBarPct);
        MaxValueText.Text = UpgradeReadyString;
    }

    private void ShowMaxLevel()
    {
        StopTextCrossfade();
        SetBarToPercent(1);
        Text.Text = MaxLevelString;
        MaxValueText.Text = MaxLevelString;
        UpdateColor();
        SetBarToPercent(1);
    }

    private void CountToward(int owned)
    {
        quantityDisplayCount = Maths.SmoothDamp(quantityDisplayCount, owned, ref quantityVelocity, QuantityDampTime, Maths.Infinity, Time.Delta);
        if (Maths.Abs(quantityDisplayCount - owned) < QtyDampTolerance)
        {
            quantityDisplayCount = owned;
        }
    }

    // The text follows from these four alone: a count short of the copies needed is padded, and one past them never is.
    private void ShowText()
    {
        var of = (IsOwned, IsMaxLevel, Maths.FloorToInt(quantityDisplayCount), NumToUpgrade);
        if (of == shownTextOf)
        {
            return;
        }

        shownTextOf = of;
        Text.Text = TextString;
    }

    private void KickAt(int whole)
    {
        if (whole <= lastWholeQuantity)
        {
            return;
        }

        // Recorded even when the kick is withheld, so numbers that pass too quickly are skipped,
        // not kicked later. A jump from 3 to 6 in one frame gives one kick at most.
        lastWholeQuantity = whole;
        if (quantityKickTimer > MinQuantityKickTime)
        {
            quantityKickTimer = 0;
            FxQuantityKick.ForEach(static kick => kick.TriggerAll());
        }
    }

    /// <summary>
    /// At 0 the given colours are used as they are, and at 1 the ready colours replace them; 0.25
    /// is a quarter of the way. Painting ReadyColors at 0 therefore matches painting DefaultColors
    /// at 1.
    /// </summary>
    private void Paint((Color Fill, Color Slash, Color Head) colors, float towardReady = 0)
    {
        Paint(FillForeImage, FillForeColorApplier, Color.Lerp(colors.Fill, Color_FillMax, towardReady));
        Paint(FillSlashImage, FillSlashColorApplier, Color.Lerp(colors.Slash, Color_SlashMax, towardReady));
        Paint(FillHeadImage, FillHeadColorApplier, Color.Lerp(colors.Head, Color_HeadMax, towardReady));
    }
}
