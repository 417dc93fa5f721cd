namespace Vessic.Scenes;

/// <summary>What the lists of players share: the empty box that holds a row's place, and the line past which rows wait.</summary>
public static class PlayerListParts
{
    /// <summary>Rows whose box lies this far below a list's window are made already, so that a slow scroll never shows a gap.</summary>
    private const float Lookahead = 80;

    public static readonly Template ContentBox = new("Player Content Box", () => Group().Named("Content Box"));

    /// <summary>Goes into the group that holds the list's window, whose bottom edge it follows.</summary>
    public static UiRect VisibilityThreshold() =>
        Group().Named("Visibility Threshold").At(Anchor.Bottom, 0, -Lookahead).Size(0).IgnoresPointer();
}
