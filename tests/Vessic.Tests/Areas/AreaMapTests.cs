namespace Vessic.Tests.Areas;

/// <summary>
/// Each area uses only the areas that the architecture page allows it. The links made today beyond the page are kept in a
/// list beside this test, which may only shrink: a new link fails, and so does a listed one that the code no longer makes.
/// </summary>
public class AreaMapTests
{
    private static readonly GameCode Code = GameCode.Instance;

    private static readonly string ListFile = Path.Combine(GameCode.Root, "tests", "Vessic.Tests", "Areas", "AreaLinksOutsideTheMap.txt");

    [Fact]
    public void AreasUseOnlyWhatTheMapAllowsOrTheListKeeps()
    {
        var outside = Outside(AreaLinks.Of(Code.Game.GetTypes(), Code.AreaOf));
        var listed = File.ReadAllLines(ListFile).Where(line => line.Length > 0 && !line.StartsWith('#')).ToHashSet();

        var unexpected = outside.Where(link => !listed.Contains(link.Key)).Select(link => $"{link.Key}: {link.Value}").ToList();
        var gone = listed.Except(outside.Keys).ToList();
        Assert.True(unexpected.Count == 0, "Links that the architecture page does not allow:\n" + string.Join("\n", unexpected));
        Assert.True(gone.Count == 0, "Links no longer made or now allowed, to be taken off the list:\n" + string.Join("\n", gone));
    }

    [Fact]
    public void APhysicsTypeHoldingOtherAreasScreensBreaksTheMap()
    {
        var physics = Code.Table.Areas.Single(area => area.Name == "physics");
        var links = AreaLinks.Of([typeof(BallHoldingScreens)], type => type == typeof(BallHoldingScreens) ? physics : Code.AreaOf(type));

        Assert.Equal(["physics -> clubhouses", "physics -> packs", "physics -> store"], Outside(links).Keys.Order());
    }

    private static Dictionary<string, string> Outside(Dictionary<(string From, string To), string> links) => links
        .Where(link => !Code.Table.Allowed.Contains(link.Key))
        .ToDictionary(link => $"{link.Key.From} -> {link.Key.To}", link => link.Value);
}
