namespace Ormel.UI;

/// <summary>The tags that rich text knows, named as they are written.</summary>
internal enum MarkupKind
{
    B,
    I,
    U,
    S,
    Color,
    Alpha,
    Size,
    VOffset,
    MSpace,
    CSpace,
    Align,
    Uppercase,
    NoBr,
    Link,
    Style,
    Sprite,
    Space,
    Br,
    NoParse,
}
