/*
 * Takes types and methods through a text file and back: StartupTypesFile.Write puts them down one
 * to a line, and StartupTypes.Load turns the lines into reflection objects again. A line refers to
 * an earlier one by its place, counted from zero, so a type has to stand before whatever is built
 * from it. Some tests make the whole trip through the Readied helper, while others hand Load lines
 * written by hand. A line that gives no object still holds its place as null, which keeps the
 * later references right.
 */
using System.Reflection;
using Vessic.Desktop;

namespace Vessic.Journeys;

public class StartupTypesFileTests
{
    private static readonly MethodInfo ListAdd = typeof(List<KeyValuePair<string, int[]>>).GetMethod("Add")!;
    /// <summary>
    /// The conversion to a delegate type picks the overload whose selector takes no index, and
    /// closes it over LaunchOptions and int, which a lookup by name would not do.
    /// </summary>
    private static readonly MethodInfo Select = new Func<IEnumerable<LaunchOptions>, Func<LaunchOptions, int>, IEnumerable<int>>(Enumerable.Select).Method;

    [Fact]
    public void Each_type_and_method_written_is_readied_again_with_the_types_it_is_built_from()
    {
        // Covers nested arguments, a method of a constructed type, an array of rank two, a
        // constructed generic method, a nested type that takes its outer type's arguments, and a
        // plain type.
        MemberInfo[] members = [typeof(Dictionary<string, List<int[]>>), ListAdd, typeof(KeyValuePair<LaunchException, LaunchOptions>[,]), Select, typeof(Dictionary<int, string>.KeyCollection), typeof(int)];
        var readied = Readied(members, out var lines);

        Assert.All(readied, Assert.NotNull);
        // As many different members as lines means that a part shared by several members, such as
        // int, is written once.
        Assert.Equal(lines.Length, readied.Distinct().Count());
        Assert.All(members, member => Assert.Contains(member, readied));
    }

    [Fact]
    public void A_type_that_no_line_can_name_is_left_out_with_what_is_built_from_it()
    {
        var parameter = typeof(Dictionary<,>).GetGenericArguments()[0];
        var open = typeof(List<>).MakeGenericType(parameter);
        var readied = Readied([parameter, typeof(int*), typeof(int*[]), open, open.GetMethod("Add")!, typeof(string)], out _);

        // List<> was not asked for, but its own line can be written even though the List<TKey>
        // built from it cannot.
        Assert.Equal([typeof(List<>), typeof(string)], readied);
    }

    [Fact]
    public void A_line_that_no_longer_names_what_it_did_is_passed_over_with_the_lines_built_from_it()
    {
        // The token is read at run time because it can differ from one build of the runtime to the
        // next.
        var add = typeof(List<>).GetMethod("Add")!.MetadataToken.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string[] lines =
        [
            "t\tVessic.Desktop\tVessic.Desktop.NoSuchType",
            "t\tSystem.Private.CoreLib\tSystem.Collections.Generic.List`1",
            "g\t1\t0",
            "[\t0\t0",
            "t\tNo.Such.Assembly\tNo.Such.Type",
            "t\tSystem.Private.CoreLib\tSystem.Int32",
            "g\t5\t5",
            "g\t1\t5\t5",
            "[\t9\t0",
            "[\t5\tnone",
            "unknown line",
            "g\t1\t5",
            $"m\t11\t{add}\tRemove",
            "m\t11\t1\tAdd",
            $"m\t2\t{add}\tAdd",
            $"m\t11\t{add}\tAdd",
        ];

        Assert.Equal(
            [null, typeof(List<>), null, null, null, typeof(int), null, null, null, null, null, typeof(List<int>), null, null, null, typeof(List<int>).GetMethod("Add")],
            StartupTypes.Load(lines));
    }

    [Fact]
    public void A_precompiled_method_is_named_by_its_token_after_its_type_and_keeps_no_reflection_object()
    {
        var parse = typeof(int).GetMethod(nameof(int.Parse), [typeof(string)])!;
        var readied = Readied([typeof(string), parse], out var lines, precompiled: [parse]);

        Assert.Equal(["t\tSystem.Private.CoreLib\tSystem.String", "t\tSystem.Private.CoreLib\tSystem.Int32", $"p\t1\t{parse.MetadataToken}"], lines);
        Assert.Equal([typeof(string), typeof(int), null], readied);
    }

    [Theory]
    [InlineData("p\t0\t1")]
    [InlineData("p\t0\tnone")]
    [InlineData("p\t2\t1")]
    [InlineData("p\t0\t{add}")]
    [InlineData("p\t1\t{field}")]
    public void A_precompiled_line_that_no_longer_names_a_plain_method_is_passed_over(string line)
    {
        var add = typeof(List<>).GetMethod("Add")!.MetadataToken;
        var field = typeof(List<>).GetField("_size", BindingFlags.NonPublic | BindingFlags.Instance)!.MetadataToken;
        string[] lines =
        [
            "t\tSystem.Private.CoreLib\tSystem.Collections.Generic.List`1",
            "t\tSystem.Private.CoreLib\tSystem.Int32",
            line.Replace("{add}", $"{add}", StringComparison.Ordinal).Replace("{field}", $"{field}", StringComparison.Ordinal),
        ];

        // A good precompiled line gives null too, so what counts here is that Load gets past the
        // line without throwing.
        Assert.Equal([typeof(List<>), typeof(int), null], StartupTypes.Load(lines));
    }

    [Fact]
    public void A_start_with_a_record_readies_only_the_plain_types_and_the_precompiled_methods()
    {
        var parse = typeof(int).GetMethod(nameof(int.Parse), [typeof(string)])!;
        var add = typeof(List<>).GetMethod("Add")!;
        string[] lines =
        [
            "t\tSystem.Private.CoreLib\tSystem.Collections.Generic.List`1",
            "t\tSystem.Private.CoreLib\tSystem.Int32",
            "g\t0\t1",
            $"m\t2\t{add.MetadataToken}\tAdd",
            $"p\t1\t{parse.MetadataToken}",
        ];

        Assert.Equal([typeof(List<>), typeof(int), null, null, null], StartupTypes.Load(lines, precompiledOnly: true));
        // The same lines without the flag give the method, so the nulls above come from the flag
        // and not from bad lines.
        Assert.Equal(typeof(List<int>).GetMethod("Add"), StartupTypes.Load(lines)[3]);
    }

    private static MemberInfo?[] Readied(MemberInfo[] members, out string[] lines, HashSet<MethodBase>? precompiled = null)
    {
        // GetTempFileName creates the file empty, so Write has to replace a file that is already
        // there.
        var path = Path.GetTempFileName();
        try
        {
            StartupTypesFile.Write(path, members, precompiled ?? []);
            lines = File.ReadAllLines(path);
            return StartupTypes.Load(lines);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
