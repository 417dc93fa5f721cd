namespace Vessic.Tools;

/// <summary>
/// Matches a house opponent's picture to its name: a first name that reads as a woman's or a man's gets a face of that look.
/// The free faces come in pairs, a man's and a woman's at the same place in the two lists, so a face that does not fit the name
/// is traded for its partner without another random draw. Names without a first name, first names that suit anyone and
/// the premium pictures (animals, robots and the like) go with anything.
/// </summary>
internal static class HouseLooks
{
    private static readonly string[] MenFaces = ["johnDoe", "otis", "kenji", "angus", "walter", "diego", "tobias", "marcus", "ravi", "hugo"];

    private static readonly string[] WomenFaces = ["mara", "greta", "amara", "priya", "sunny", "mei", "noor", "fern", "edith", "zuri"];

    private static readonly HashSet<string> Men = Words("""
        Abe Amir Anders Arlo Ben Bruno Cal Dario Eddie Emeka Enzo Finn Gabe Gil Gus Hal Hugo Ivan Jonas Kemal Lars Leo Luca Marco
        Mateo Milo Ned Nico Omar Otto Paco Rafa Ravi Rudy Sven Tariq Theo Tomas Vik Wes Zane
        """);

    private static readonly HashSet<string> Women = Words("""
        Ada Aiko Alba Ana Asha Bea Carla Cleo Dora Dot Elif Elsa Esme Faye Freya Greta Hana Ida Imani Ines Ivy Juno Kiko Leila Lina
        Mae Maya Mei Mina Nadia Noor Nora Olga Pia Priya Rosa Sana Tess Uma Vera Wren Yara Zoe
        """);

    /// <summary>The picture to show beside the name: the one drawn, or its partner when the drawn face reads against the name.</summary>
    public static string Fitting(string avatarId, string? firstName)
    {
        if (firstName is null)
        {
            return avatarId;
        }

        if (Women.Contains(firstName) && Array.IndexOf(MenFaces, avatarId) is var man and >= 0)
        {
            return WomenFaces[man];
        }

        return Men.Contains(firstName) && Array.IndexOf(WomenFaces, avatarId) is var woman and >= 0 ? MenFaces[woman] : avatarId;
    }

    /// <summary>Whether the picture reads the way the name does.</summary>
    public static bool Fits(string avatarId, string? firstName) => Fitting(avatarId, firstName) == avatarId;

    private static HashSet<string> Words(string list) => [.. list.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries)];
}
