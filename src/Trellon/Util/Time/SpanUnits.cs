using System.Globalization;

namespace Trellon.Util;

/// <summary>The units of a duration's text as they are written, one after another, with a space between two.</summary>
internal ref struct SpanUnits
{
    private readonly Span<char> destination;
    private readonly int units;
    private readonly bool showSmallestEmptyUnits;

    public SpanUnits(Span<char> destination, int units, bool showSmallestEmptyUnits)
    {
        this.destination = destination;
        this.units = units;
        this.showSmallestEmptyUnits = showSmallestEmptyUnits;
        Remaining = units;
    }

    public int Remaining { get; private set; }

    public int Length { get; private set; }

    /// <summary>Adds a unit while there is room for one; the first as it is, the later ones with two digits.</summary>
    public void Append(int number, char unit, bool wanted)
    {
        if (Remaining == 0 || !(wanted || showSmallestEmptyUnits))
        {
            return;
        }

        bool first = Remaining == units;
        if (!first)
        {
            destination[Length++] = ' ';
        }

        number.TryFormat(destination[Length..], out int digits, first ? default : "00", CultureInfo.InvariantCulture);
        Length += digits;
        destination[Length++] = unit;
        Remaining--;
    }
}
