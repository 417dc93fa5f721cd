namespace Ormel.UI;

/// <summary>What a label has worked out from its text and settings, kept until they or the rectangle change.</summary>
internal sealed class LabelCache
{
    private readonly TextLayout layout = new();
    private readonly List<CharacterQuad> quads = [];
    private Rect? laidOutIn;
    private Vec2? unwrapped;
    private (float Width, Vec2 Size)? wrapped;

    public void Clear() => (laidOutIn, unwrapped, wrapped) = (null, null, null);

    public void ResetQuads() => quads.Clear();

    public TextLayout Layout(ReadOnlySpan<char> text, in TextSettings settings, Rect area)
    {
        if (laidOutIn != area)
        {
            laidOutIn = area;
            layout.Build(text, settings, area);
            ResetQuads();
        }

        return layout;
    }

    public List<CharacterQuad> Quads(TextLayout current)
    {
        foreach (ref readonly var character in current.Characters[quads.Count..])
        {
            quads.Add(new CharacterQuad(character.Bounds));
        }

        return quads;
    }

    public Vec2 Measure(ReadOnlySpan<char> text, in TextSettings settings, float width)
    {
        unwrapped ??= TextLayout.Measure(text, settings);

        // A rectangle that has no width yet would put every letter on a line of its own.
        if (width >= unwrapped.Value.X || width <= 0)
        {
            return unwrapped.Value;
        }

        if (wrapped?.Width != width)
        {
            wrapped = (width, TextLayout.Measure(text, settings, width));
        }

        return wrapped.Value.Size;
    }
}
