using Vessic.Desktop;

namespace Vessic.Journeys;

public class StartupTypesFileTests
{
    [Fact]
    public void Each_type_written_is_loaded_again_with_the_types_it_is_built_from()
    {
        Type[] types = [typeof(Dictionary<string, List<int[]>>), typeof(KeyValuePair<LaunchException, LaunchOptions>[,]), typeof(Dictionary<int, string>.KeyCollection), typeof(int)];
        var loaded = Loaded(types, out var lines);

        Assert.All(loaded, Assert.NotNull);
        Assert.Equal(lines.Length, loaded.Length);
        Assert.All(types, type => Assert.Contains(type, loaded));
        Assert.Equal(lines.Length, loaded.Distinct().Count());
    }

    [Fact]
    public void A_type_that_no_line_can_name_is_left_out_with_what_is_built_from_it()
    {
        var parameter = typeof(Dictionary<,>).GetGenericArguments()[0];
        var loaded = Loaded([parameter, typeof(int*), typeof(int*[]), typeof(List<>).MakeGenericType(parameter), typeof(string)], out _);

        Assert.Equal([typeof(List<>), typeof(string)], loaded);
    }

    [Fact]
    public void A_line_that_no_longer_names_a_type_is_passed_over_with_the_lines_built_from_it()
    {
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
        ];

        Assert.Equal([null, typeof(List<>), null, null, null, typeof(int), null, null, null, null, null, typeof(List<int>)], StartupTypes.Load(lines));
    }

    private static Type?[] Loaded(Type[] types, out string[] lines)
    {
        var path = Path.GetTempFileName();
        try
        {
            StartupTypesFile.Write(path, types);
            lines = File.ReadAllLines(path);
            return StartupTypes.Load(lines);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
