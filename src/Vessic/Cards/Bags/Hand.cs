/*
 * Holds a fixed row of club slots, gaps allowed, and decides whether that row may be played. The
 * counts share one filter that drops empty slots and, given a restriction, the clubs it rejects.
 * The legality check goes through its rules in order and stops at the first objection, whose text
 * is the message for the player.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using Trellon.Saving;

namespace Cards;

/// <summary>One bag of clubs. An empty slot is null.</summary>
public class Hand : ReflectionSerializable
{
    public const int SlotCount = 5;

    [AllowNullEntries]
    public ClubItem?[] Clubs = new ClubItem?[SlotCount];

    [Optional]
    public string HandName = "";

    /// <summary>Stands in for a chosen bag that holds no club. Shared, so never change it.</summary>
    public static Hand Empty { get; } = new() { HandName = "Empty" };

    public int ClubCount(ClubRestriction? restriction = null) => LegalClubs(restriction).Count();

    public int NumPutters(ClubRestriction? restriction = null) =>
        LegalClubs(restriction).Count(club => club.ClubType.ClubCategory == ClubType.BroadClubCategory.Putter);

    public bool IsLegalForPlay() => IsLegalForPlay(null, out _);

    /// <param name="illegalHandMessage">What to tell the player; empty for a legal bag.</param>
    public bool IsLegalForPlay(Challenge? challenge, out string illegalHandMessage)
    {
        // Legality is read off the message, so an objection must never be an empty string. That is
        // why a restriction's blank InvalidMessage is replaced by a standard text.
        illegalHandMessage = FindObjection(challenge) ?? "";
        return illegalHandMessage.Length == 0;
    }

    public override bool HasNontrivialData() => Clubs.Any(club => club != null);

    private static string AskForOne(string kind, ClubRestriction? restriction)
    {
        var brands = restriction?.ValidClubs.Brand.Brands ?? [];
        // Each name brings its own leading space: brands A and B give "one A or B putter", and no
        // brands give "one putter".
        var names = string.Join(" or", brands.Select(brand => $" <style=action>{brand.BrandName}</style>"));
        return $"Use at least one{names} {kind}!";
    }

    private IEnumerable<ClubItem> LegalClubs(ClubRestriction? restriction) =>
        Clubs.OfType<ClubItem>().Where(club => restriction is null || restriction.IsClubLegal(club));

    private string? FindObjection(Challenge? challenge)
    {
        if (ClubCount() == 0)
        {
            return "You can't use an empty bag!";
        }

        if (challenge?.CheckRequirements<IPremadeHand>() is { } premade)
        {
            List<ClubItem?> required = [.. premade.GetClubs()];
            // A premade bag settles the matter here, and the later rules are not asked. Empty
            // slots are compared too, so one passes only if the required list also has a null;
            // slot order does not matter.
            return required.Count == Clubs.Length && Clubs.All(required.Contains) ? null : "You must use the clubs from the challenge!";
        }

        var restriction = challenge?.CheckRequirements<ClubRestriction>();
        if (restriction is not null && ClubCount(restriction) == 0)
        {
            return string.IsNullOrEmpty(restriction.InvalidMessage) ? "You must use only valid clubs!" : restriction.InvalidMessage;
        }

        var putters = NumPutters(restriction);
        // A putter is demanded in play without a challenge and in challenges with a ParOffset;
        // other challenges can be played without one.
        var mustHoleOut = challenge is null || challenge.CheckRequirements<ParOffset>() is not null;
        if (mustHoleOut && putters == 0)
        {
            return AskForOne("putter", restriction);
        }

        // Putters are part of the legal count, so two legal clubs that are both putters give 2 > 2
        // and the bag is refused.
        return ClubCount(restriction) > putters ? null : AskForOne("non-putter", restriction);
    }
}
