using Ormel.Physics;

namespace GamePlay.VodiCamera;

// The view behind the results: the green and the whole flag, from a side that nothing stands in front of.
public partial class VodiViewControl
{
    public float ResultViewDistance = 13f;
    public float ResultViewHeight = 3f;

    /// <summary>Where the flag stands on the screen, from 0 at the bottom to 1 at the top: clear of the results below it.</summary>
    public float ResultFlagScreenHeight = 0.78f;

    /// <summary>Metres above the cup that the view is aimed at: about the middle of the flagstick, so that its cloth shows.</summary>
    public float ResultLookHeight = 1.3f;

    /// <summary>Degrees from straight behind the last shot that are tried in turn, until one sees the flag clearly.</summary>
    private static readonly float[] ResultTurns = [0, 35, -35, 70, -70, 110, -110, 150, -150, 180];

    private Vec3 resultPosition;
    private Quat resultRotation;

    private void OnStartEnd(GameContext context)
    {
        Vec3 cup = context.GameManagement.FlagHole.HoleSurfacePoint;
        Vec3 look = cup + (Vec3.Up * ResultLookHeight);
        GameRecord record = context.GameManagement.VodiPlayer.GetGameRecord();
        Vec3 from = record.StrokeCount > 0 && record.GetStroke(record.StrokeCount - 1).Flight is { Length: > 0 } last ? last.GetPoint(0) : Rig.Position;
        Vec3 approach = (cup - from).WithY(0f);
        Vec3 behind = approach.LengthSquared > Maths.Tiny ? -approach.Normalized : Vec3.Back;
        resultPosition = ResultTurns
            .Select(turn => ResultPoint(context, cup, Quat.Euler(0f, turn, 0f) * behind))
            .FirstOrDefault(point => SeesClearly(point, look), ResultPoint(context, cup, behind));
        resultRotation = LookShowingAt(resultPosition, look, ResultFlagScreenHeight);
        HoldResultView();
    }

    private void HoldResultView()
    {
        Rig.SetToPosition(resultPosition, resultRotation);
        Rig.SetNearClipPlane(0f);
        Rig.SetShakePosition(Vec3.Zero);
    }

    private Vec3 ResultPoint(GameContext context, Vec3 cup, Vec3 direction) =>
        GetGroundSafePosition(context, cup + (direction * ResultViewDistance) + (Vec3.Up * ResultViewHeight));

    private bool SeesClearly(Vec3 from, Vec3 to)
    {
        var sight = new Ray(from, to - from);
        float length = Vec3.Distance(from, to);
        return !GroundsKeeper.Raycast(sight, out _, length) && !PhysicsWorld.Main.Linecast(from, to, out _);
    }
}
