namespace Ormel.UI;

/// <summary>One section of a drawing's mesh in a batch, as the drawing looked when it was added.</summary>
internal readonly record struct BatchPiece(Drawing Drawing, int Section, long Stamp);
