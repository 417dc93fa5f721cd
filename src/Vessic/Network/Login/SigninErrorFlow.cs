/*
 * Queues the sign-back-in dialog and acts on the answer. StartFlow queues it, Configure fills the
 * window in, and OnAnswer either hands over to SigninFlow or deals with the refusal. The
 * switchAccount choice made at construction governs both the wording and what a refusal does, so
 * the two have to stay in step.
 */
using Analytics;
using Menu;
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Support;
using UserData;

namespace Network;

/// <summary>Asks a player whose linked account is not signed in, or who is signed in to another, to sign back in.</summary>
public class SigninErrorFlow
{
    private readonly SaveGame _saveGame;
    private readonly bool _switchAccount;
    /// <summary>
    /// Passed on to SigninFlow when the player agrees; a refusal does not invoke it.
    /// </summary>
    private readonly Action? _onCompleteFlow;
    private readonly MessageQueue _queue;
    private readonly SigninFlowType _flowType;
    private readonly IdentityProvider _identityProvider;
    private readonly ISigninDialogManager _signinDialogManager;

    /// <summary>
    /// Save, queue, provider and dialogs are required, and null throws at once instead of later
    /// inside a dialog callback. The completion callback may be null.
    /// </summary>
    public SigninErrorFlow(
        SaveGame saveGame, SigninFlowType flowType, bool switchAccount, MessageQueue queue, Action? onComplete,
        IdentityProvider provider, ISigninDialogManager dialogs)
    {
        _saveGame = saveGame ?? throw new ArgumentNullException(nameof(saveGame));
        _queue = queue ?? throw new ArgumentNullException(nameof(queue));
        _identityProvider = provider ?? throw new ArgumentNullException(nameof(provider));
        _signinDialogManager = dialogs ?? throw new ArgumentNullException(nameof(dialogs));
        (_flowType, _switchAccount, _onCompleteFlow) = (flowType, switchAccount, onComplete);
    }

    public bool SwitchAccount => _switchAccount;

    private static void DebugLog(string message) => IssueManager.LogIssue(IssueType.Saving, "SigninErrorFlow - " + message);

    public void StartFlow()
    {
        DebugLog("Starting SigninErrorFlow");
        // The dialog prefab is supplied through a lambda, so PrefabAtlas is not read on this line.
        _queue.QueueMessage(new AddressableDialogMessage(() => PrefabAtlas.Instance.SignBackInDialog, Configure), OnAnswer);
    }

    private void Configure(SceneObject window)
    {
        DebugLog("Initializing Sign Back In Dialog");
        var dialog = window.Require<SignInErrorDialog>();
        dialog.ProfileName = _saveGame.Identity.GetIdentityName(_identityProvider.ProviderKey) ?? "Unknown Profile";
        // Without a save manager the date falls back to year 1, which SignInErrorDialog shows as
        // "Last synced: never".
        dialog.LastSynced = VessicSaveManager.Instance?.LastSync ?? default;
        // The label of the refusing option has to match OnAnswer: "Switch Account" signs out and
        // resets the game, the other text continues without backup.
        dialog.DontLoginOption.Text = _switchAccount ? "Switch Account" : "Continue without backup";
        var (heading, body) = _switchAccount
            ? ("Incorrect account", string.Format("Your game is linked to a different {0} account. You may only link one {0} account to your game.", _identityProvider.LocalizedProviderName))
            : ("There's been a log in error.", "Log back in to continue syncing and backing up game data.");
        dialog.Message = $"<color=yellow>{heading}</color>\n{body}";
    }

    /// <summary>
    /// Yes goes on to sign in and returns early, so the analytics property below is left alone. Any
    /// other result counts as a refusal.
    /// </summary>
    private void OnAnswer(MessageQueue.MessageResult answer)
    {
        if (answer.Result == DialogResult.Yes)
        {
            DebugLog("Creating SigninFlow");
            // Enters SigninFlow at the step after the player's consent, since this dialog has
            // already asked for it.
            new SigninFlow(_saveGame, _flowType, _queue, _onCompleteFlow, _identityProvider, _signinDialogManager).StartFlowAfterUserChoosesToSignIn();
            return;
        }

        if (_switchAccount)
        {
            DebugLog("Calling SignOutAndResetGame");
            VessicSaveManager.Instance?.SignOutAndResetGame();
        }
        else
        {
            DebugLog("Notifying user of ability to activate cloud saving");
            _queue.QueueAlert("You can activate Cloud Saving any time in your player profile.", "Alert");
        }

        // Reached after both kinds of refusal, whether the game was reset or goes on without
        // backup.
        AnalyticsEvents.UserProperties.SetSocialMediaLinked(false);
    }
}
