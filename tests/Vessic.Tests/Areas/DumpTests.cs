/*
 * Writes the type pairs behind each link that the area table does not allow to a tab-separated
 * file, for reading by hand; it asserts nothing about them.
 */
namespace Vessic.Tests.Areas;

public class DumpTests
{
    [Fact]
    public void Dump()
    {
        var code = GameCode.Instance;
        var lines = new List<string>();
        foreach (var type in code.Game.GetTypes())
        {
            if (code.AreaOf(type) is not { } from)
            {
                continue;
            }

            foreach (var named in ReferencedTypes.Of(type))
            {
                if (code.AreaOf(named) is { } to && to != from && !code.Table.Allowed.Contains((from.Name, to.Name)))
                {
                    lines.Add($"{from.Name} -> {to.Name}\t{Out(named).FullName}\t{code.FileOf(Out(named))}\t{Out(type).FullName}");
                }
            }
        }
        // Several nested types can collapse into one outer pair, hence the Distinct. WriteAllLines
        // creates the file but not its folder, which must exist.
        File.WriteAllLines("/tmp/am/pairs.tsv", lines.Distinct().Order());
    }

    private static Type Out(Type type) => type.DeclaringType is { } outer ? Out(outer) : type;
}
