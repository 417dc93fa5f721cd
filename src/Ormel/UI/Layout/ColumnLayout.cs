namespace Ormel.UI;

/// <summary>Lays its children out from the top down, each as wide as the column unless it has a width of its own.</summary>
public sealed class ColumnLayout : LineLayout
{
    public ColumnLayout()
    {
        Alignment = Anchor.Top;
        StretchChildren = true;
    }

    public override Axis MainAxis => Axis.Vertical;
}
