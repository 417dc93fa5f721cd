using Ormel.UI;

namespace Vessic.Scenes;

/// <summary>
/// Fits a lesson text's plate round its lines whenever the text changes, no wider than the text may run, draws no plate
/// while the text is blank, and slides the plate sideways as far as it must to keep it on the screen, as for a spot on a
/// tile at the screen's edge. A plate that stands in a ring stays inside it: its lines wrap narrower, and then take smaller
/// type, until the plate's rounded corners clear the ring and its lines are balanced.
/// </summary>
public sealed class LessonTextPlate : Component
{
    /// <summary>The least room between a plate and the screen's side, in pixels.</summary>
    private const float ScreenMargin = 6;

    /// <summary>Each narrower wrap tried is this share of the one before.</summary>
    private const float NarrowingStep = 0.92f;

    /// <summary>Each smaller type tried is this share of the one before.</summary>
    private const float ShrinkingStep = 0.9f;

    /// <summary>The share of the room inside a ring's band that a plate may take, so that a little ring shows round it.</summary>
    private const float RingRoomShare = 0.92f;

    /// <summary>
    /// The least share of the widest line that every other line but the last must fill: a lone short word left between two
    /// long ones breaks a tip into scraps.
    /// </summary>
    private const float LeastLineShare = 0.5f;

    public Box Plate = null!;
    public Label Text = null!;
    public float MaxWidth;

    /// <summary>How far the plate reaches beyond the lines, on each side.</summary>
    public Vec2 Margin;

    /// <summary>The plate's corner radius, which lets a plate in a ring reach a little further towards it.</summary>
    public float CornerRadius;

    /// <summary>The ring that the plate stands in and stays inside, if any.</summary>
    public Ring? Ring;

    private readonly TextLayout words = new();
    private string? fitted;
    private float fittedRoom;
    private float fullSize;

    protected override void OnLateUpdate()
    {
        Fit();
        KeepOnScreen();
    }

    private void Fit()
    {
        var text = Text.Text;
        float room = RingRoom();
        if (ReferenceEquals(text, fitted) && room == fittedRoom)
        {
            return;
        }

        (fitted, fittedRoom) = (text, room);
        Plate.Enabled = text.Length > 0;
        fullSize = fullSize > 0 ? fullSize : Text.FontSize;
        Vec2 lines = room > 0 ? LinesInRing(text, room) : LinesAtSize(text, MaxWidth);
        (Text.UiRect.Width, Text.UiRect.Height) = (lines.X, lines.Y);
        (Plate.UiRect.Width, Plate.UiRect.Height) = (lines.X + (Margin.X * 2), lines.Y + (Margin.Y * 2));
    }

    /// <summary>The width of the circle that the plate must keep inside, or 0 for none.</summary>
    private float RingRoom() => Ring is null ? 0 : Maths.Max(Ring.UiRect.Width - (Ring.Thickness * 2), 1) * RingRoomShare;

    /// <summary>The lines at the current type, wrapped no wider than the width given.</summary>
    private Vec2 LinesAtSize(string text, float widest)
    {
        float width = Maths.Min(Text.Measure(text).X + 1, widest);
        return new Vec2(width, Text.Measure(text, width).Y);
    }

    /// <summary>The widest lines, at the largest type, whose plate fits in a circle of that width; else the smallest type's.</summary>
    private Vec2 LinesInRing(string text, float room)
    {
        float least = Maths.Min(Text.MinFontSize > 0 ? Text.MinFontSize : fullSize, fullSize);
        for (float size = fullSize; ; size = Maths.Max(size * ShrinkingStep, least))
        {
            Text.FontSize = size;
            if (WrapInRing(text, room, out var lines) || size <= least)
            {
                return lines;
            }
        }
    }

    /// <summary>Tries ever narrower wraps, from the widest the ring allows, until a plate fits or the longest word would split.</summary>
    private bool WrapInRing(string text, float room, out Vec2 lines)
    {
        float narrowest = LongestWord(text) + 1;
        float width = Maths.Max(Maths.Min(Text.Measure(text).X + 1, Maths.Min(MaxWidth, room - (Margin.X * 2))), narrowest);
        for (; ; width = Maths.Max(width * NarrowingStep, narrowest))
        {
            lines = new Vec2(width, Text.Measure(text, width).Y);
            if (PlateInCircle(lines + (Margin * 2), room) && Balanced(text, width))
            {
                return true;
            }

            if (width <= narrowest)
            {
                return false;
            }
        }
    }

    /// <summary>Whether every line but the last, at the current type and wrapped at that width, fills its share of the widest.</summary>
    private bool Balanced(string text, float width)
    {
        words.Build(text, Text.Settings with { AutoSize = false }, new Rect(0, 0, width, float.PositiveInfinity));
        var lines = words.Lines;
        float widest = 0;
        foreach (ref readonly var line in lines)
        {
            widest = Maths.Max(widest, line.Width);
        }

        for (int index = 0; index < lines.Length - 1; index++)
        {
            if (lines[index].Width < widest * LeastLineShare)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The width of the text's widest word at the current type, which no wrap may split.</summary>
    private float LongestWord(string text)
    {
        words.Build(text, Text.Settings with { AutoSize = false }, new Rect(0, 0, float.PositiveInfinity, float.PositiveInfinity));
        float longest = 0;
        float run = 0;
        foreach (ref readonly var character in words.Characters)
        {
            run = char.IsWhiteSpace((char)character.CodePoint) ? 0 : run + character.Advance;
            longest = Maths.Max(longest, run);
        }

        return longest;
    }

    /// <summary>Whether a plate of this size, its corners rounded, lies inside a circle of that width round its centre.</summary>
    private bool PlateInCircle(Vec2 plate, float circle)
    {
        float corner = Maths.Min(CornerRadius, Maths.Min(plate.X, plate.Y) / 2);
        float reach = (circle / 2) - corner;
        var centre = new Vec2((plate.X / 2) - corner, (plate.Y / 2) - corner);
        return reach > 0 && (centre.X * centre.X) + (centre.Y * centre.Y) <= reach * reach;
    }

    private void KeepOnScreen()
    {
        var rect = Plate.UiRect;
        float a = rect.LocalToScreen(rect.Rect.Min).X;
        float b = rect.LocalToScreen(rect.Rect.Max).X;
        float pixels = Maths.Abs(b - a);
        if (pixels < 1)
        {
            return;
        }

        float unitsPerPixel = rect.Rect.Width / pixels;
        float unshifted = Maths.Min(a, b) - (rect.Shift.X / unitsPerPixel);
        float move = 0;
        if (unshifted < ScreenMargin)
        {
            move = ScreenMargin - unshifted;
        }
        else if (unshifted + pixels > Screen.Width - ScreenMargin)
        {
            move = Screen.Width - ScreenMargin - (unshifted + pixels);
        }

        float shift = move * unitsPerPixel;
        if (Maths.Abs(shift - rect.Shift.X) > 0.01f)
        {
            rect.Shift = new Vec2(shift, rect.Shift.Y);
        }
    }
}
