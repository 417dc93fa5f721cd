using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The asset "club-heads/ID": a club's picture, put together from <c>art/clubs/parts</c>. The category and the brand choose the
/// head, the brand gives its trim, and the rarity gives the metal and the light behind it.
/// </summary>
internal sealed class ClubHeads : IAssetSource
{
    private const string Prefix = "club-heads/";

    private static readonly Dictionary<string, string[]> Metals = new()
    {
        [Rarity.CommonRarityName] = ["#FFFFFF", "#D3DAE2", "#8F9CAB"],
        [Rarity.RareRarityName] = ["#FFFFFF", "#C4E4FA", "#6C9FD0"],
        [Rarity.EpicRarityName] = ["#F6EDFF", "#C3AEE6", "#6F5AA0"],
        [Rarity.LegendaryRarityName] = ["#FFFBE0", "#FFD352", "#C47F12"],
        [Rarity.MythicRarityName] = ["#FFFFFF", "#9DF3FF", "#FFB3E1", "#A86BFF"],
    };

    // A club's template is made again each time that its last card goes, which is every hole for the swing's cards; its
    // art is kept, one for each club, so that it is not drawn again into new room in the atlas each time.
    private readonly Dictionary<string, Sprite> sprites = [];

    public EngineObject? Load(string name, Type type)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || Assets.Load<ClubItem>(name[Prefix.Length..]) is not { } club)
        {
            return null;
        }

        return new Template(name, () => Element("Club Head", new Image { Sprite = HeadOf(club, name), RaycastTarget = false }).Stretch());
    }

    /// <summary>Called as a head is made, on the main thread.</summary>
    private Sprite HeadOf(ClubItem club, string name)
    {
        if (!sprites.TryGetValue(name, out var sprite) || !sprite.Exists())
        {
            sprites[name] = sprite = Art.FromSvg(name, Compose(club));
        }

        return sprite;
    }

    private static string Compose(ClubItem club)
    {
        var trim = club.Brand.BackgroundColor;
        var category = club.ClubType.ClubCategory.ToString().ToLowerInvariant();
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="144" height="116" viewBox="0 0 144 116">
              <defs>
                {Paint("metal", Metals[club.Rarity.Name])}
                {Paint("accent", Hex(trim.Lighter(0.25f)), Hex(trim.Darker(0.35f)))}
                {Paint("dark", "#465569", "#10161F")}
                {Paint("timber", "#C9823F", "#5E2F12")}
                {Paint("shaft", "#FFFFFF", "#C3CDD8")}
                <radialGradient id="halo">
                  <stop offset="0" stop-color="#FFF" stop-opacity=".7"/><stop offset="1" stop-color="#FFF" stop-opacity="0"/>
                </radialGradient>
              </defs>
              {Part(club.Rarity.Name.ToLowerInvariant())}
              <g transform="translate(6 2)">
                {Part("shaft")}
                {Part($"{category}-{1 + (club.Brand.SortOrder % 2)}") ?? Part($"{category}-1")}
              </g>
            </svg>
            """;
    }

    private static string Hex(Color color) => "#" + color.ToHex().TrimStart('#')[..6];

    private static string Paint(string id, params string[] colors)
    {
        var stops = colors.Select((color, index) => $"""<stop offset="{100 * index / (colors.Length - 1)}%" stop-color="{color}"/>""");
        return $"""<linearGradient id="{id}" x1="0" y1="0" x2="0.35" y2="1">{string.Concat(stops)}</linearGradient>""";
    }

    /// <summary>What is inside a part's root element.</summary>
    private static string? Part(string name) =>
        Folders.FindContent($"art/clubs/parts/{name}.svg") is { } path && File.ReadAllText(path) is var svg
            ? svg[(svg.IndexOf('>') + 1)..svg.LastIndexOf('<')]
            : null;
}
