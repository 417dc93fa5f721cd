/*
 * Shows what a pack gave after its cards are dismissed: its name, the currency lines and a small
 * card for each item. StartPackSummary fills summarySchedule with timed actions, and
 * UpdatePackSummary advances summaryTimer and runs those that are due. One of them sets
 * Summary_PackSummaryCanEnd, after which ClickSummary may call EndPackSummary, unless a tutorial
 * is still awaited. From then on UpdatePackSummary only closes the shade. The class also serves
 * the card inspection as a carousel, paging through the clubs in the order of the summary cards.
 */
using Menu;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Saving;
using Tutorials;

namespace Cards;

public partial class CardPackController : ItemCarouselController.ICarouselElementList
{
    public const string FadeIn = "Fade In";
    public const string FadeOut = "Fade Out";

    public bool Summary_DoPackSummary = true;
    public SceneObject Summary_Root = null!;
    public Label Summary_PackName = null!;

    /// <summary>Entry N has a child for each of N + 1 cards. More go in the grid.</summary>
    public List<UiRect> Summary_TransformHolders = [];
    public GridLayout Summary_TransformHolderGrid = null!;
    public Template<PackSummaryCardController> Summary_CardTemplate = null!;
    public Animator Summary_TitleAnimator = null!;
    public Animator Summary_BasicAnimator = null!;
    public Animator Summary_PremiumAnimator = null!;
    public Animator Summary_TapToContinueAnimator = null!;
    public Animator Summary_BackgroundAnimator = null!;
    public Label Summary_BasicText = null!;
    public Label Summary_PremiumText = null!;

    public float Summary_TimeBeforeTitle = 0.15f;
    public float Summary_TimeBeforeBasic = 0.35f;
    public float Summary_TimeBeforePremium = 0.55f;
    public float Summary_TimeBeforePopIns = 0.15f;
    public float Summary_TimeBetweenPopIns = 0.12f;
    public float Summary_TimeBeforeTapToContinue = 1.4f;
    public float Summary_EndTime = 0.5f;
    public Curve Summary_ShadeCurve = Curve.Polyline((0.3f, 0), (0.8f, 0.15f), (1, 1));
    public Curve Summary_ShadeEndCurve = Curve.EaseInOut(0.25f, 0, 1, 1);

    /// <summary>
    /// Pending actions with the summaryTimer value each one waits for. Entries need not be in time
    /// order, as each update checks them all.
    /// </summary>
    private readonly List<(float Time, Action Show)> summarySchedule = [];
    private float summaryTimer;
    private float Summary_EndTimer;
    private bool Summary_PackSummaryIsEnding;
    private Vec2 Summary_ShadeSizeDeltaStart;
    private Vec2 Summary_ShadeSizeDeltaEnd;
    private bool Summary_HasDoneTutorial;
    private bool Summary_HasDoneBasicDispense;
    private bool Summary_HasDonePremiumDispense;

    public List<PackSummaryCardController> Summary_ItemControllers { get; } = [];

    public bool Summary_PackSummaryCanEnd { get; private set; }

    /// <summary>
    /// Turns false as soon as EndPackSummary sets its flag, which stops the schedule and makes
    /// further clicks do nothing here.
    /// </summary>
    public bool IsDoingPackSummary => phase == Phase.Dismissed && Summary_DoPackSummary && !Summary_PackSummaryIsEnding;

    public float Summary_EndProgress => Maths.Clamp01(Summary_EndTimer / Summary_EndTime);

    // The lesson opens the starter club's card, so it waits for a summary that shows one.
    private bool AwaitsTutorial => TutorialManager.CanLaunchInspectCardFromPack && !Summary_HasDoneTutorial
        && Summary_ItemControllers.Exists(card => card.ClubItem == StarterClub);

    private static ClubItem? StarterClub => VideDizora.Instance.TutorialData.StarterClubs.FirstOrDefault();

    public void DoBasicDispense() =>
        DoCurrencyDispense(CurrencyType.Basic, Summary_BasicGiven, Summary_BasicText, ref Summary_HasDoneBasicDispense);

    public void DoPremiumDispense() =>
        DoCurrencyDispense(CurrencyType.Premium, Summary_PremiumGiven, Summary_PremiumText, ref Summary_HasDonePremiumDispense);

    public void SnapSummaryQuantitiesActive() => Summary_ItemControllers.ForEach(card => card.AnimateInQuantity(instant: true));

    /// <summary>
    /// Null when no summary card shows the club; the first match when several do.
    /// </summary>
    public PackSummaryCardController? SummaryCardControllerOfCard(ClubItem club) => Summary_ItemControllers.Find(card => card.ClubItem == club);

    public void ElementFromRootElement(SceneObject rootObject, int offset, Action<SceneObject> callback)
    {
        EngineLog.Assert(CardPooler.Instance is not null, "CardPooler is missing its singleton reference!");
        if (CurrentClubOf(rootObject) is not { } current)
        {
            return;
        }

        // Avatar cards have no place in the paging: OfType drops the cards whose ClubItem is null.
        var clubs = Summary_ItemControllers.Select(card => card.ClubItem).OfType<ClubItem>().ToList();
        // An index outside the list gives null, so paging stops at both ends and the callback is
        // not called. With three clubs, going +1 from the last asks for index 3 and returns.
        if (clubs.ElementAtOrDefault(clubs.IndexOf(current) + offset) is not { } club)
        {
            return;
        }

        CardPooler.Instance?.NextCard(simple: false, element =>
        {
            var face = element.Require<CardFaceConfiguration>();
            face.ApplyClubItem(club, SaveGame, grayscale: !club.OwnAny(SaveGame));
            face.CardUpgradeBar.ShowBarAtOnceIfOwned(club, SaveGame);
            callback(element);
        });
    }

    /// <summary>The club on the card that the inspection shows now; a card without one pages nowhere.</summary>
    private static ClubItem? CurrentClubOf(SceneObject? element)
    {
        if (!element.Exists())
        {
            EngineLog.Assertion("currentElement");
            return null;
        }

        var face = element.Get<CardFaceConfiguration>();
        EngineLog.Assert(face is not null, "cardFaceConfiguration");
        EngineLog.Assert(face is null || face.ClubItem is not null, "clubItem");
        return face?.ClubItem;
    }

    private void DoCurrencyDispense(CurrencyType type, int amount, Label source, ref bool isDone)
    {
        if (!isDone)
        {
            // The flag belongs to the caller's currency and is set through the ref, so a second
            // dispense of the same currency releases no coins.
            isDone = true;
            Coins.Release(type, amount, source.UiRect);
        }
    }

    private void StartPackSummary()
    {
        Summary_Root.SetActive(true);
        Summary_PackName.Text = PackData.Name;
        summarySchedule.Add((Summary_TimeBeforeTitle, () => Summary_TitleAnimator.Play(FadeIn)));
        ScheduleCurrency(CurrencyType.Basic, Summary_BasicGiven, Summary_TimeBeforeBasic, Summary_BasicAnimator, Summary_BasicText);
        ScheduleCurrency(CurrencyType.Premium, Summary_PremiumGiven, Summary_TimeBeforePremium, Summary_PremiumAnimator, Summary_PremiumText);

        // With the default times the prompt comes at 0.35 + 1.4 = 1.75, whether or not there is
        // premium currency.
        var promptTime = Summary_TimeBeforeBasic + Summary_TimeBeforeTapToContinue;
        summarySchedule.Add((promptTime, () => Summary_TapToContinueAnimator.Play(FadeIn)));
        // Dealing happens here, while the argument is worked out, and returns the time of the last
        // card. The summary can be ended from then on, which may be before the prompt shows. With
        // no items it waits for the prompt time instead.
        summarySchedule.Add((Summary_ItemsGiven.Count > 0 ? DealSummaryCards() : promptTime, () => Summary_PackSummaryCanEnd = true));
        LogTutorialStep("Card Pack Summary Shown");
        // Has to follow the dealing, because AwaitsTutorial looks for the starter club among the
        // cards just created.
        if (AwaitsTutorial)
        {
            new TutorialScriptInspectCardFromFirstPack(StarterClub!, Summary_ItemControllers, () => Summary_HasDoneTutorial = true).QueueTutorial();
        }
    }

    private void ScheduleCurrency(CurrencyType type, int amount, float time, Animator line, Label text)
    {
        // A currency the pack did not give has its line hidden and gets no schedule entry.
        line.SceneObject.SetActive(amount > 0);
        text.Text = type.ToString(amount, isShort: false);
        if (amount > 0)
        {
            summarySchedule.Add((time, () => line.Play(FadeIn)));
        }
    }

    /// <returns>When the last card appears.</returns>
    private float DealSummaryCards()
    {
        // Cards follow the last currency line that is shown. With the defaults they start at 0.35
        // + 0.15 = 0.5, or at 0.7 with premium; five cards without premium then end at 0.5 + 4 *
        // 0.12 = 0.98.
        var first = (Summary_PremiumGiven > 0 ? Summary_TimeBeforePremium : Summary_TimeBeforeBasic) + Summary_TimeBeforePopIns;
        // Holder N - 1 has exactly N places, so the count picks the layout, and a count beyond the
        // list falls back to the grid. The count is at least 1 here, as the caller checks it.
        var layout = Summary_TransformHolders.ElementAtOrDefault(Summary_ItemsGiven.Count - 1) ?? FillGrid(Summary_ItemsGiven.Count);
        layout.SceneObject.SetActive(true);
        foreach (var (index, item) in Summary_ItemsGiven.Index())
        {
            var card = DI.Instantiate(Summary_CardTemplate, layout.Children[index]);
            Summary_ItemControllers.Add(card);
            if (item.InventoryItem is Avatar avatar)
            {
                card.InitAsAvatar(avatar, this, Delay(index));
            }
            else
            {
                // Anything that is not an Avatar must be a ClubItem, or the cast throws.
                card.InitAsCard((ClubItem)item.InventoryItem!, item.Amount, this, Delay(index));
            }
        }

        return Delay(Summary_ItemsGiven.Count - 1);

        float Delay(int index) => first + (Summary_TimeBetweenPopIns * index);
    }

    /// <summary>The grid is laid out for one row fewer than its columns. For more cards it gains columns, and shrinks to fit.</summary>
    private UiRect FillGrid(int count)
    {
        var grid = Summary_TransformHolderGrid;
        var authored = grid.Columns;
        // Columns grow until columns * (columns - 1) places are enough. A grid of 5 columns has 20
        // places, so 21 cards widen it to 6 columns with 30.
        while (grid.Columns * (grid.Columns - 1) < count)
        {
            grid.Columns++;
        }

        // The scale is the old row count over the new one: going from 5 to 6 columns gives 4 / 5 =
        // 0.8, and an unchanged grid stays at 1.
        grid.UiRect.LocalScale = Vec3.One * (authored - 1) / (grid.Columns - 1);
        while (grid.UiRect.ChildCount < count)
        {
            // Copies the first place, so the grid needs at least one child. It must happen before
            // cards are dealt, or the copies would carry a card with them.
            grid.UiRect.Children[0].SceneObject.Clone(grid.UiRect);
        }

        return grid.UiRect;
    }

    private void UpdatePackSummary()
    {
        if (Summary_PackSummaryIsEnding)
        {
            // The shade masks the summary, and closes on it like a shutter.
            var closed = Maths.Clamp01(Summary_ShadeEndCurve.Evaluate(Summary_EndProgress));
            CanvasShadeImage.UiRect.SizeDelta = Vec2.Lerp(Summary_ShadeSizeDeltaStart, Summary_ShadeSizeDeltaEnd, closed);
        }
        else if (IsDoingPackSummary)
        {
            // The schedule runs on the controller's own time scale, and the currency animators
            // below get the same speed so that they keep pace with it.
            summaryTimer += Time.Delta * LocalTimeScale;
            Summary_BasicAnimator.Speed = Summary_PremiumAnimator.Speed = LocalTimeScale;
            RunSummarySchedule();
        }
    }

    private void RunSummarySchedule()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be checked. When several
        // are due in one update, the one added last is shown first.
        for (var i = summarySchedule.Count - 1; i >= 0; i--)
        {
            if (summaryTimer > summarySchedule[i].Time)
            {
                summarySchedule[i].Show();
                summarySchedule.RemoveAt(i);
            }
        }
    }

    private bool ClickSummary()
    {
        // Kept in a local because EndPackSummary makes IsDoingPackSummary false. The result tells
        // DoClickEffect whether the click was used.
        var ends = IsDoingPackSummary && Summary_PackSummaryCanEnd && !AwaitsTutorial;
        if (ends)
        {
            EndPackSummary();
        }

        return ends;
    }

    private void EndPackSummary()
    {
        foreach (var (index, card) in Summary_ItemControllers.Index())
        {
            // The step is divided by the number of cards, so the whole vanish takes less than
            // 0.132 with the default spacing, however many there are. Five cards leave 0.0264
            // apart, the last at 0.1056.
            card.ScheduleVanish(Summary_TimeBetweenPopIns * 1.1f / Summary_ItemControllers.Count * index);
        }

        Summary_TitleAnimator.Play(FadeOut);
        // The summary may end before the prompt has appeared, and a prompt that was not shown must
        // not play its fade out.
        if (Summary_TapToContinueAnimator.Current.IsName(FadeIn))
        {
            Summary_TapToContinueAnimator.Play(FadeOut);
        }

        Summary_BackgroundAnimator.Play(OverlayController.PatternFadeOut);
        // Both ends of the shade's movement are fixed now, since UpdatePackSummary changes
        // SizeDelta on each update and must interpolate from a steady start.
        Summary_ShadeSizeDeltaStart = CanvasShadeImage.UiRect.SizeDelta;
        Summary_ShadeSizeDeltaEnd = Summary_ShadeSizeDeltaStart + (Vec2.Down * CanvasShadeImage.UiRect.Height);
        Summary_PackSummaryIsEnding = true;
        Leave();
    }
}
