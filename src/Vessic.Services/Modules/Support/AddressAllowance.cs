using System.Net;
using System.Net.Sockets;

namespace Vessic.Services;

/// <summary>
/// Bounds what one network address may keep in a store that takes anybody who holds the game's key, and so belongs to no
/// player: each thing kept is booked against the address it came from, with its size and until when it counts, and once
/// the address's things still counted reach the store's bound, a new one is refused. A device has a single IPv6 network of
/// its own, so an IPv6 address is counted by its first 64 bits; many players behind one router share a bound, which is set
/// far above what one of them needs.
/// </summary>
internal sealed class AddressAllowance
{
    private readonly ServerContext _context;
    private readonly string _store;
    private readonly int _maxItems;
    private readonly long _maxBytes;

    public AddressAllowance(ServerContext context, string store, int maxItems, long maxBytes)
    {
        (_context, _store, _maxItems, _maxBytes) = (context, store, maxItems, maxBytes);
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS address_allowance (store TEXT NOT NULL, address TEXT NOT NULL, key TEXT NOT NULL,
                bytes INTEGER NOT NULL, counted_until INTEGER NOT NULL, PRIMARY KEY (store, key))
            """);
        context.Database.Execute($"CREATE INDEX IF NOT EXISTS address_allowance_by_address ON address_allowance (store, address, counted_until)");
        context.Database.Execute($"CREATE INDEX IF NOT EXISTS address_allowance_by_time ON address_allowance (store, counted_until)");
    }

    /// <summary>
    /// Books one thing of <paramref name="bytes"/> under <paramref name="key"/> against the address it came from until
    /// <paramref name="countedUntil"/>; false, booking nothing, when the address has no room left for it.
    /// </summary>
    public bool Take(string from, string key, long bytes, long countedUntil)
    {
        var address = Network(from);
        var now = _context.NowMilliseconds;
        _context.Database.Execute($"DELETE FROM address_allowance WHERE store = {_store} AND counted_until < {now}");
        var (items, held) = _context.Database.Query(
            $"SELECT COUNT(*), COALESCE(SUM(bytes), 0) FROM address_allowance WHERE store = {_store} AND address = {address} AND counted_until >= {now}",
            row => (row.GetInt64(0), row.GetInt64(1))).Single();
        if (items >= _maxItems || held + bytes > _maxBytes)
        {
            return false;
        }

        _context.Database.Execute($"INSERT INTO address_allowance VALUES ({_store}, {address}, {key}, {bytes}, {countedUntil})");
        return true;
    }

    /// <summary>The part of an address that one device holds: an IPv4 address whole, an IPv6 address's network.</summary>
    public static string Network(string address)
    {
        if (!IPAddress.TryParse(address, out var parsed))
        {
            return address;
        }

        if (parsed.IsIPv4MappedToIPv6)
        {
            return parsed.MapToIPv4().ToString();
        }

        if (parsed.AddressFamily != AddressFamily.InterNetworkV6 || IPAddress.IsLoopback(parsed))
        {
            return parsed.ToString();
        }

        var bytes = parsed.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }
}
