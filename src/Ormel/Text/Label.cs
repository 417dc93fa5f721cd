using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Ormel.UI;

/// <summary>Rich text in a rectangle. Whatever it reports about its lines and characters is up to date the moment it is asked.</summary>
public class Label : Graphic, ILayoutElement
{
    private readonly LabelCache cache = new();
    private TextSettings settings = new();
    private string? text = "";
    private char[] written = [];
    private int writtenLength;
    private string? roomFor;

    public Label() => RaycastTarget = false;

    /// <summary>Raised when <see cref="Text"/> has been given a different value.</summary>
    public event Action<Label>? TextChanged;

    /// <summary>Raised when the characters will be laid out anew, which undoes changes to <see cref="Quads"/>.</summary>
    public event Action? LayoutInvalidated;

    [AllowNull]
    public string Text
    {
        get => text ??= new string(TextSpan);
        set
        {
            value ??= "";
            if (TextSpan.SequenceEqual(value))
            {
                text ??= value;
                return;
            }

            text = value;
            OnTextChanged();
        }
    }

    /// <summary>The text as it stands, read without making a string of text that was written from characters.</summary>
    public ReadOnlySpan<char> TextSpan => text is null ? written.AsSpan(0, writtenLength) : text;

    /// <summary>All the settings below at once, for themes and for copying one label's look to another.</summary>
    public TextSettings Settings { get => settings; set => Set(ref settings, value); }

    public Font Font { get => settings.Font; set => Set(ref settings.Font, value); }

    /// <summary>In canvas units. With <see cref="AutoSize"/>, the largest size.</summary>
    public float FontSize { get => settings.Size; set => Set(ref settings.Size, value); }

    public bool Bold { get => settings.Bold; set => Set(ref settings.Bold, value); }

    public bool Italic { get => settings.Italic; set => Set(ref settings.Italic, value); }

    public bool Uppercase { get => settings.Uppercase; set => Set(ref settings.Uppercase, value); }

    /// <summary>Switch it off for text that other players wrote.</summary>
    public bool RichText { get => settings.RichText; set => Set(ref settings.RichText, value); }

    public bool Wrap { get => settings.Wrap; set => Set(ref settings.Wrap, value); }

    public Anchor Alignment
    {
        get => settings.Alignment;
        set => SetIf(settings.Alignment != value, ref settings.Alignment, value);
    }

    public TextOverflow Overflow
    {
        get => settings.Overflow;
        set => SetIf(settings.Overflow != value, ref settings.Overflow, value);
    }

    /// <inheritdoc cref="TextSettings.LetterSpacing"/>
    public float LetterSpacing { get => settings.LetterSpacing; set => Set(ref settings.LetterSpacing, value); }

    /// <inheritdoc cref="TextSettings.LineSpacing"/>
    public float LineSpacing { get => settings.LineSpacing; set => Set(ref settings.LineSpacing, value); }

    /// <inheritdoc cref="TextSettings.ParagraphSpacing"/>
    public float ParagraphSpacing { get => settings.ParagraphSpacing; set => Set(ref settings.ParagraphSpacing, value); }

    /// <inheritdoc cref="TextSettings.AutoSize"/>
    public bool AutoSize { get => settings.AutoSize; set => Set(ref settings.AutoSize, value); }

    public float MinFontSize { get => settings.MinSize; set => Set(ref settings.MinSize, value); }

    /// <summary>Inline sprites of this label's own, searched before <see cref="TextSprites.Default"/>.</summary>
    public TextSprites? Sprites { get => settings.Sprites; set => Set(ref settings.Sprites, value); }

    public TextGradient? Gradient { get; set => SetForMesh(ref field, value); }

    public TextOutline? Outline { get; set => SetForMesh(ref field, value); }

    public TextShadow? Shadow { get; set => SetForMesh(ref field, value); }

    /// <summary>How many characters are drawn. The others keep their places.</summary>
    public int VisibleCharacters { get; set => SetForMesh(ref field, value); } = int.MaxValue;

    /// <summary>The characters, lines and links as they are set in the rectangle now.</summary>
    public TextLayout TextLayout => cache.Layout(TextSpan, settings, UiRect.Rect);

    public int CharacterCount => TextLayout.Characters.Length;

    public int LineCount => TextLayout.Lines.Length;

    /// <summary>The box round the text, in the label's space.</summary>
    public Rect TextBounds => TextLayout.Bounds;

    /// <summary>One quad for each character. Alter them and call <see cref="Graphic.SetMeshDirty"/> to bend or tint the text.</summary>
    public Span<CharacterQuad> Quads => CollectionsMarshal.AsSpan(cache.Quads(TextLayout));

    /// <summary>The width of the text unwrapped and at its full size.</summary>
    public float PreferredWidth => cache.Measure(TextSpan, settings, float.PositiveInfinity).X;

    /// <summary>The height of the text at its full size, wrapped to the rectangle's present width.</summary>
    public float PreferredHeight => cache.Measure(TextSpan, settings, Wrap ? UiRect.Rect.Width : float.PositiveInfinity).Y;

    /// <summary>The size that another text would take in this label.</summary>
    public Vec2 Measure(string text, float width = float.PositiveInfinity) => TextLayout.Measure(text, settings, width);

    /// <summary>The link at a point on the screen, or the nearest one wherever it is.</summary>
    public TextLink? FindLink(Vec2 screenPoint, bool nearest = false)
    {
        var index = TextLayout.FindLink(UiRect.ScreenToLocal(screenPoint), nearest ? float.MaxValue : 0);
        return index < 0 ? null : TextLayout.Links[index];
    }

    /// <summary>Puts altered <see cref="Quads"/> back where the layout has them.</summary>
    public void ResetQuads()
    {
        cache.ResetQuads();
        SetMeshDirty();
    }

    /// <summary>Lays the text out again, as is needed after the styles or sprites that it uses have changed.</summary>
    public void Invalidate()
    {
        cache.Clear();
        SetMeshDirty();
        SetLayoutDirty();
        LayoutInvalidated?.Invoke();
    }

    protected internal override void OnRectChanged()
    {
        base.OnRectChanged();
        LayoutInvalidated?.Invoke();
    }

    protected internal override void BuildMesh(UiMesh mesh)
    {
        if (roomFor is not null)
        {
            BuildRoom(mesh);
        }

        var characters = TextLayout.Characters;
        new TextMesher(this, characters[..Math.Clamp(VisibleCharacters, 0, characters.Length)], Quads, mesh).Build(PixelsPerUnit);
    }

    /// <summary>
    /// Makes room in the label's mesh, the next time it is built, for a text it will show later, and keeps the text it shows: a
    /// label reused for one text after another, as in the rows of a scrolling list, then shows the longest without growing.
    /// </summary>
    public void MakeRoomFor(string later)
    {
        roomFor = later;
        SetMeshDirty();
    }

    /// <summary>
    /// Gives the label new text from characters, which it copies into a buffer of its own: text that changes every frame
    /// costs no new string. <see cref="Text"/> makes one only when it is read.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (TextSpan.SequenceEqual(value))
        {
            return;
        }

        if (written.Length < value.Length)
        {
            written = new char[Math.Max(value.Length, written.Length * 2)];
        }

        value.CopyTo(written);
        writtenLength = value.Length;
        text = null;
        OnTextChanged();
    }

    /// <summary>Lays out and builds the text asked to make room for, in the label's own rectangle, then lays out its own again.</summary>
    private void BuildRoom(UiMesh mesh)
    {
        (string? own, text, roomFor) = (text, roomFor, null);
        try
        {
            cache.Clear();
            new TextMesher(this, TextLayout.Characters, Quads, mesh).Build(PixelsPerUnit);
            mesh.Clear();
        }
        finally
        {
            text = own;
            cache.Clear();
        }
    }

    private void OnTextChanged()
    {
        Invalidate();
        TextChanged?.Invoke(this);
    }

    private void Set<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
        {
            Invalidate();
        }
    }

    /// <summary>
    /// Sets an enumeration that the caller has compared itself: the generic comparison boxes both values of an enumeration, and
    /// a label's alignment is set every frame by an immediate interface.
    /// </summary>
    private void SetIf<T>(bool differs, ref T setting, T value)
    {
        if (differs)
        {
            setting = value;
            Invalidate();
        }
    }
}
