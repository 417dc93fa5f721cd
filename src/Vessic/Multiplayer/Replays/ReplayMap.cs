using GameUI;
using Ormel.UI;
using RedaRuzaRavi;

namespace Network;

/// <summary>The map of a replay's hole, with the path of the player and of each opponent drawn over it.</summary>
public sealed class ReplayMap : HoleMap
{
    public UiRect PlayerMarker = null!;
    public UiRect OpponentMarker = null!;
    public CurvedDashedLine DashedLine = null!;
    public Color PlayerColor = Color.White;
    public Color OpponentColor = Color.White;

    private List<UiRect> PlayerMarkers => field ??= [PlayerMarker];
    private List<UiRect> OpponentMarkers => field ??= [OpponentMarker];
    private List<CurvedDashedLine> DashedLines => field ??= [DashedLine];

    public void SetStrokes(ReplayInfo replay)
    {
        if (HoleUtil.HoleFromLevelID(replay.LevelId) is not { } hole)
        {
            return;
        }

        SetMap(hole);
        TurnOffSet(PlayerMarkers);
        TurnOffSet(OpponentMarkers);
        TurnOffSet(DashedLines);
        DrawPath(replay.Player.Path, PlayerColor, PlayerMarkers, hole);
        foreach (ReplayUser opponent in replay.Opponents ?? [])
        {
            DrawPath(opponent.Path, OpponentColor, OpponentMarkers, hole);
        }
    }

    /// <summary>A marker where each stroke began, and a line from there to where it ended; none where the ball came to rest.</summary>
    private void DrawPath(List<Vec3>? path, Color color, List<UiRect> markers, Hole hole)
    {
        for (int i = 0; i + 1 < (path?.Count ?? 0); i++)
        {
            SetMarker(GetNextMarker(markers), path![i], hole, MapScale, MapType);
            CurvedDashedLine line = GetNextMarker(DashedLines);
            SetMarker(line, curved: true, path[i], path[i + 1], hole, MapScale, MapType);
            line.LineRenderer.Color = color;
        }
    }
}
