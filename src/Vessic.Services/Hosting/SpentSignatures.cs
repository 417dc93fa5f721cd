namespace Vessic.Services;

/// <summary>
/// The signatures of staff's requests that hand something out, each good once: the same request sent again while its
/// signature is still recent, by a tool that tries again or by anyone who saw it pass, is refused and hands out nothing more.
/// </summary>
internal sealed class SpentSignatures
{
    private readonly ServerContext _context;

    public SpentSignatures(ServerContext context)
    {
        _context = context;
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS spent_signatures (hash TEXT PRIMARY KEY, expires INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS spent_signatures_expires ON spent_signatures (expires)
            """);
    }

    /// <summary>Takes the signature of a request that has been checked; one taken before is refused.</summary>
    public void Spend(Request request)
    {
        var now = _context.NowMilliseconds;
        _context.Database.Execute($"DELETE FROM spent_signatures WHERE expires < {now}");

        // A signature is good from as long before the server's clock as after it, so it is kept for twice that.
        var kept = now + (2 * Request.SignatureLifetimeMilliseconds);
        var hash = request.Header(Request.SignatureHeader);
        if (_context.Database.Execute($"INSERT INTO spent_signatures VALUES ({hash}, {kept}) ON CONFLICT DO NOTHING") == 0)
        {
            throw Refusal.Unauthorized("This signed request has been sent before.");
        }
    }
}
