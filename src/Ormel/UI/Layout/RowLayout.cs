namespace Ormel.UI;

/// <summary>Lays its children out from left to right.</summary>
public sealed class RowLayout : LineLayout
{
    public override Axis MainAxis => Axis.Horizontal;
}
