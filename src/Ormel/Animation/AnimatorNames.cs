namespace Ormel.Animation;

/// <summary>Gives every state and parameter name a number that holds for the run.</summary>
internal static class AnimatorNames
{
    private static readonly List<string> Names = [""];
    private static readonly Dictionary<string, int> Ids = new() { [""] = 0 };

    public static int IdOf(string name)
    {
        if (Ids.TryAdd(name, Names.Count))
        {
            Names.Add(name);
        }

        return Ids[name];
    }

    public static string NameOf(int id) => id >= 0 && id < Names.Count ? Names[id] : $"#{id}";
}
