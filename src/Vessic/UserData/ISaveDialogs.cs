using Trellon.Saving;

namespace UserData;

/// <summary>What the save manager asks and tells the player. The interface's dialog queues stand behind it.</summary>
public interface ISaveDialogs
{
    /// <summary>A message with one button; <paramref name="closed"/> runs when it is closed.</summary>
    void Alert(string message, string title, Action? closed = null, string button = "OK");

    /// <summary>
    /// Shows the two saves side by side, with a wait dialog behind them. The answer is true to keep the cloud's save, false
    /// to keep this device's, and null when the dialog was torn down unanswered. The wait dialog stays until the answer's task
    /// has ended; <paramref name="finished"/> runs after that.
    /// </summary>
    void AskWhichSave(MainData local, MainData remote, string conflictKey, Func<bool?, Task> answer, Action finished);

    /// <summary>Withdraws the message queued last, if there is one.</summary>
    void WithdrawLastMessage();

    /// <summary>Offers support, or quitting, after a load that went wrong.</summary>
    void OfferSupport(string message, string title, Action support, Action quit);

    /// <summary>Opens the support form, when the game has one; <paramref name="closed"/> runs when it is dismissed.</summary>
    void OpenSupportForm(Action closed);

    /// <summary>Leads the player through signing in again with <paramref name="provider"/>.</summary>
    void SignInAgain(SaveGame saveGame, IdentityProvider provider);

    /// <summary>Explains that restoring the sign-in failed, and offers to try again.</summary>
    void ReportRestoreLoginError(SaveGame saveGame, IdentityProvider provider);
}
