/*
 * Runs a summary card on two countdowns, one to its reveal and one to its vanishing, both ticked
 * in OnUpdate at the pack controller's time scale. InitAsCard or InitAsAvatar hides the card and
 * stores the controller and the delay; one of them has to run before the first update, which reads
 * the controller. Whether ClubItem is null then tells an avatar from a club at the reveal and the
 * vanishing. RevealSelf waits for the delay and for the card to load, and from the next update on
 * Drift moves the card between random targets round its parent.
 */
using GameEffects;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Saving;
using Trellon.Util;

namespace Cards;

/// <summary>A club or an avatar in a pack's summary. It pops in at its time, and drifts about its place.</summary>
public class PackSummaryCardController : CardController, IPointerDownHandler, IChecked
{
    /// <summary>
    /// The animator is told to play these by name, so a renamed state has to change in both places;
    /// FindProblems reports one that is missing.
    /// </summary>
    public const string HiddenState = "Pack Summary Hidden";
    public const string PopInState = "Pack Summary Pop In";
    public const string VanishState = "Pack Summary Vanish";

    public Animator SummaryAnimator = null!;
    public SceneObject AvatarGroup = null!;
    public AvatarImage AvatarImage = null!;
    public FxPackageController AvatarSparkles = null!;
    public Template MaxedOutTemplate = null!;
    public SmallTextHider TextHider = null!;
    public float MaxedOutCardOpacity = 0.45f;
    public float MaxedOutCurrencyDelay = 0.6f;

    // The drift, in fractions of the screen.
    public float RingMin = 0.008f;
    public float RingMax = 0.014f;
    public float ChangeDistanceMin = 0.012f;
    public float DistanceToChange = 0.01f;
    public Curve AccelSpeed = Curve.Linear(0, 0, 1.5f, 6);
    public Curve GapCloseSpeed = Curve.Constant(4);

    private CardPackController packController = null!;
    /// <summary>
    /// Infinity less any frame's time is still infinity, so neither countdown ends until a delay
    /// has been set.
    /// </summary>
    private float timeToReveal = float.PositiveInfinity;
    private float timeToVanish = float.PositiveInfinity;
    private bool hasBeenRevealed;
    private int quantityEarned;
    private Vec2 targetOffset;
    /// <summary>
    /// Time since the current target was drawn. Both speed curves are read at it, so each new
    /// target starts them from the beginning.
    /// </summary>
    private float moveTimer;

    public void InitAsCard(ClubItem club, int copies, CardPackController controller, float revealDelay)
    {
        // The controller is stored before ApplyClub, whose callback reads the save game from it.
        SummaryAnimator.Play(HiddenState);
        (packController, timeToReveal, quantityEarned) = (controller, revealDelay, copies);
        AvatarGroup.SetActive(false);
        ApplyClub(club);
    }

    public void InitAsAvatar(Avatar avatar, CardPackController controller, float revealDelay)
    {
        AvatarGroup.SetActive(true);
        SummaryAnimator.Play(HiddenState);
        (packController, timeToReveal) = (controller, revealDelay);
        AvatarImage.LoadAvatar(avatar);
    }

    public void ApplyClub(ClubItem club)
    {
        ClubItem = club;
        // The callback fills in the face, so the face has to exist when it runs. The texts are
        // gathered last, once the upgrade bar and the club's details are in place.
        SetCardObject(startActive: true, pullFromSimplifiedPool: false, () =>
        {
            var face = CardFaceConfiguration!;
            ApplyClubItemToCardFace(packController.SaveGame);
            face.CardUpgradeBar.Init(club);
            face.CardUpgradeBar.ShowBarInstant();
            TextHider.Refresh();
        });
    }

    public void ScheduleVanish(float delay) => timeToVanish = delay;

    /// <summary>
    /// Does nothing on a card without a face, and repeats the count of the reveal without its
    /// sound.
    /// </summary>
    public void AnimateInQuantity(bool instant) =>
        CardFaceConfiguration.OrNull()?.AnimateInQuantityWithCount(quantityEarned, smallHover: true, playSound: false, instant);

    /// <summary>
    /// An avatar has no club and stops at the first check, as does a tap while the pack is being
    /// dismissed. The overlay is handed this same method as a callback.
    /// </summary>
    public void InspectCard(ClubItem? club)
    {
        if (club is null || !packController.Exists() || packController.IsBeingDismissed)
        {
            return;
        }

        if (OverlayManager.Instance.OverlayForPackSummaryTransform is { } layer)
        {
            var overlay = packController.DI.Instantiate(CardInspectionOverlay.Template, layer);
            overlay.Setup(club, packController.SaveGame, null, CardArea, packController, InspectCard, forInspectionOnly: false);
            overlay.SetPackSummaryCardData(this);
        }

        club.GetRecord(packController.SaveGame).isNew = false;
        CardFaceConfiguration?.NewCardIndicator.HideInstant();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!packController.TutorialManager.CanLaunchInspectCardFromPack)
        {
            InspectCard(ClubItem);
        }
    }

    public IEnumerable<string> FindProblems() => SummaryAnimator.MissingStates(HiddenState, PopInState, VanishState);

    protected override void OnUpdate()
    {
        // The subtraction comes before the loading check, so the delay runs on while the card
        // loads, and a late card is revealed in the first update after it is ready. With a delay
        // of 0.5 and scaled frames of 0.2, the value goes 0.3, 0.1, -0.1, and the third update
        // reveals.
        var elapsed = Time.Delta * packController.LocalTimeScale;
        if (hasBeenRevealed)
        {
            Drift();
        }
        else if ((timeToReveal -= elapsed) < 0 && !IsLoadingCard)
        {
            RevealSelf();
        }

        if ((timeToVanish -= elapsed) < 0)
        {
            Vanish();
        }
    }

    private void RevealSelf()
    {
        hasBeenRevealed = true;

        // These bounds make sure that a new target can always be found.
        ChangeDistanceMin = Maths.Clamp(ChangeDistanceMin, 0, 0.9f * RingMax);
        DistanceToChange = Maths.Clamp(DistanceToChange, 0.01f, ChangeDistanceMin);
        SetNewTargetOffset();
        SummaryAnimator.Play(PopInState);
        if (ClubItem is null)
        {
            AvatarSparkles.ToggleAll(true);
        }
        else
        {
            RevealClub(CardFaceConfiguration!);
        }

        // The reveal may have added the maxed-out object to the face, and the hider only fits
        // labels it found at its last Refresh.
        TextHider.Refresh();
    }

    private void RevealClub(CardFaceConfiguration face)
    {
        face.AnimateInQuantityWithCount(quantityEarned, smallHover: true);
        if (ClubItem!.IsMaxLevel(packController.SaveGame))
        {
            DisplayMaxedOutText(face);
            CallAfter(MaxedOutCurrencyDelay, GiveCurrencyForMaxedOutText);
        }
    }

    private void DisplayMaxedOutText(CardFaceConfiguration face)
    {
        MaxedOutTemplate.InstantiateObject(face.Transform);
        face.Look.Alpha = MaxedOutCardOpacity;
    }

    // They were paid when the card turned over, and have been kept off the counter since.
    private void GiveCurrencyForMaxedOutText() =>
        packController.Coins.Release(CurrencyType.Basic, quantityEarned * ClubItem!.Rarity.CoinsPerCopyAfterMaximum, CardArea);

    private void Vanish()
    {
        // Back to infinity, so that the next update does not play the vanishing again.
        timeToVanish = float.PositiveInfinity;
        SummaryAnimator.Play(VanishState);
        if (ClubItem is null)
        {
            AvatarSparkles.ToggleAll(false);
        }
        else
        {
            AvatarImage.SceneObject.SetActive(false);
        }
    }

    // The card's home is its holder, where it was revealed; a new target is drawn once the card, moved, is near enough this one.
    private void Drift()
    {
        moveTimer += Time.Delta;
        // The gap is measured in fractions of the screen, and the next line turns the step into a
        // position by the screen's size. This runs on plain frame time, without the pack's time
        // scale that the countdowns use.
        var step = GapToTarget() * MathUtilities.DecayToward(0, 1, Time.Delta, AccelSpeed.Evaluate(moveTimer));
        Transform.Position += (Vec3)(step * Screen.Size * Time.Delta * GapCloseSpeed.Evaluate(moveTimer));
        if (GapToTarget().Length < DistanceToChange)
        {
            SetNewTargetOffset();
        }
    }

    /// <summary>From the card to its target, in fractions of the screen.</summary>
    private Vec2 GapToTarget() => targetOffset - ((Transform.Position.XY - Transform.Parent!.Position.XY) / Screen.Size);

    private void SetNewTargetOffset()
    {
        moveTimer = 0;
        var previous = targetOffset;
        // The old target is at distance zero from itself, so the loop draws at least once with a
        // positive minimum. The first draw starts from the centre, where no target is farther than
        // RingMax: with the default values only radii from 0.012 to 0.014 pass. A minimum above
        // RingMax would never let that first loop end.
        while (Vec2.Distance(targetOffset, previous) < ChangeDistanceMin)
        {
            targetOffset = Rng.OnUnitCircle * Rng.Range(RingMin, RingMax);
        }
    }
}
