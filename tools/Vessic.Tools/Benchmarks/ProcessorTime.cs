using System.Globalization;

namespace Vessic.Tools;

/// <summary>
/// The processor time that a set of processes has used so far, in the user's code and in the kernel's, read from the system's
/// process table. A process named with its children counts those that are running, such as a database server's backends.
/// </summary>
internal readonly record struct ProcessorTime(double UserSeconds, double SystemSeconds)
{
    /// <summary>The system's clock ticks a second, in which the process table counts processor time.</summary>
    private const double Ticks = 100;

    public double Seconds => UserSeconds + SystemSeconds;

    public static ProcessorTime operator -(ProcessorTime after, ProcessorTime before) =>
        new(after.UserSeconds - before.UserSeconds, after.SystemSeconds - before.SystemSeconds);

    /// <summary>Zero where the system keeps no process table to read.</summary>
    public static ProcessorTime Of(IEnumerable<int> processes, bool withChildren = false)
    {
        if (!Directory.Exists("/proc"))
        {
            return default;
        }

        var ids = processes.ToHashSet();
        var table = withChildren ? Directory.GetDirectories("/proc").Select(Path.GetFileName).Where(name => name!.All(char.IsAsciiDigit)) : ids.Select(id => id.ToString(CultureInfo.InvariantCulture));
        var (user, system) = (0L, 0L);
        foreach (var fields in table.Select(id => Fields(id!)).OfType<string[]>())
        {
            if (ids.Contains(int.Parse(fields[0], CultureInfo.InvariantCulture)) || (withChildren && ids.Contains(int.Parse(fields[3], CultureInfo.InvariantCulture))))
            {
                user += long.Parse(fields[13], CultureInfo.InvariantCulture);
                system += long.Parse(fields[14], CultureInfo.InvariantCulture);
            }
        }

        return new ProcessorTime(user / Ticks, system / Ticks);
    }

    /// <summary>A process's fields, its name (which may hold spaces) left out; null once it has gone.</summary>
    private static string[]? Fields(string id)
    {
        try
        {
            var line = File.ReadAllText($"/proc/{id}/stat");
            var afterName = line[(line.LastIndexOf(')') + 2)..].Split(' ');
            return [id, "", .. afterName];
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
