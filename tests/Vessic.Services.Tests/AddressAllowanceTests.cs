/*
 * Checks how AddressAllowance limits what one address may keep on the server, by number of items
 * and by bytes, until each item's expiry time. It also checks which addresses are counted
 * together.
 */
namespace Vessic.Services.Tests;

public sealed class AddressAllowanceTests : ServerFixture
{
    [Fact]
    public void An_address_is_refused_past_its_count_or_its_bytes_until_what_it_kept_stops_counting()
    {
        var allowance = new AddressAllowance(Server.Context, "test", maxItems: 3, maxBytes: 100);
        var soon = Server.Context.NowMilliseconds + 1_000;
        var later = Server.Context.NowMilliseconds + 60_000;

        Assert.True(allowance.Take("10.0.0.1", "a", 60, soon));
        // 60 and 41 bytes would make 101, over the limit of 100. The refused item is not counted,
        // so the 40 bytes on the next line fit exactly.
        Assert.False(allowance.Take("10.0.0.1", "b", 41, later));
        Assert.True(allowance.Take("10.0.0.1", "b", 40, later));
        Assert.True(allowance.Take("10.0.0.2", "c", 100, later));
        // Items of zero bytes leave the byte limit untouched, so the fourth is refused by the
        // count of three alone.
        Assert.True(allowance.Take("10.0.0.3", "d", 0, later));
        Assert.True(allowance.Take("10.0.0.3", "e", 0, later));
        Assert.True(allowance.Take("10.0.0.3", "f", 0, later));
        Assert.False(allowance.Take("10.0.0.3", "g", 0, later));
        Assert.False(new AddressAllowance(Server.Context, "test", maxItems: 3, maxBytes: 100).Take("::ffff:10.0.0.2", "h", 1, later));
        Assert.True(new AddressAllowance(Server.Context, "other", maxItems: 3, maxBytes: 100).Take("10.0.0.2", "h", 1, later));

        // Two seconds pass the expiry of the first 60 bytes but not of the other 40, so 60 fit
        // again and then not one more.
        Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.True(allowance.Take("10.0.0.1", "i", 60, later));
        Assert.False(allowance.Take("10.0.0.1", "j", 1, later));
    }

    [Theory]
    [InlineData("2001:db8:1:2::5", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:2:ffff:1:2:3", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:3::5", "2001:db8:1:3::/64")]
    [InlineData("::ffff:192.0.2.7", "192.0.2.7")]
    [InlineData("192.0.2.7", "192.0.2.7")]
    [InlineData("::1", "::1")]
    [InlineData("", "")]
    public void A_device_is_counted_by_its_whole_IPv4_address_or_its_IPv6_network(string address, string counted)
    {
        Assert.Equal(counted, AddressAllowance.Network(address));
    }
}
