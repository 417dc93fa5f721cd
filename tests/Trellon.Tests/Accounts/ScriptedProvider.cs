/*
 * Lets a test play the outside half of a provider's sign-in, restore and logout. Login and
 * RestorePreviousSession report Answer at once or, with AnswerLater set, stay silent until the
 * test calls Finish or FinishRestore.
 */
using Trellon.Saving;

namespace Trellon.Tests.Accounts;

/// <summary>A provider whose outside sign-in answers as told, at once or when the test says.</summary>
internal sealed class ScriptedProvider(string name = "Scripted") : IdentityProvider(name, name, name.ToLowerInvariant())
{
    /// <summary>
    /// Null means success. It is read at each attempt, so a test can change it between two tries on
    /// one provider.
    /// </summary>
    public IdentityProviderError? Answer { get; set; }

    public bool AnswerLater { get; set; }

    public override string Identity => "someone";

    public override string HumanReadableIdentity => "Someone";

    public override string Token => "secret";

    public void Finish(IdentityProviderError? error) => LoginFinished(error);

    public void FinishRestore(IdentityProviderError? error) => RestorePreviousSessionFinished(error);

    protected override void Login()
    {
        if (!AnswerLater)
        {
            LoginFinished(Answer);
        }
    }

    protected override void RestorePreviousSession()
    {
        if (!AnswerLater)
        {
            RestorePreviousSessionFinished(Answer);
        }
    }

    /// <summary>
    /// AnswerLater is not consulted here, so a logout finishes inside the call.
    /// </summary>
    protected override void Logout() => LogoutFinished(Answer);
}
