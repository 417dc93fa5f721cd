/*
 * Gives a recorded opponent an avatar and a name, both drawn from the caller's random source.
 * Describe builds the name from three word lists in one of six patterns. CouldName answers the
 * reverse question by looking a name up in a set that AllNames fills with what those patterns can
 * yield. The two must change together: a new pattern, number range or letter range in one needs
 * the same in the other.
 */
using Network;
using RedaRuzaRavi;

namespace Vessic.Tools;

/// <summary>Gives house opponents the sort of names and pictures that players choose.</summary>
internal static class HouseProfiles
{
    private const int LeastLevelForPremiumAvatar = 4;

    private static readonly string[] Names = Words("""
        Abe Ada Aiko Alba Amir Ana Anders Arlo Asha Bea Ben Bo Bruno Cal Cam Carla Chen Cleo Dana Dario Dora Dot Eddie Elif Elsa Emeka
        Enzo Esme Faye Femi Finn Freya Gabe Gil Greta Gus Hal Hana Hugo Ida Imani Ines Ivan Ivy Jay Jo Jonas Juno Kai Kemal Kiko Kit
        Lars Leila Leo Lina Lou Luca Mae Marco Mateo Maya Mei Milo Mina Nadia Ned Nico Noor Nora Olga Omar Otto Paco Pia Pip Priya
        Quinn Rafa Ravi Remy Rosa Rudy Sam Sana Sol Sven Tariq Tess Theo Tomas Uma Val Vera Vik Wes Wren Yara Yuki Zane Zoe
        """);

    private static readonly string[] Moods = Words("""
        Bold Breezy Calm Cheeky Clever Crafty Dapper Dizzy Eager Frosty Gentle Happy Hasty Jolly Keen Lazy Lofty Lucky Mellow Merry
        Mighty Misty Muddy Nimble Plucky Quiet Rusty Sandy Sleepy Sly Smooth Snappy Steady Sunny Swift Tidy Wily Windy
        """);

    private static readonly string[] Things = Words("""
        Ace Badger Birdie Bogey Caddie Chipper Divot Eagle Falcon Ferret Finch Fox Gopher Hare Heron Lark Magpie Marmot Mashie Mole
        Mulligan Newt Niblick Otter Owl Plover Puffin Putter Robin Slicer Stoat Swan Toad Wedge Wombat
        """);

    /// <summary>
    /// Built at the first lookup, so a run that only describes players never pays for the
    /// combinations.
    /// </summary>
    private static readonly Lazy<HashSet<string>> Given = new(AllNames);

    /// <summary>Whether the name is one that <see cref="Describe"/> could have given.</summary>
    public static bool CouldName(string name) => Given.Value.Contains(name);

    /// <summary>
    /// Reads the player's level, so that must be set first. HouseRecorder goes on to draw a game's
    /// id and date from the same source, so a draw added or removed here changes those too.
    /// </summary>
    public static void Describe(PlayerInfoData player, RandomSource random)
    {
        var avatars = player.Level >= LeastLevelForPremiumAvatar && random.Chance(0.4f) ? PlayerAvatars.All() : PlayerAvatars.NonPremium();
        player.AvatarId = random.Pick([.. avatars.Where(avatar => avatar != VideDizora.Instance.PlayerAvatars.Unselected)]).ID;
        // The upper bound is exclusive, so 5 and 6 both fall to the last pattern, which comes up
        // twice in seven draws and the others once each.
        player.Name = random.Range(0, 7) switch
        {
            0 => random.Pick(Names),
            1 => $"{random.Pick(Names)} {(char)random.Range('A', 'W' + 1)}",
            2 => $"{random.Pick(Names).ToLowerInvariant()}{random.Range(70, 100)}",
            3 => $"{random.Pick(Moods)} {random.Pick(Names)}",
            4 => $"{random.Pick(Things)}{random.Pick(Names)}",
            _ => $"{random.Pick(Moods)} {random.Pick(Things)}",
        };
    }

    /// <summary>
    /// Enumerable.Range takes a start and a count: 70 and 30 give 70 to 99, the same numbers as
    /// random.Range(70, 100) in Describe.
    /// </summary>
    private static HashSet<string> AllNames() =>
    [
        .. Names,
        .. Names.SelectMany(name => Initials().Select(initial => $"{name} {initial}")),
        .. Names.SelectMany(name => Enumerable.Range(70, 30).Select(number => $"{name.ToLowerInvariant()}{number}")),
        .. Moods.SelectMany(mood => Names.Select(name => $"{mood} {name}")),
        .. Things.SelectMany(thing => Names.Select(name => $"{thing}{name}")),
        .. Moods.SelectMany(mood => Things.Select(thing => $"{mood} {thing}")),
    ];

    private static IEnumerable<char> Initials() => Enumerable.Range('A', 'W' - 'A' + 1).Select(letter => (char)letter);

    private static string[] Words(string list) => list.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
