/*
 * Draws a finished hole's shots and collected targets on the map. SetStrokes places the map, frees
 * the pooled markers, and then sends each game's strokes through Draw, opponents first and the
 * player last.
 */
using GamePlay;
using Network;
using Ormel.UI;
using RedaRuzaRavi;

namespace GameUI;

/// <summary>The map shown after a hole, with every shot of the player and the opponents drawn on it.</summary>
public sealed class StrokeMapper : HoleMap
{
    public UiRect PlayerMarker = null!;
    public UiRect OpponentMarker = null!;
    public UiRect TargetMarker = null!;
    public CurvedDashedLine DashedLine = null!;
    public Color PlayerColor = Color.White;
    public Color OpponentColor = Color.White;

    /// <summary>
    /// Built on first use, because the marker field is assigned only after construction.
    /// </summary>
    private List<UiRect> playerMarkerSet => field ??= [PlayerMarker];
    private List<UiRect> opponentMarkerSet => field ??= [OpponentMarker];
    private List<UiRect> targetMarkerSet => field ??= [TargetMarker];
    private List<CurvedDashedLine> dashedLineSet => field ??= [DashedLine];

    public void SetStrokes(GameContext context)
    {
        if (context.CurrentHole is not { } hole)
        {
            return;
        }

        GameContextGameManagement game = context.GameManagement;
        SetMap(hole, game.TeeMarker.Transform.Position, game.FlagHole.HoleSurfacePoint);
        // Must precede the drawing, or shots from an earlier showing would stay on the map.
        TurnMarkersOff();
        SetTargetPoints(context, showCollected: true, targetMarkerSet, hole, MapScale, MapType);

        // In a replay the first recorded game stands in for the player.
        AsyncGame[] recorded = context.Versus?.OpponentGames ?? [];
        bool isReplay = context.GameType == GameType.Replay;
        // Of three recorded games in a replay, the first is drawn below in the player's colour and
        // the other two here.
        foreach (AsyncGame opponent in recorded.Skip(isReplay ? 1 : 0))
        {
            Draw(opponent.GetGameData(), OpponentColor, opponentMarkerSet, hole);
        }

        Stroke[]? own = isReplay ? recorded.FirstOrDefault()?.GetGameData() : game.VodiPlayer.GetGameRecord().GetStrokes();
        Draw(own, PlayerColor, playerMarkerSet, hole);
    }

    public void TurnMarkersOff()
    {
        TurnOffSet(playerMarkerSet);
        TurnOffSet(opponentMarkerSet);
        TurnOffSet(targetMarkerSet);
        TurnOffSet(dashedLineSet);
    }

    private void Draw(Stroke[]? strokes, Color color, List<UiRect> markers, Hole hole)
    {
        foreach (Stroke stroke in strokes ?? [])
        {
            // Strokes without a flight, or with an empty one, are passed over, since SetStroke
            // reads the first and last states.
            if (stroke.Flight is { Length: > 0 } flight)
            {
                // Both sides share one pool of lines, which works because SetStroke colours a line
                // each time.
                SetStroke(flight, color, hole, MapScale, MapType, markers, dashedLineSet);
            }
        }
    }
}
