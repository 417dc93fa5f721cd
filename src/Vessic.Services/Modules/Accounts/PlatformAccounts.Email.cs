/*
 * Registers the e-mail routes and handles creating an account, signing in to one and adding an
 * address to an existing one. Creating and linking check the input and refuse a taken address
 * before they write, then store the sign-in and the password hash through the same helper. Signing
 * in looks both up again by the normalized address, with failed tries counted by the shared guess
 * limiter.
 */
using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>
/// Accounts of an e-mail address and password. The address is the subject of the account's "password" sign-in; the password
/// is kept only as a slow salted hash. A wrong password and an unknown address get the same answer.
/// </summary>
internal sealed partial class PlatformAccounts
{
    public const string EmailProvider = "password";

    private const int MaxEmailLength = 254;
    private const int MinPasswordLength = 6;
    private const int MaxPasswordLength = 128;

    private void MapEmail(Routes routes)
    {
        routes.Post("/accounts/email/create", CreateWithEmail);
        routes.Post("/accounts/email/signin", SignInWithEmail);
        routes.Post("/accounts/email/link", LinkEmail);
    }

    private static string Email(Request request)
    {
        var email = request.Member<string>("email").Trim().ToLowerInvariant();
        var valid = email.Length <= MaxEmailLength && email.IndexOf('@') is > 0 and var at && at < email.Length - 1
            && !email.Any(character => char.IsControl(character) || char.IsWhiteSpace(character));
        return valid ? email : throw Refusal.BadRequest("That is not an e-mail address.");
    }

    private static string Password(Request request)
    {
        var password = request.Member<string>("password");
        return password.Length is >= MinPasswordLength and <= MaxPasswordLength
            ? password
            : throw Refusal.BadRequest($"A password needs {MinPasswordLength} to {MaxPasswordLength} characters.");
    }

    private Reply CreateWithEmail(Request request)
    {
        var (email, password) = (Email(request), Password(request));
        RefuseTaken(email);
        var user = accounts.Create();
        AttachEmail(user, email, password);
        return Answer(user);
    }

    private Reply SignInWithEmail(Request request)
    {
        // A malformed address is not refused here; it fails like an unknown one and counts as a
        // guess.
        var (email, password) = (request.Member<string>("email").Trim().ToLowerInvariant(), request.Member<string>("password"));
        var account = EmailProvider + " " + email;
        guesses.RequireOpen(request, account);
        var user = accounts.UserOf(EmailProvider, email);
        // An unknown address passes null, which still costs a full derivation.
        var matches = PasswordHash.Matches(user is null ? null : accounts.PasswordOf(email), password);
        if (!matches || user is null || !accounts.Exists(user))
        {
            return guesses.Failed(request, account, "The e-mail address or the password is wrong.", InvalidCredential);
        }

        guesses.Succeeded(account);
        return Answer(user);
    }

    /// <summary>Attaches an address and password to the caller's account, in place of any address it had.</summary>
    private Reply LinkEmail(Request request)
    {
        var user = Known(request.UserId);
        var (email, password) = (Email(request), Password(request));
        // Also refuses the address the caller already has, since the lookup ignores whose it is.
        RefuseTaken(email);
        if (accounts.SubjectOf(user, EmailProvider) is { } previous)
        {
            // Hashes are keyed by address, and linking replaces only the sign-in row, so the old
            // hash would otherwise stay behind.
            accounts.RemovePassword(previous);
        }

        AttachEmail(user, email, password);
        return Answer(user, request);
    }

    private void RefuseTaken(string email)
    {
        if (accounts.UserOf(EmailProvider, email) is not null)
        {
            throw new Refusal(StatusCodes.Status409Conflict, "An account with this e-mail address exists already.", CredentialInUse);
        }
    }

    private void AttachEmail(string user, string email, string password)
    {
        // A plain insert, which fails on a taken address, so callers run RefuseTaken first.
        accounts.Link(user, EmailProvider, email);
        accounts.SetPassword(email, PasswordHash.Make(password));
    }
}
