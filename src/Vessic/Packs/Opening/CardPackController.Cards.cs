/*
 * Carries the pack's club cards from the opened pack to the middle of the screen and off its side.
 * ScheduleCards gives each club reward a time, and UpdateCardGeneration turns due rewards into
 * waiting cards. ActivateNextQueuedCard, reached by a tap or by the automatic first flip, takes
 * the front card as the active one and passes the former active card on as the dismissed one.
 * UpdateCardState then moves the waiting, active and dismissed cards. They share cardTimer, which
 * restarts at each activation.
 */
using GameEffects;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Cards;

public partial class CardPackController
{
    /// <summary>
    /// Compared with readyPercent, the weight of the open pose, so cards start when the pack has
    /// nearly settled there.
    /// </summary>
    public float CardGenerationPercent = 0.9f;
    public float CardGenerationStaggerTime = 0.06f;
    public bool AutoFlipFirstCard = true;
    public float AutoFlipFirstCardDelay = 0.25f;
    public float TapToContinueDelay = 3;
    public Template<CardpackCardController> CardTemplate = null!;

    /// <summary>Inside the pack, where the cards wait.</summary>
    public UiRect CardOriginRect = null!;

    /// <summary>Holds the cards that have left the pack.</summary>
    public UiRect CardStage = null!;
    public float QueuedCard_MoveSpeed = 7;
    /// <summary>
    /// Upward offsets by place in the queue. When the front card leaves, the others each drift to
    /// the offset one place nearer.
    /// </summary>
    public List<float> QueuedCard_PositionOffsets = [150, 172, 190, 204, 214];

    public Vec2 ActiveCard_RootPosition = new(0.5f, 0.61f);
    /// <summary>
    /// Rises past 1 to 1.05 and settles at 1, so the card overshoots its place a little before it
    /// rests.
    /// </summary>
    public Curve ActiveCard_PositionProgressByCardTimer = new(new Keyframe(0, 0, 5, 5), new Keyframe(0.3f, 1.05f), new Keyframe(0.55f, 1));
    public Curve ActiveCard_Wave = Wave(0.004f);
    public float ActiveCard_WaveSpeed = 0.35f;
    public float ActiveCard_AnimationStartDist = 0.2f;
    public Curve ActiveCard_TargetScaleByTime = Curve.Constant(1);
    public float ActiveCard_ScaleRate = 8;

    public Vec2 DismissedCard_RootPosition = new(-0.7f, 0.75f);
    public float DismissedCard_DeletionDist = 0.1f;
    public Curve DismissedCard_TargetVelocityByDistance = Curve.Constant(4.5f);
    public Curve DismissedCard_AccelByDistance = Curve.Constant(0.08f);
    public Curve DismissedCard_TargetScaleByTime = Curve.Constant(0.5f);
    public float DismissedCard_ScaleRate = 5;

    public UiRect RarityLineArea = null!;
    public Template<TextBubbleLine> RarityLineTemplate = null!;
    public DotPopInPopOut CardLeftIndicatorDot = null!;
    public Label CardLeftIndicatorText = null!;
    public FxPackageController CardLeftIndicatorFX = null!;
    public FxPackageController FxDispenseCard = null!;

    private readonly Queue<CardToGenerate> CardsToGenerate = [];
    private readonly List<CardpackCardController> queuedCardControllers = [];
    private CardpackCardController? activeCardController;
    private CardpackCardController? dismissedCardController;
    private TextBubbleLine? currentRarityLine;
    /// <summary>
    /// Stays true once set, which tells "no cards yet" from "no cards left" in ClickCards, even for
    /// a pack without clubs.
    /// </summary>
    private bool cardGenerationHasBeenScheduled;
    private float cardTimer;
    private float autoFlipFirstCardTimer;
    /// <summary>
    /// Set once the tap hint has been shown for the current card, so that the fade is not started
    /// again on each update.
    /// </summary>
    private bool hasDisplayedTTCThisCard;
    private Vec2 ActiveCard_StartPosition;
    private bool ActiveCard_startedAnimation;
    private bool ActiveCard_finishedAnimation;
    private float DismissedCard_velocity;
    private float DismissedCard_acceleration;

    /// <summary>The card in the middle, once it has been turned over and paid.</summary>
    public CardpackCardController? RevealedCard => ActiveCard_finishedAnimation ? activeCardController : null;

    private static Vec2 PlaceOf(Component card) => card.Transform.Position.XY / Screen.Size;

    /// <summary>
    /// Answers whether the tap was used. It is refused before the cards are scheduled and while the
    /// active card is still flying or turning, so no card can be skipped unseen by tapping fast.
    /// </summary>
    private bool ClickCards()
    {
        if (!cardGenerationHasBeenScheduled || (activeCardController is not null && !ActiveCard_finishedAnimation))
        {
            return false;
        }

        if (queuedCardControllers.Count > 0)
        {
            ActivateNextQueuedCard();
            return true;
        }

        // Cards that have not been made yet have not been paid either.
        if (CardsToGenerate.Count > 0)
        {
            return false;
        }

        // Nothing waits and nothing is left to make, so this tap closes the opening.
        DismissAll();
        return true;
    }

    private void UpdateCardGeneration()
    {
        if (phase == Phase.Ready && !cardGenerationHasBeenScheduled && readyPercent > CardGenerationPercent)
        {
            ScheduleCards();
        }

        if (!cardGenerationHasBeenScheduled)
        {
            return;
        }

        // Makes at most one card per call, so a long frame does not build several at once. The
        // peeked entry is the one dequeued, which keeps reward and order together.
        if (CardsToGenerate.TryPeek(out var next) && Time.Now >= next.GenTime)
        {
            GenerateCard(CardsToGenerate.Dequeue().Reward, next.OrderIdx);
        }

        // The timer runs only while a card waits and the first has not been turned.
        // ActivateNextQueuedCard clears the flag, so a tap that comes earlier cancels the
        // automatic flip.
        if (AutoFlipFirstCard && queuedCardControllers.Count > 0 && (autoFlipFirstCardTimer += Dt) > AutoFlipFirstCardDelay)
        {
            ActivateNextQueuedCard();
        }

        UpdateCardState();
        if (!hasDisplayedTTCThisCard && cardTimer > TapToContinueDelay && phase != Phase.Dismissed)
        {
            hasDisplayedTTCThisCard = true;
            OverlayManager.CurrentTapToContinueController?.FadeInTapToContinueText();
        }
    }

    private void ScheduleCards()
    {
        cardGenerationHasBeenScheduled = true;
        // Numbered after filtering, so other rewards leave no gaps: the first club is due at once
        // and the third 0.12 later.
        foreach (var (order, reward) in Summary_ItemsGiven.Where(reward => reward.InventoryItem is ClubItem).Index())
        {
            CardsToGenerate.Enqueue(new CardToGenerate(reward, order, Time.Now + (CardGenerationStaggerTime * order)));
        }
    }

    private void GenerateCard(RewardData reward, int order)
    {
        var card = DI.Instantiate(CardTemplate, CardOriginRect);
        card.Initialize(this, reward, order);
        queuedCardControllers.Add(card);
        ShowCardsLeft();
    }

    /// <summary>
    /// Needs at least one waiting card; both callers check the count first.
    /// </summary>
    private void ActivateNextQueuedCard()
    {
        AutoFlipFirstCard = hasDisplayedTTCThisCard = false;
        // Must come before the field is assigned, as it moves the old active card to the dismissed
        // slot and then clears the field.
        DismissActiveCard();
        var card = activeCardController = queuedCardControllers[0];
        queuedCardControllers.RemoveAt(0);
        card.Transform.SetParent(CardStage);
        card.Transform.LocalRotation = Quat.Identity;
        cardTimer = 0;
        // Read as a place on the screen, so the flight begins where the card was waiting although
        // its parent has changed.
        ActiveCard_StartPosition = PlaceOf(card);
        FxDispenseCard.TriggerAll();
        CardLeftIndicatorDot.PopIn();
        // Needs the queue and active card already updated. The first activation leaves the number
        // as it was, so the effect plays from the second card on.
        if (ShowCardsLeft())
        {
            CardLeftIndicatorFX.TriggerAll();
        }

        OverlayManager.CurrentTapToContinueController?.FadeOutTapToContinueText();
        ClearRarityText();
        card.SetAsActiveCard();
        ReadyNextCard();
    }

    /// <summary>
    /// Paints the art of the card that the next tap turns over while this one shows, so that the frame that turns it over
    /// does not wait for its head, its rarity's frame and its glow.
    /// </summary>
    private void ReadyNextCard()
    {
        if (queuedCardControllers.Count > 0)
        {
            Canvas.ReadyArtIn((UiRect)queuedCardControllers[0].Transform);
        }
    }

    /// <summary>Counts the cards still to come after the one in view, or after the first while none is. Answers whether it changed.</summary>
    private bool ShowCardsLeft()
    {
        // Of 5 cards it shows 4 before the first is turned, still 4 while that one is in view, and
        // 3 with the second. Making a card moves it from one collection to the other and does not
        // change the sum.
        var left = queuedCardControllers.Count + CardsToGenerate.Count - (activeCardController is null ? 1 : 0);
        var text = $"{left}";
        var changed = CardLeftIndicatorText.Text != text;
        CardLeftIndicatorText.Text = text;
        return changed;
    }

    private void DismissActiveCard()
    {
        if (activeCardController is not null)
        {
            // There is one slot for a leaving card, so an earlier one still on its way is
            // destroyed at once.
            dismissedCardController.OrNull()?.SceneObject.Destroy();
            dismissedCardController = activeCardController;
            dismissedCardController.ToggleShine(false);
            DismissedCard_velocity = DismissedCard_acceleration = 0;
        }

        activeCardController = null;
        ActiveCard_startedAnimation = ActiveCard_finishedAnimation = false;
    }

    private void UpdateCardState()
    {
        cardTimer += Dt;
        UpdateQueuedCardPositions();
        if (activeCardController is not null)
        {
            UpdateActiveCardState(activeCardController);
        }

        // UpdateDismissedCardState destroys the card without clearing the field, so this tests
        // whether the object still exists and not just for null.
        if (dismissedCardController.Exists())
        {
            UpdateDismissedCardState(dismissedCardController);
        }
    }

    private void UpdateQueuedCardPositions()
    {
        for (var i = 0; i < queuedCardControllers.Count; i++)
        {
            var card = queuedCardControllers[i].Transform;
            card.LocalPosition = Vec3.Lerp(card.LocalPosition, Vec3.Up * CardPack.AtLevel(QueuedCard_PositionOffsets, i), QueuedCard_MoveSpeed * Dt);
        }
    }

    private void UpdateActiveCardState(CardpackCardController card)
    {
        var target = ActiveCard_RootPosition + (Vec2.Up * Cycle(ActiveCard_Wave, ActiveCard_WaveSpeed * cardTimer));
        // Unclamped, since the curve passes 1 and a clamped blend would cut off the overshoot.
        var place = Vec2.LerpUnclamped(ActiveCard_StartPosition, target, ActiveCard_PositionProgressByCardTimer.Evaluate(cardTimer));
        card.Transform.Position = place * Screen.Size;
        Rescale(card, ActiveCard_TargetScaleByTime, ActiveCard_ScaleRate);
        // Measured to the resting place without its wave, in fractions of the screen. The flag
        // lets the flip start once, and the handler is attached first so that even an immediate
        // completion is heard.
        if (!ActiveCard_startedAnimation && Vec2.Distance(place, ActiveCard_RootPosition) < ActiveCard_AnimationStartDist)
        {
            ActiveCard_startedAnimation = true;
            card.UponFlipCompleted += ReportFlipCompleted;
            card.DoFlipAnimation();
        }
    }

    private void UpdateDismissedCardState(CardpackCardController card)
    {
        var distance = Vec2.Distance(PlaceOf(card), DismissedCard_RootPosition);
        // Smooths over unscaled time and divides the smoothing time by the time scale instead, so
        // a faster pace also reaches the target speed sooner.
        DismissedCard_velocity = Maths.SmoothDamp(
            DismissedCard_velocity, DismissedCard_TargetVelocityByDistance.Evaluate(distance), ref DismissedCard_acceleration,
            DismissedCard_AccelByDistance.Evaluate(distance) / LocalTimeScale, Maths.Infinity, Time.Delta);
        var place = Vec2.MoveTowards(PlaceOf(card), DismissedCard_RootPosition, DismissedCard_velocity * Timescale.SquaredDT);
        card.Transform.Position = place * Screen.Size;
        Rescale(card, DismissedCard_TargetScaleByTime, DismissedCard_ScaleRate);
        // The distance was taken before this step's move, so the card goes on the update after it
        // has come close enough.
        if (distance < DismissedCard_DeletionDist)
        {
            card.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// Reads cardTimer for the dismissed card too, so its scale curve runs from the moment the next
    /// card was activated.
    /// </summary>
    private void Rescale(Component card, Curve targetByTime, float rate) =>
        card.Transform.LocalScale =
            Vec3.One * MathUtilities.DecayToward(card.Transform.LocalScale.X, targetByTime.Evaluate(cardTimer), Dt, rate * LocalTimeScale);

    /// <summary>
    /// From here RevealedCard answers with the card, and ClickCards accepts the tap for the next
    /// one.
    /// </summary>
    private void ReportFlipCompleted()
    {
        DismissedCard_acceleration = 0;
        ActiveCard_finishedAnimation = true;
        if (activeCardController?.ClubItem is { } club)
        {
            DisplayRarityTextWithClub(club);
        }
    }

    private void DisplayRarityTextWithClub(ClubItem club)
    {
        var colors = club.Rarity.TextColorGradient;
        currentRarityLine = RarityLineTemplate.Instantiate(RarityLineArea);
        currentRarityLine.Init(club.Rarity.DisplayName + "!", "", new TextGradient(colors.Evaluate(0), colors.Evaluate(1)));
        currentRarityLine.DisplayLine();
    }

    private void ClearRarityText()
    {
        currentRarityLine.OrNull()?.HideLine();
        currentRarityLine = null;
    }

    /// <summary>A card that is to be made, no earlier than its time.</summary>
    public readonly record struct CardToGenerate(RewardData Reward, int OrderIdx, float GenTime);
}
