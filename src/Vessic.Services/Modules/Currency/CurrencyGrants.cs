namespace Vessic.Services;

/// <summary>
/// Currency that staff give players. A grant waits until the player's next session-control exchange carries it, and is
/// then marked delivered; one exchange carries one grant, the oldest first. Players can only read their own totals.
/// </summary>
internal sealed class CurrencyGrants
{
    private const int MaxKindLength = 64;

    private readonly ServerContext _context;

    public CurrencyGrants(ServerContext context)
    {
        _context = context;
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS currency_grants (id INTEGER PRIMARY KEY AUTOINCREMENT, player TEXT NOT NULL, kind TEXT NOT NULL,
                amount INTEGER NOT NULL, created INTEGER NOT NULL, delivered INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS currency_grants_player ON currency_grants (player, delivered, id)
            """);
    }

    /// <summary>Records a grant for a player, refusing a blank kind or an amount that is not positive.</summary>
    public long Add(string player, string kind, long amount)
    {
        if (string.IsNullOrWhiteSpace(player) || string.IsNullOrWhiteSpace(kind) || kind.Length > MaxKindLength || amount is <= 0 or > int.MaxValue)
        {
            throw Refusal.BadRequest("A grant needs a player, a kind and an amount from 1 up.");
        }

        _context.Database.Execute($"INSERT INTO currency_grants (player, kind, amount, created, delivered) VALUES ({player}, {kind}, {amount}, {_context.NowMilliseconds}, 0)");
        return _context.Database.Scalar<long>($"SELECT last_insert_rowid()");
    }

    /// <summary>The player's oldest grant not yet delivered, now marked delivered; the caller's transaction holds both steps.</summary>
    public (string Kind, long Amount)? TakeOldest(string player)
    {
        var oldest = _context.Database.Query(
            $"SELECT id, kind, amount FROM currency_grants WHERE player = {player} AND delivered = 0 ORDER BY id LIMIT 1",
            row => (Id: row.GetInt64(0), Kind: row.GetString(1), Amount: row.GetInt64(2)));
        if (oldest is not [var grant])
        {
            return null;
        }

        _context.Database.Execute($"UPDATE currency_grants SET delivered = {_context.NowMilliseconds} WHERE id = {grant.Id}");
        return (grant.Kind, grant.Amount);
    }

    /// <summary>Every kind of currency granted to the player, with its total.</summary>
    public Dictionary<string, long> Totals(string player) =>
        _context.Database.Query(
            $"SELECT kind, SUM(amount) FROM currency_grants WHERE player = {player} GROUP BY kind ORDER BY kind",
            row => (Kind: row.GetString(0), Total: row.GetInt64(1)))
        .ToDictionary(each => each.Kind, each => each.Total);
}
