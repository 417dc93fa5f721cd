/*
 * Checks the texts for a card's odds and for a pack's card count against expected strings, with
 * the odds test pinning the thread's culture while it formats.
 */
using System.Globalization;
using Notifications;

namespace Vessic.Tests.Support;

public sealed class PackOddsTests
{
    [Theory]
    [InlineData(2.0f, "2")]
    [InlineData(1.5f, "1 - 2")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.005f, "0.5%")]
    [InlineData(0.0005f, "0.05%")]
    [InlineData(0f, "")]
    public void A_rarity_shows_as_cards_or_as_the_chance_of_one(float chance, string shown)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            // Percent formats may put a space before the sign, and the replacement drops it, so
            // 0.005 compares as "0.5%" with or without one.
            Assert.Equal(shown, FAQCardPackChancesEntryData.ChanceText(chance).Replace(" %", "%", StringComparison.Ordinal));
        }
        finally
        {
            // The culture is put back even when the assertion throws, so later tests on this
            // thread keep theirs.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(40, 60, "40 - 60")]
    [InlineData(5, 5, "5")]
    public void A_range_shows_both_ends_one_number_or_nothing(int minimum, int maximum, string shown) =>
        Assert.Equal(shown, FAQCardPackChancesEntryData.CardPackContentsText(minimum, maximum));
}
