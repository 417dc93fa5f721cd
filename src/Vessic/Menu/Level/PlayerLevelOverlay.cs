/*
 * Opens on the player's current level, filling a header and a page from the save, and may suggest
 * cloud saving when it is dismissed. For a level-up, SetupLevelUpCelebration has to run before
 * OnStart, because OnStart calls Page.Init, which times the flashes by the celebration flag.
 * Dismissal closes the window first, then sends the cards away, and only then considers the
 * reminder.
 */
using Cards;
using Network;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>What the player's level has unlocked. It opens from the experience bar, and as a celebration after a level-up.</summary>
public class PlayerLevelOverlay : OverlayController
{
    private const int FirstReminderLevel = 3;

    public PlayerLevelOverlayHeader Header = null!;
    public PlayerLevelPage Page = null!;
    public Template HappyFacebookDialogPrefab = null!;
    public Template NormalMenuDialogPrefab = null!;
    public SceneObject HintButton = null!;

    private bool doingLevelUp;

    [InjectedProperty]
    public HighPriorityGameMessages HighPriorityGameMessages { get; set; } = null!;

    [InjectedProperty]
    public ISigninDialogManager SigninDialogManager { get; set; } = null!;

    [InjectedProperty]
    public IEnumerable<IdentityProvider>? IdentityProviders { get; set; }

    public static Levels LevelData => VideDizora.Instance.LevelData;

    public static int CurLevel => SaveGame.Experience.Level;

    private static SaveGame SaveGame => SaveInstanceController.SaveGame;

    /// <summary>To be called in the frame that opens the overlay.</summary>
    public void SetupLevelUpCelebration()
    {
        doingLevelUp = true;
        Header.SetupLevelUpCelebration();
        Page.SetupLevelUpCelebration();
        HintButton.SetActive(false);
    }

    public override void DismissOverlay()
    {
        // A second or refused dismissal stops here, so the cards are not disposed twice and no
        // reminder is queued.
        if (HasBeenDismissed || !UserDismissalAllowed())
        {
            return;
        }

        base.DismissOverlay();
        Page.CardControllers.ForEach(card => card.Dispose());
        if (doingLevelUp)
        {
            InventoryPageController.Instance?.InventoryDisplayerController.RefreshPageFromOrigin();
        }

        FacebookReminder();
    }

    /// <summary>Once a level, suggests cloud saving to a player who has linked no account and has one to link.</summary>
    public void FacebookReminder()
    {
        var player = SaveGame.GameData.Player;
        // Reminded at level 3, the player is left alone until level 4, when 3 >= 4 fails and the
        // question may come again.
        if (CurLevel < FirstReminderLevel || player.LastLevelUserWasRemindedOfCloudSaving >= CurLevel || SaveGame.Identity.HasAny
            || IdentityProviders?.Any() != true)
        {
            return;
        }

        // Noted before the player answers, so "Not Yet" also counts for this level.
        player.LastLevelUserWasRemindedOfCloudSaving = CurLevel;
        AbstractDialog.InitializeWithDialogPrefab(HappyFacebookDialogPrefab);
        HighPriorityGameMessages.Queue.QueueMessage(
            "You're doing great! Protect your progress by using <b>Cloud Save.</b>\n"
            + "You'll be able to access your save data across platforms and recover data if something happens to your device.",
            "Cloud Saving", FacebookSignin, "Cloud Save!", "Not Yet");
        // Puts the normal prefab back, or the one set for this message would stay in force.
        AbstractDialog.InitializeWithDialogPrefab(NormalMenuDialogPrefab);
    }

    public void FacebookSignin(MessageQueue.MessageResult answer)
    {
        if (answer.Result == DialogResult.Yes)
        {
            Log.D("Starting full sign in flow");
            // FacebookReminder queues the question only when there is at least one provider, which
            // the null-forgiving operator relies on.
            SigninDialogManager.DisplayMultiIdentityProviderSigninDialog(SaveGame, HighPriorityGameMessages.Queue, [.. IdentityProviders!]);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Header.Init(CurLevel);
        // The page uses the level as an index into levelList. With 51 entries, level 60 shows
        // entry 50, while the header still says 60.
        Page.Init(SaveGame, this, Math.Min(CurLevel, LevelData.levelList.Count - 1));
        QuestManager.ReportProgress(QuestType.AccumulateExperience, SaveGame.Experience.TotalExperience(), this);
    }
}
