namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Picks clubs by their place in the bag, seen from a source club, and by what they are. An empty filter passes all.</summary>
public class ClubTarget
{
    public TargetRange Range = TargetRange.Self;
    public BrandSet Brand = new();
    public ClubTypeSet Type = new();
    public RaritySet Rarity = new();
    public ClubTagSet Tag = new();
    public List<ClubType.BroadClubCategory> Category = [];

    [Flags]
    public enum TargetRange
    {
        None = 0,
        Self = 1,
        Left = 2,
        Right = 4,
        NonNeighbors = 8,
        Neighbors = Left | Right,
        SelfAndNeighbors = Self | Neighbors,
        SelfAndNonNeighbors = Self | NonNeighbors,
        AllOthers = Neighbors | NonNeighbors,
        All = Self | AllOthers,
    }

    public bool TargetsSelf
    {
        get => Has(TargetRange.Self);
        set => Range = value ? Range | TargetRange.Self : Range & ~TargetRange.Self;
    }

    public bool IsValidTarget(IList<ClubItem> hand, ClubItem? targetClub, ClubItem? sourceClub) =>
        (TargetsSelf || targetClub != sourceClub)
        && Reaches(hand.IndexOf(sourceClub!), hand.IndexOf(targetClub!))
        && ClubMatchesTarget(targetClub);

    public IEnumerable<ClubItem> ValidTargets(IList<ClubItem> hand, ClubItem? source) =>
        hand.Where(club => IsValidTarget(hand, club, source));

    public bool ClubMatchesTarget(ClubItem? club) =>
        club is not null
        && Passes(Brand.Brands, club.Brand)
        && Passes(Type.Types, club.ClubType)
        && Passes(Rarity.Rarities, club.Rarity)
        && (Tag.Tags.Length == 0 || Tag.Tags.Any(club.Tags.Tags.Contains))
        && Passes(Category, club.ClubType.ClubCategory);

    private static bool Passes<T>(ICollection<T> filter, T value) => filter.Count == 0 || filter.Contains(value);

    // Asked for every club and ability of the bag after each shot; unlike HasFlag, never boxes before the code is optimised.
    private bool Has(TargetRange places) => (Range & places) == places;

    private bool Reaches(int source, int target) => (target - source) switch
    {
        _ when source < 0 && Range == TargetRange.Neighbors => false,
        < -1 or > 1 => Has(TargetRange.NonNeighbors),
        -1 when source >= 0 => Has(TargetRange.Left),
        1 when source >= 0 => Has(TargetRange.Right),
        _ => true,
    };
}
