/*
 * Puts a pack into an empty slot of the pack bar instead of opening it. UpdateSlotting starts this
 * for a slotNow pack, and the upgrade run ends by calling StartSlottingPack itself. Once
 * SlottingProgress runs out, BeginTransferToSlot hands the pack to the slot and plays the flash,
 * whose end calls CompletePackSlotting to remove the scene.
 */
using Audio;

namespace Cards;

public partial class CardPackController
{
    public const string SlottingFlashState = "Pack Slotting Flash and Death";

    public float Slotting_DelayForSlotNow = 1.1f;
    public float Slotting_Duration = 0.75f;
    public float Slotting_SpeedMultiplier = 1.5f;
    public float SlottingScale = 0.24f;
    public float SlottingRotation = -10;

    private PackSlotDisplayer? slottingTarget;
    private float Slotting_SlottingTimer;
    private bool Slotting_HasBegunPackTransfer;

    /// <summary>
    /// Rises from 1 to 1.5 at full progress with the default multiplier, and can go past it because
    /// SlottingProgress is not clamped.
    /// </summary>
    public float Slotting_Mult => 1 + ((Slotting_SpeedMultiplier - 1) * SlottingProgress);

    private float SlottingProgress => Slotting_SlottingTimer / Slotting_Duration;

    // Read afresh, since the page that holds the slot may still be turning.
    private Vec2 SlottingRootPosition => slottingTarget is null ? Vec2.Zero : slottingTarget.PackImage.UiRect.ScreenCenter / Screen.Size;

    /// <summary>Called by the end of the slotting flash.</summary>
    public void CompletePackSlotting()
    {
        DismissAll();
        SceneObject.Destroy();
    }

    private void UpdateSlotting()
    {
        // StartSlottingPack leaves Phase.Entice, so this cannot fire again on the next update.
        if (packResult == PackResult.slotNow && phase == Phase.Entice && timer > Slotting_DelayForSlotNow)
        {
            StartSlottingPack();
        }

        // The flag limits the hand-over to one, as progress may still be past the mark on later
        // updates.
        if (SlottingProgress > 1.01f && !Slotting_HasBegunPackTransfer)
        {
            Slotting_HasBegunPackTransfer = true;
            BeginTransferToSlot();
        }
    }

    private void StartSlottingPack()
    {
        phase = Phase.Slotting;
        ThawScreen();
        var bar = PackSlotManager.Instance ?? throw new InvalidOperationException("No PackSlotManager available!");
        slottingTarget = bar.FirstEmptyDisplayer() ?? throw new InvalidOperationException("Trying to slot a pack into a null displayer!");
        FxPackShimmer.ToggleAll(false);
        MainMenuSoundPlayer.Instance?.PlayCardDrag();
        EngineLog.Info("SlottingRootPosition = " + SlottingRootPosition);
    }

    private void BeginTransferToSlot()
    {
        (slottingTarget ?? throw new InvalidOperationException("Trying to transfer to null slot!")).StartSlottingFlash(PackData, packSource, seed);
        Upgrades_FlashAnimator.Play(SlottingFlashState, 0);
    }
}
