namespace Ormel.UI;

/// <summary>How text is set at some point, given the tags that are open there.</summary>
internal struct MarkupState
{
    public bool Bold;
    public bool Italic;
    public bool Underline;
    public bool Strike;
    public bool Uppercase;
    public bool NoBreak;
    public Color? Color;
    public float Alpha;
    public float Size;
    public float Rise;
    public float MonoSpace;
    public float Spacing;

    /// <summary>0 is left, 0.5 centred and 1 right.</summary>
    public float Alignment;

    /// <summary>The index of the open link, or -1.</summary>
    public int Link;

    /// <summary>Takes back from an earlier state what a kind of tag changes, so that tags may close in any order.</summary>
    public void Restore(MarkupKind kind, in MarkupState earlier)
    {
        this = kind switch
        {
            MarkupKind.B => this with { Bold = earlier.Bold },
            MarkupKind.I => this with { Italic = earlier.Italic },
            MarkupKind.U => this with { Underline = earlier.Underline },
            MarkupKind.S => this with { Strike = earlier.Strike },
            MarkupKind.Uppercase => this with { Uppercase = earlier.Uppercase },
            MarkupKind.NoBr => this with { NoBreak = earlier.NoBreak },
            MarkupKind.Color => this with { Color = earlier.Color },
            MarkupKind.Alpha => this with { Alpha = earlier.Alpha },
            MarkupKind.Size => this with { Size = earlier.Size },
            MarkupKind.VOffset => this with { Rise = earlier.Rise },
            MarkupKind.MSpace => this with { MonoSpace = earlier.MonoSpace },
            MarkupKind.CSpace => this with { Spacing = earlier.Spacing },
            MarkupKind.Align => this with { Alignment = earlier.Alignment },
            MarkupKind.Link => this with { Link = earlier.Link },
            _ => this,
        };
    }
}
