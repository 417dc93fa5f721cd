using System.Globalization;
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>
/// A vector as its components joined by ", ". Text and edits are in the invariant culture, so that a field reads back
/// what it shows on every machine; an edit passes on only when it has as many numbers as the vector has components.
/// </summary>
public class DesignConsoleVectorControl : DesignConsoleControl
{
    public const char Comma = ',';
    public const char Space = ' ';

    private static readonly ScaledStyle textFieldStyle = new(skin => skin.TextField with { FontSize = Scaled(12) });

    private readonly string? label;
    private readonly Action<Vec4>? onChanged;
    private readonly int typeLength;
    private string text;

    public DesignConsoleVectorControl(string? label, Vec2 value, Action<Vec4>? changed = null)
        : this(label, [value.X, value.Y], changed)
    {
    }

    public DesignConsoleVectorControl(string? label, Vec3 value, Action<Vec4>? changed = null)
        : this(label, [value.X, value.Y, value.Z], changed)
    {
    }

    public DesignConsoleVectorControl(string? label, Vec4 value, Action<Vec4>? changed = null)
        : this(label, [value.X, value.Y, value.Z, value.W], changed)
    {
    }

    private DesignConsoleVectorControl(string? label, float[] components, Action<Vec4>? changed)
    {
        (this.label, onChanged, typeLength) = (label, changed, components.Length);
        text = Format(components);
    }

    public static string Format(params float[] components) =>
        string.Join($"{Comma}{Space}", components.Select(component => component.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Reads as many components as <paramref name="length"/> says; the rest of the vector is 0.</summary>
    public static bool TryParse(string text, int length, out Vec4 vector)
    {
        vector = default;
        var parts = text.Split(Comma);
        var values = new float[4];
        if (parts.Length != length)
        {
            return false;
        }

        for (var i = 0; i < length; i++)
        {
            if (!float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
            {
                return false;
            }
        }

        vector = new Vec4(values[0], values[1], values[2], values[3]);
        return true;
    }

    /// <returns>The text as edited.</returns>
    public static string DisplayOnce(string? label, string text)
    {
        Gui.BeginRow();
        DesignConsoleControl.DrawLabel(label);
        text = Gui.TextField(text, textFieldStyle.Style);
        Gui.EndRow();
        return text;
    }

    protected override void ControlOnGUI(DesignConsoleDisplayer displayer, DesignConsoleScreen screen)
    {
        var edited = DisplayOnce(label, text);
        if (edited == text)
        {
            return;
        }

        text = edited;
        if (TryParse(edited, typeLength, out var vector))
        {
            onChanged?.Invoke(vector);
        }
    }
}
