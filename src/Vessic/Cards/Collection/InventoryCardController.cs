/*
 * Fills, empties and animates one grid slot and opens the inspection overlay from it. The card's
 * face may load late, so ApplyClub and Hide set ClubItem first and pass their work on the face to
 * EnsureInitialized, which runs it at once or when loading ends. The slider and unlock level do
 * not wait for the face. For a refresh, TakeStatusSnapshot records the slot's state, and
 * ShouldFlashDueToStatusChange later compares the current state with it.
 */
using GameEffects;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Cards;

/// <summary>One slot of the collection grid: a club's face, its copies towards the next level, or the level that unlocks it.</summary>
public class InventoryCardController : SlottedCardController, IChecked
{
    public const string ToEmptySlotState = "To Empty Slot";
    public const string UnlockPopInState = "Club Unlock Level Pop In";

    public FillBar LevelUpSlider = null!;
    public SceneObject UnlockLevelIndicator = null!;
    public Label UnlockLevelText = null!;
    public Animator? UnlockLevelAnimator;
    public SceneObject? LevelUpSliderCoverFlashTarget;

    /// <summary>
    /// Set when loading is requested, not when it ends.
    /// </summary>
    private bool cardObjectSet;

    /// <summary>
    /// Starts out equal to the state of an empty slot, so a slot that stays empty does not count as
    /// changed.
    /// </summary>
    public InventoryStatusSnapshot LastStatusSnapshot { get; private set; } = new(false, "");

    private static SaveGame Save => SaveInstanceController.SaveGame!;

    public void EnsureInitialized(Action callback)
    {
        // Has to be tested before cardObjectSet, which is already true during loading; otherwise
        // the callback would run before the load is complete.
        if (IsLoadingCard)
        {
            LoadComplete.Add(callback);
        }
        else if (cardObjectSet)
        {
            callback();
        }
        else
        {
            // Set before the request, so that a later call does not ask for a second card object.
            cardObjectSet = true;
            SetCardObject(startActive: true, pullFromSimplifiedPool: false, callback);
        }
    }

    public void ApplyClub(ClubItem newClub)
    {
        ClubItem = newClub;
        EnsureInitialized(() =>
        {
            var face = CardFaceConfiguration!;
            face.Transform.SetAsFirstSibling();
            face.Simplify(keepCanvas: false, keepCreateDraggable: true, keepQuantityIndicator: false);
            face.SceneObject.SetActive(true);
            UndoPopOut();
            // Reads the field rather than newClub: if the slot was given another club or emptied
            // during loading, the latest state wins.
            if (ClubItem is { } club)
            {
                face.ApplyClubItem(club, Save, grayscale: !club.OwnAny(Save));
                ShowNewMark(face, club.OwnAny(Save) && club.GetRecord(Save).isNew);
            }
        });
        var owned = newClub.OwnAny(Save);
        SetSliderValue(Save, newClub, LevelUpSlider);
        LevelUpSlider.Caption.Text = SliderCaption(newClub);
        LevelUpSlider.SceneObject.SetActive(owned);
        // An unowned club shows its level only while the player is below it: at player level 4 a
        // level 6 club shows 6, and from level 6 on the indicator stays hidden.
        UnlockLevelIndicator.SetActive(!owned && Save.Experience.Level < newClub.PlayerUnlockLevel);
        UnlockLevelText.Text = $"{newClub.PlayerUnlockLevel}";
    }

    /// <summary>
    /// Emptying the slot pops its card area out and leaves it so; a club shown in the slot again, at once or before that
    /// motion has ended, needs the area back in place, or the slot holds an invisible card.
    /// </summary>
    private void UndoPopOut()
    {
        if (Animator is { } animator && animator.Current.IsName(ToEmptySlotState))
        {
            animator.Play(IdleState);
        }

        EffectTarget.Transform.LocalScale = Vec3.One;
        EffectTarget.Get<CanvasGroup>()?.Alpha = 1;
    }

    public void Hide(bool animated)
    {
        if (animated)
        {
            PlayAnimation(ToEmptySlotState);
        }

        // Cleared before the call below, whose callback may run at once and hides the face only if
        // the slot has no club.
        ClubItem = null;

        // A card still on its way would arrive shown: it is hidden when it comes, unless a club was put in the slot meanwhile.
        EnsureInitialized(() =>
        {
            if (ClubItem is null)
            {
                CardFaceConfiguration?.SceneObject.SetActive(false);
            }
        });
        LevelUpSlider.SceneObject.SetActive(false);
        UnlockLevelIndicator.SetActive(false);
    }

    public void TakeStatusSnapshot() => LastStatusSnapshot = new(ClubItem?.OwnAny(Save) == true, ClubItem?.ID ?? "");

    /// <summary>
    /// Flashes for another club or a change in ownership; more copies of the same owned club do not
    /// count.
    /// </summary>
    public bool ShouldFlashDueToStatusChange() =>
        (ClubItem?.OwnAny(Save) == true) != LastStatusSnapshot.Owned || (ClubItem?.ID ?? "") != LastStatusSnapshot.ClubId;

    public void PlayRefreshFx()
    {
        UIObjectFX.DoEffect(UIObjectFX.EffectType.CardRefreshPulse, EffectTarget);
        PlayAnimation(TransitionFlashState);
    }

    public void DoNextUpgradeBarFlashFX()
    {
        if (LevelUpSliderCoverFlashTarget is not null)
        {
            UIObjectFX.DoEffect(UIObjectFX.EffectType.WhiteFlash, LevelUpSliderCoverFlashTarget, 3);
        }

        UIObjectFX.DoEffect(UIObjectFX.EffectType.UpgradablePulse, LevelUpSlider.SceneObject);
    }

    public void AnimateInUnlockLevelIndicator()
    {
        // ApplyClub decides whether the indicator is active, so it has to run before this.
        if (UnlockLevelAnimator is not null && UnlockLevelIndicator.ActiveSelf)
        {
            UnlockLevelAnimator.Enabled = true;
            UnlockLevelAnimator.Play(UnlockPopInState);
        }
    }

    public void InspectCard() => InspectCard(ClubItem, true);

    public void InspectCard(ClubItem? clubItem) => InspectCard(clubItem, false);

    public void InspectCard(ClubItem? clubItem, bool onlyIfOnScreen)
    {
        // The page is needed even when onlyIfOnScreen is false, because the overlay is given its
        // grid.
        if (clubItem is null || (onlyIfOnScreen && Page is not { IsActive: true }) || InspectionOverlayTemplate is null
            || OverlayManager.Instance.OverlayFromMenuTransform is not { } layer || Page is not { } page)
        {
            return;
        }

        var overlay = DI.Instantiate(InspectionOverlayTemplate, layer);
        var grid = page.InventoryDisplayerController;
        // The overlay starts from the slot that shows the club, which need not be this one, as the
        // callback below can ask for another club. This card is the fallback.
        var start = grid.SlotOfClub(clubItem, true)?.CardArea ?? CardArea;
        overlay.Setup(clubItem, Save, null, start, grid, club => InspectCard(club), false);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // Read before the base call, which clears the flag.
        var watching = PlayerInputBeingInterpreted;
        base.OnPointerUp(pointer);
        // A press may be settled before its release: InterpretPress clears the flag after 0.08
        // seconds, yet a still tap of 0.3 seconds is under the default limit of 0.5 and can open
        // the card.
        if ((watching || Time.Now - InputStartTime < InfoClickTimeMax) && WasInfoTap()
            && TutorialPromptManager.Instance.OrNull() is not { TutorialBlocksCardInspection: true } && LessonAllowsInspecting())
        {
            InspectCard(ClubItem, true);
        }
    }

    // While a lesson runs, only the first starter club, which the lessons are about, opens.
    private bool LessonAllowsInspecting() =>
        TutorialPromptManager.Instance.OrNull() is not { TutorialIsActive: true }
        || ClubItem == VideDizora.Instance.TutorialData.StarterClubs.FirstOrDefault();

    /// <summary>
    /// UnlockPopInState is not checked here, as it plays on UnlockLevelAnimator.
    /// </summary>
    public IEnumerable<string> FindProblems() =>
        Animator is null ? ["a collection card has no animator"] : Animator.MissingStates(ToEmptySlotState, TransitionFlashState);

    /// <summary>
    /// Both cases are set explicitly because the face is reused, and a mark from the slot's
    /// previous club would otherwise remain.
    /// </summary>
    private static void ShowNewMark(CardFaceConfiguration face, bool isNew)
    {
        if (isNew)
        {
            face.NewCardIndicator.DisplayInstant();
        }
        else
        {
            face.NewCardIndicator.HideInstant();
        }
    }

    private static string SliderCaption(ClubItem club)
    {
        var (_, total, owned) = club.GetNumberOfAdditionalCardsRequiredForUpgrade(Save);
        // A total of 0 is shown as the top level; otherwise 3 owned of 10 reads "3/10".
        return total == 0 ? "MAX" : $"{owned}/{total}";
    }
}
