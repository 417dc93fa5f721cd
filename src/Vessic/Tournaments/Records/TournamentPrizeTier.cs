/*
 * Keeps a prize's place range, items and currency amounts, the amounts as expression text that is
 * turned into an expression on reading. The private fields are what is saved, and the properties
 * give read access to them.
 */
using Trellon.Saving;
using Trellon.Util;

namespace Tournaments;

/// <summary>The prize for a range of places, both ends included. The fields are the keys of its JSON.</summary>
public class TournamentPrizeTier : ReflectionSerializable
{
    private int minPlace;
    private int maxPlace;
    private string comment = "";

    [Optional]
    private string[]? inventoryItems;

    [Optional]
    private string? premiumExpression;

    [Optional]
    private string? basicExpression;

    public TournamentPrizeTier()
    {
    }

    public TournamentPrizeTier(
        int minPlace, int maxPlace, string? comment, string[]? inventoryItems, string? premiumExpression, string? basicExpression)
    {
        this.minPlace = minPlace;
        this.maxPlace = maxPlace;
        // A null comment is stored as empty text, like the field's own default.
        this.comment = comment ?? "";
        this.inventoryItems = inventoryItems;
        this.premiumExpression = premiumExpression;
        this.basicExpression = basicExpression;
    }

    /// <summary>
    /// Clones the item array so that a change in one tier does not reach the other; a null array
    /// stays null.
    /// </summary>
    public TournamentPrizeTier(TournamentPrizeTier other)
        : this(other.minPlace, other.maxPlace, other.comment, other.inventoryItems?.ToArray(), other.premiumExpression, other.basicExpression)
    {
    }

    public int MinPlace => minPlace;

    public int MaxPlace => maxPlace;

    public string Comment => comment;

    /// <summary>
    /// Hands out the stored array itself, so writing to it changes the tier.
    /// </summary>
    public string[]? InventoryItems => inventoryItems;

    /// <summary>Parsed anew at each read.</summary>
    public SerializableExpression PremiumExpression => new(premiumExpression);

    public SerializableExpression BasicExpression => new(basicExpression);
}
