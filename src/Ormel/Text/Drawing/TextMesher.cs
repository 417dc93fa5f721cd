/*
 * Turns laid-out characters into coloured, textured quads in a mesh. Build goes over the
 * characters up to three times, since what is added later lies on top. Each glyph or sprite is
 * first placed as a rectangle in the plain layout, then mapped onto its character's quad, which
 * may have been moved or bent. Characters and quads are matched by index, so both spans must have
 * the same order and at least as many quads as characters.
 */
namespace Ormel.UI;

/// <summary>Builds a label's triangles: all shadows, then all outlines, then the letters, so that none covers its neighbour.</summary>
internal readonly ref struct TextMesher(Label label, ReadOnlySpan<TextCharacter> characters, ReadOnlySpan<CharacterQuad> quads, UiMesh mesh)
{
    /// <summary>Room round a glyph for its smoothed edge, in font sizes.</summary>
    private const float EdgeMargin = 0.08f;

    private const float WidestOutline = GlyphField.Reach * 0.8f;
    private const float RuleThickness = 0.06f;

    /// <summary>
    /// A span parameter of a primary constructor cannot be captured by members, so both spans are
    /// kept in fields of the same names.
    /// </summary>
    private readonly ReadOnlySpan<TextCharacter> characters = characters;
    private readonly ReadOnlySpan<CharacterQuad> quads = quads;

    public void Build(float pixelsPerUnit)
    {
        var outlineWidth = Math.Clamp(label.Outline?.Width ?? 0, 0, WidestOutline);
        if (label.Shadow is { } shadow)
        {
            // Outline and softness share the field's reach of 0.1875 font sizes. An outline at its
            // widest, 0.15, leaves 0.0375 for softness.
            var softness = Math.Min(shadow.Softness, GlyphField.Reach - outlineWidth);
            AddBacking(shadow.Color, outlineWidth, softness, new Vec2(shadow.Right, -shadow.Down));
        }

        if (label.Outline is { } outline)
        {
            AddBacking(outline.Color, outlineWidth, 0, default);
        }

        for (var i = 0; i < characters.Length; i++)
        {
            AddCharacter(i, pixelsPerUnit);
        }
    }

    private void AddBacking(Color color, float growth, float softness, Vec2 offset)
    {
        // The letter's edge lies at 0.5 in the field, and a lower value lies further out: a growth
        // of 0.15 gives 0.5 - 0.4 = 0.1. Softness is doubled because it extends to both sides of
        // that edge.
        var paint = UiPaint.Glyph(0.5f - GlyphField.ToField(growth), GlyphField.ToField(2 * softness));
        for (var i = 0; i < characters.Length; i++)
        {
            if (characters[i] is { IsVisible: true, Glyph: not null })
            {
                // Only the alpha follows the character, so a backing fades with its letter but
                // keeps its own hue.
                var faded = color.WithAlpha(color.A * ColorOf(i).A);
                AddGlyph(i, new TextGradient(faded, faded), paint, growth + softness, offset);
            }
        }
    }

    private void AddCharacter(int index, float pixelsPerUnit)
    {
        ref readonly var character = ref characters[index];
        var color = ColorOf(index);
        if (character is { IsVisible: true, Sprite: { } sprite })
        {
            var raster = sprite.ForDensity(pixelsPerUnit * character.Bounds.Height / sprite.Size.Y);
            // An untinted sprite keeps its own colours but still fades with the text.
            var tint = character.IsTinted ? color : Color.White.WithAlpha(color.A);
            mesh.Use(raster.Texture);
            AddQuad(index, character.Bounds, raster.Uv, new TextGradient(tint, tint), UiPaint.Textured);
        }
        else if (character.IsVisible)
        {
            // A character's own colour wins over the label's gradient.
            var colors = label.Gradient is { } gradient && character.State.Color is null ? gradient * color : new(color, color);
            AddGlyph(index, colors, UiPaint.Glyph(), 0, default);
        }

        // Rules are added outside the visibility test, so a line runs on through characters that
        // are not drawn.
        AddRule(character, character.State.Underline, -0.15f, color);
        AddRule(character, character.State.Strike, 0.28f, color);
    }

    private Color ColorOf(int index)
    {
        ref readonly var state = ref characters[index].State;
        // An own colour replaces the label's but is still faded by its alpha: 0.5 under a label at
        // 0.5 gives 0.25.
        var color = state.Color is { } own ? own.WithAlpha(own.A * label.Color.A) : label.Color;
        return color.WithAlpha(color.A * state.Alpha) * quads[index].Tint;
    }

    private void AddGlyph(int index, in TextGradient colors, Vec4 paint, float growth, Vec2 offset)
    {
        ref readonly var character = ref characters[index];
        var field = character.Glyph!.Field;
        var (area, uv) = field.Quad(growth + EdgeMargin);
        // The glyph's area and the offset are in font sizes and need scaling; the indent is
        // already in label units.
        var corner = character.Origin + new Vec2(character.Indent, 0) + (new Vec2(area.X, area.Y) + offset) * character.Size;
        mesh.Use(field.Page);
        AddQuad(index, new Rect(corner.X, corner.Y, area.Width * character.Size, area.Height * character.Size), uv, colors, paint);
    }

    /// <summary>Adds a rectangle given in the unaltered layout, carried along with the character's quad.</summary>
    private void AddQuad(int index, Rect area, Rect uv, in TextGradient colors, Vec4 paint)
    {
        var (bounds, quad) = (characters[index].Bounds, quads[index]);
        // Shares may fall outside 0 to 1, since a glyph's margin can pass its bounds: with bounds
        // from 100 to 110, an area from 99 to 112 gives -0.1 and 1.2.
        var (left, right) = ((area.XMin - bounds.X) / bounds.Width, (area.XMax - bounds.X) / bounds.Width);
        var (bottom, top) = ((area.YMin - bounds.Y) / bounds.Height, (area.YMax - bounds.Y) / bounds.Height);
        mesh.AddQuad(
            new UiVertex(quad.At(left, bottom), colors.BottomLeft, new Vec2(uv.XMin, uv.YMin), paint),
            new UiVertex(quad.At(left, top), colors.TopLeft, new Vec2(uv.XMin, uv.YMax), paint),
            new UiVertex(quad.At(right, top), colors.TopRight, new Vec2(uv.XMax, uv.YMax), paint),
            new UiVertex(quad.At(right, bottom), colors.BottomRight, new Vec2(uv.XMax, uv.YMin), paint));
    }

    private void AddRule(in TextCharacter character, bool isWanted, float height, Color color)
    {
        if (isWanted)
        {
            // Heights count upwards from the baseline to the rule's lower edge. At size 20 an
            // underline spans 3 to 1.8 below it.
            var y = character.Baseline + height * character.Size;
            var area = new Rect(character.Origin.X, y, character.Advance, RuleThickness * character.Size);
            mesh.AddRect(area, color, color, default, UiPaint.Solid);
        }
    }
}
