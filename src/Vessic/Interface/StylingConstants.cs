/*
 * Gives text-building code fixed sprite tags, colours parsed from hex once when the class is
 * initialised, and two lookups that turn a reward or a number into a short string. Hex that cannot
 * be parsed yields a clear colour instead of an exception, so a mistyped code shows as something
 * invisible.
 */
using RedaRuzaRavi;
using Trellon.Saving;
using UserData;

namespace Menu;

/// <summary>Colours and in-line symbols that texts built in code share.</summary>
public static class StylingConstants
{
    /// <summary>
    /// Has no leading #, because ParseColor adds it; ActionColor is parsed from this constant, so
    /// the two agree.
    /// </summary>
    public const string ActionColorHexCode = "FFC72A";
    public const string CorvaneCupText = "<sprite=8>";
    public const string CardsGlyph = "<sprite=6>";
    public const string FreePackGlyph = "<sprite=7>";
    public const string LuckGlyph = "<sprite=9>";
    public const string RankGlyph = "<sprite=10>";
    public const string ExperienceGlyph = "<sprite=11>";
    public const string QuestGlyph = "<sprite=12>";
    public const string ClubhouseLevelGlyph = "<sprite=13>";
    public const string EventPointsGlyph = "<sprite=14>";
    public const string DailyFreePackName = "Daily Free Pack";
    public const float CardAspectRatio = 1.2621f;

    public static Color CollectionBarPartial { get; } = ParseColor("10E8FF");

    public static Color CollectionBarFull { get; } = ParseColor("FFA800");

    public static Color CollectionBarMaxed { get; } = ParseColor("7800EF");

    public static Color LumarcVessicBlueColor { get; } = ParseColor("08396D");

    public static Color ActionColor { get; } = ParseColor(ActionColorHexCode);

    public static Color QuestColorTop { get; } = ParseColor("1700FF");

    public static Color QuestColorBottom { get; } = ParseColor("6200FF");

    public static Color ParseColor(string hex) => Color.TryParseHex("#" + hex, out var color) ? color : Color.Clear;

    /// <summary>
    /// The item ID is tested first, so a reward that has one does not reach the currency case, and
    /// gets an empty string unless it is the daily free pack.
    /// </summary>
    public static string GlyphFromReward(RewardData reward) => reward switch
    {
        { InventoryItemID: { } id } => id == DailyFreePackName ? FreePackGlyph : "",
        _ when reward.Type.IsCurrencyType() => reward.Type.ToCurrencyType().GetConfiguration().DisplayName,
        _ => "",
    };

    /// <summary>
    /// The last two digits are tested before the last one: 111 gives (11, 1) and so "th", while 21
    /// gives (21, 1) and "st".
    /// </summary>
    public static string GetOrdinalSuffix(int number) => (number % 100, number % 10) switch
    {
        (11 or 12 or 13, _) => "th",
        (_, 1) => "st",
        (_, 2) => "nd",
        (_, 3) => "rd",
        _ => "th",
    };
}
