namespace Ormel.UI;

/// <summary>Converts between positions in a label's string and places in its layout.</summary>
internal readonly ref struct CaretMap(Label label)
{
    private readonly TextLayout layout = label.TextLayout;

    /// <summary>The caret at a position: a rectangle of no width, as tall as its line.</summary>
    public Rect CaretAt(int position)
    {
        foreach (ref readonly var character in layout.Characters)
        {
            if (character.SourceIndex >= position)
            {
                return Caret(character.Origin.X, layout.Lines[character.Line]);
            }
        }

        var line = layout.Lines[^1];
        return Caret(line.Count > 0 ? layout.Characters[^1].Cell.XMax : line.Left, line);
    }

    public int PositionAt(Vec2 point)
    {
        var index = 0;
        while (index + 1 < layout.Lines.Length && point.Y < layout.Lines[index].Baseline - layout.Lines[index].Descent)
        {
            index++;
        }

        var line = layout.Lines[index];
        foreach (ref readonly var character in layout.Characters[line.First..line.End])
        {
            if (point.X < character.Cell.Center.X)
            {
                return character.SourceIndex;
            }
        }

        return index + 1 < layout.Lines.Length ? layout.Characters[line.End - 1].SourceIndex : label.Text.Length;
    }

    private static Rect Caret(float x, TextLine line) => new(x, line.Baseline - line.Descent, 0, line.Height);
}
