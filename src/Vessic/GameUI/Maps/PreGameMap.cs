/*
 * Adds a measuring line to the base map, with end pieces that face each other and the distance
 * shown at the flag.
 */
using Ormel.UI;
using RedaRuzaRavi;

namespace GameUI;

/// <summary>The map shown before a game, with the distance from tee to flag measured across it.</summary>
public sealed class PreGameMap : HoleMap
{
    public UiRect DistanceGroup = null!;
    public Label DistanceText = null!;
    public CurvedDashedLine MeasureLine = null!;
    public UiRect MeasureBegin = null!;
    public UiRect MeasureEnd = null!;
    public bool VerboseDistanceText;
    public string VerboseFormat = "<size=100>{0}</size><size=60> TO HOLE</size>";

    public override void SetMap(Hole hole)
    {
        base.SetMap(hole);
        // Reads the positions that base.SetMap has just given the tee and flag markers, so it
        // cannot run before it.
        PointAt(MeasureBegin, TeeMarker.Position, FlagMarker.Position);
        PointAt(MeasureEnd, FlagMarker.Position, TeeMarker.Position);
        SetMarker(MeasureLine, curved: false, hole.TeeWorldPosition, hole.FlagWorldPosition, hole, MapScale, MapType);
        DistanceGroup.Position = FlagMarker.Position;
        string distance = Units.GetLongLengthStringFromMeters(Vec3.Distance(hole.TeeWorldPosition, hole.FlagWorldPosition), 1, 1);
        // Only the distance is put in capitals, not the tags around it.
        DistanceText.Text = VerboseDistanceText ? VerboseFormat.Replace("{0}", distance.ToUpperInvariant()) : distance;
    }

    private static void PointAt(UiRect end, Vec3 position, Vec3 towards)
    {
        end.Position = position;
        // An end piece at angle zero points up.
        end.Angle = Vec2.SignedAngle(Vec2.Up, (towards - position).XY);
    }
}
