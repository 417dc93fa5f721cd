namespace Vessic.Services;

/// <summary>
/// What a signed-in player changes of their own account: its address, its password and its being at all. The account is always
/// the bearer token's; a change of sign-in proves the password again first.
/// </summary>
internal sealed partial class PlatformAccounts
{
    private void MapChanges(Routes routes)
    {
        routes.Post("/accounts/reauthenticate", Reauthenticate);
        routes.Post("/accounts/email/update", UpdateEmail);
        routes.Post("/accounts/password/update", UpdatePassword);
        routes.Post("/accounts/delete", Delete);
    }

    /// <summary>Proves again, with the address and password of the caller's own e-mail sign-in, that the caller holds it.</summary>
    private Reply Reauthenticate(Request request)
    {
        var user = Known(request.UserId);
        var (email, password) = (request.Member<string>("email").Trim().ToLowerInvariant(), request.Member<string>("password"));
        var account = EmailProvider + " " + email;
        guesses.RequireOpen(request, account);
        var own = accounts.SubjectOf(user, EmailProvider) == email;
        if (!own || !PasswordHash.Matches(accounts.PasswordOf(email), password))
        {
            return guesses.Failed(request, account, "The e-mail address or the password is wrong.", InvalidCredential);
        }

        guesses.Succeeded(account);
        return Answer(user, request);
    }

    private Reply UpdateEmail(Request request)
    {
        var user = Known(request.UserId);
        var previous = OwnEmail(user);
        var email = Email(request);
        if (email == previous)
        {
            return Answer(user, request);
        }

        RefuseTaken(email);
        var password = accounts.PasswordOf(previous)!;
        accounts.RemovePassword(previous);
        accounts.Link(user, EmailProvider, email);
        accounts.SetPassword(email, password);
        return Answer(user, request);
    }

    private Reply UpdatePassword(Request request)
    {
        var user = Known(request.UserId);
        var email = OwnEmail(user);
        accounts.SetPassword(email, PasswordHash.Make(Password(request)));
        return Answer(user, request);
    }

    private string OwnEmail(string user) =>
        accounts.SubjectOf(user, EmailProvider) ?? throw Refusal.BadRequest("The account has no e-mail sign-in.", InvalidCredential);

    /// <summary>Deletes the account with its sign-ins, and ends the caller's session; no token of the account is taken again.</summary>
    private Reply Delete(Request request)
    {
        var user = Known(request.UserId);
        if (accounts.SubjectOf(user, EmailProvider) is { } email)
        {
            accounts.RemovePassword(email);
        }

        accounts.Delete(user);
        if (context.Tokens.SessionOf(request.BearerToken) is { Length: > 0 } session)
        {
            context.Tokens.End(session);
        }

        return new JsonObject { ["userId"] = user, ["deleted"] = true };
    }
}
