/*
 * Places the markers of the ball, the opponents, the targets and the predicted landing on the
 * hole's map. SetHoleImage sets the map for the current hole and forgets the last drawn flight;
 * the update methods then place markers by the map's scale and type. UpdatePoints can be called
 * often, since it returns early while the predicted flight keeps the same start and end. Opponents
 * and targets each have a list of markers that is turned off and refilled on every update.
 */
using GamePlay;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using VodiPhysics;

namespace GameUI;

/// <summary>The small map beside the shot: the balls, the targets, and where a full swing would land.</summary>
public sealed class PreShotMap : HoleMap, IInjectOnLoad
{
    public UiRect PlayerPoint = null!;
    public UiRect OpponentPoint = null!;
    public UiRect TargetPoint = null!;
    public UiRect PredictionPoint_InBounds = null!;
    public UiRect PredictionPoint_OutOfBounds = null!;
    public CurvedDashedLine DashedLine = null!;
    public PreShotPredictionDistance OutOfBoundsIndicator = null!;

    private readonly List<UiRect> opponentPoints = [];
    private readonly List<UiRect> targetPoints = [];
    /// <summary>
    /// The start and end of the flight drawn last; the default value stands for none.
    /// </summary>
    private (Vec3 From, Vec3 To) shown;

    public override Hole.MapType MapType => Hole.MapType.Vertical;

    public void SetHoleImage(GameContext context)
    {
        // Without this, a flight equal to the last one would not be drawn on the new map.
        shown = default;
        SetMap(context.CurrentHole!, context.GameManagement.TeeMarker.Transform.Position, context.GameManagement.FlagHole.HoleSurfacePoint);
    }

    public void ReleaseImage() => MapImage.Sprite = null;

    public void UpdatePoints(GameContext context)
    {
        // Does nothing while there is no prediction. Only the two ends are compared, so a flight
        // that differs just in between is not redrawn.
        if (context.GameManagement.VodiSwingControl.NormalPrediction is not { } flight || shown == (flight[0].Position, flight.LastState.Position))
        {
            return;
        }

        shown = (flight[0].Position, flight.LastState.Position);
        Hole hole = context.CurrentHole!;
        // An unknown surface counts as out of bounds.
        bool inBounds = flight.LastState.SurfaceType is not (SurfaceType.Unknown or SurfaceType.OutOfBounds);
        SetMarker(PlayerPoint, shown.From, hole, MapScale, MapType);
        SetMarker(DashedLine, false, shown.From, shown.To, hole, MapScale, MapType);
        SetMarker(inBounds ? PredictionPoint_InBounds : PredictionPoint_OutOfBounds, shown.To, hole, MapScale, MapType);
        (inBounds ? PredictionPoint_OutOfBounds : PredictionPoint_InBounds).SceneObject.SetActive(false);
        OutOfBoundsIndicator.SceneObject.SetActive(!inBounds);
        if (!inBounds)
        {
            // Reads the position of the out-of-bounds marker, so it must follow the SetMarker call
            // that moves it.
            OutOfBoundsIndicator.UpdatePosition(PredictionPoint_OutOfBounds, "");
        }
    }

    public void UpdateOpponents(GameContext context)
    {
        Reset(opponentPoints, OpponentPoint);
        for (int index = 0; index < VersusOpponentManager.OpponentCount; index++)
        {
            // An empty slot takes no marker: with opponents in slots 0 and 2, only two markers are
            // asked for.
            if (VersusOpponentManager.GetOpponent(index) is { } opponent)
            {
                SetMarker(GetNextMarker(opponentPoints), opponent.GetBallHandler().Position, context.CurrentHole!, MapScale, MapType);
            }
        }
    }

    public void UpdateTargets(GameContext context)
    {
        Reset(targetPoints, TargetPoint);
        SetTargetPoints(context, false, targetPoints, context.CurrentHole!, MapScale, MapType);
    }

    private static void Reset(List<UiRect> markers, UiRect first)
    {
        // The marker from the scene becomes the first entry, once; later calls only turn the list
        // off for reuse.
        if (markers.Count == 0)
        {
            markers.Add(first);
        }

        TurnOffSet(markers);
    }
}
