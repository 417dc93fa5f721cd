namespace Ormel.Graphics;

/// <summary>Named bands of drawing order. A layer is drawn after those named before it, whatever the orders inside them.</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = ["Default"];

    /// <summary>The number for <see cref="Renderer.SortingLayer"/>. A new name becomes the topmost layer.</summary>
    public static int IdOf(string name)
    {
        if (!Names.Contains(name))
        {
            Names.Add(name);
        }

        return Names.IndexOf(name);
    }

    /// <summary>The name of a layer's number; the default layer's for a number that no name has.</summary>
    public static string NameOf(int id) => id >= 0 && id < Names.Count ? Names[id] : Names[0];
}
