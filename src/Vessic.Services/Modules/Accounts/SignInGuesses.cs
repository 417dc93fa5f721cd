using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>
/// Limits guessing at passwords, for each account and for each address the guesses come from. After a few wrong passwords
/// the answers slow down, and then every sign-in is refused for a while, the right password too; once the wait is over the
/// right password works again and clears the account's count. The counts are kept in the database, so every process that
/// shares it counts the same guesses.
/// </summary>
internal sealed class SignInGuesses
{
    /// <summary>Wrong passwords for one account that are answered at once; the answers to the next ones wait longer and longer.</summary>
    public const int FreeFailures = 3;

    /// <summary>Wrong passwords from one address that are answered at once; the answers to the next ones wait a little.</summary>
    public const int FreeAddressFailures = 10;

    /// <summary>Wrong passwords for one account after which its sign-ins are refused for <see cref="LockTime"/>.</summary>
    public const int AccountFailures = 5;

    /// <summary>Wrong passwords from one address, for any accounts, after which its sign-ins are refused for a while.</summary>
    public const int AddressFailures = 20;

    public static readonly TimeSpan LockTime = TimeSpan.FromMinutes(15);

    /// <summary>A count ends when its last wrong password is this old.</summary>
    private static readonly TimeSpan Memory = TimeSpan.FromHours(24);

    private static readonly TimeSpan FirstDelay = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan LongestDelay = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan AddressDelay = TimeSpan.FromMilliseconds(100);

    private readonly ServerContext _context;

    public SignInGuesses(ServerContext context)
    {
        _context = context;
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS sign_in_failures (subject TEXT PRIMARY KEY, failures INTEGER NOT NULL, last_failure INTEGER NOT NULL)
            """);
    }

    /// <summary>Refuses a sign-in while the account or the address must wait; nothing is checked or counted then.</summary>
    public void RequireOpen(Request request, string account)
    {
        var wait = new[] { Wait(AccountSubject(account), AccountFailures), Wait(AddressSubject(request), AddressFailures) }.Max();
        if (wait > 0)
        {
            var minutes = Math.Max(1, (int)Math.Ceiling(wait / 60_000.0));
            throw new Refusal(StatusCodes.Status429TooManyRequests, $"Too many wrong passwords: try again in {minutes} minute{(minutes == 1 ? "" : "s")}.");
        }
    }

    /// <summary>Counts a wrong password, and answers it as refused, later the more failures came before it.</summary>
    public Reply Failed(Request request, string account, string reason, int errorCode)
    {
        var (byAccount, byAddress) = (Count(AccountSubject(account)), Count(AddressSubject(request)));
        var delay = byAccount <= FreeFailures ? TimeSpan.Zero : FirstDelay * (1 << Math.Min(byAccount - FreeFailures - 1, 8));
        delay = delay < LongestDelay ? delay : LongestDelay;
        delay = byAddress > FreeAddressFailures && delay < AddressDelay ? AddressDelay : delay;
        return Reply.Error(StatusCodes.Status400BadRequest, reason, errorCode) with { Delay = delay };
    }

    /// <summary>The right password clears the account's count; the address keeps its own.</summary>
    public void Succeeded(string account) => _context.Database.Execute($"DELETE FROM sign_in_failures WHERE subject = {AccountSubject(account)}");

    private static string AccountSubject(string account) => "account " + account;

    private static string AddressSubject(Request request) => "address " + request.Address;

    /// <summary>How many milliseconds are left to wait; 0 when none.</summary>
    private long Wait(string subject, int limit)
    {
        var (failures, last) = Read(subject);
        return failures >= limit ? Math.Max(0, last + (long)LockTime.TotalMilliseconds - _context.NowMilliseconds) : 0;
    }

    /// <summary>Counts one more failure in a single statement, so that processes that share the database lose none.</summary>
    /// <returns>The failures counted so far, this one included.</returns>
    private int Count(string subject)
    {
        var now = _context.NowMilliseconds;
        var forgotten = now - (long)Memory.TotalMilliseconds;
        _context.Database.Execute($"""
            INSERT INTO sign_in_failures (subject, failures, last_failure) VALUES ({subject}, 1, {now})
            ON CONFLICT (subject) DO UPDATE SET
                failures = CASE WHEN sign_in_failures.last_failure < {forgotten} THEN 1 ELSE sign_in_failures.failures + 1 END,
                last_failure = {now}
            """);
        return Read(subject).Failures;
    }

    private (int Failures, long Last) Read(string subject)
    {
        var row = _context.Database.Query(
            $"SELECT failures, last_failure FROM sign_in_failures WHERE subject = {subject}",
            reader => (Failures: reader.GetInt32(0), Last: reader.GetInt64(1))).FirstOrDefault();
        return _context.NowMilliseconds - row.Last > (long)Memory.TotalMilliseconds ? (0, 0) : row;
    }
}
