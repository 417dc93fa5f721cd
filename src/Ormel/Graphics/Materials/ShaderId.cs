using System.Collections.Concurrent;

namespace Ormel.Graphics;

/// <summary>The name of a shader parameter as a number. Texts convert to it; keep one in a static field to skip the look-up.</summary>
public readonly record struct ShaderId
{
    public static readonly ShaderId Color;
    public static readonly ShaderId MainTexture;
    private static readonly ConcurrentDictionary<string, int> Numbers = [];
    private static int lastNumber;

    static ShaderId()
    {
        Color = "_Color";
        MainTexture = "_MainTex";
    }

    public ShaderId(string name)
    {
        Number = Numbers.GetOrAdd(name, static _ => Interlocked.Increment(ref lastNumber));
    }

    public int Number { get; }

    public static implicit operator ShaderId(string name) => new(name);
}
