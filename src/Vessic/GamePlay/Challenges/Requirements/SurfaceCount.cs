/*
 * Counts the recorded strokes whose flight ended on the chosen surface and holds that count
 * against a minimum, with the success check and the progress text both drawing on CountOf.
 */
using System.Globalization;
using GamePlay;
using GameUI;
using VodiPhysics;

namespace RedaRuzaRavi.Challenges;

/// <summary>Asks for so many strokes that come to rest on a kind of ground.</summary>
public class SurfaceCount : Requirement
{
    public SurfaceType SurfaceType = SurfaceType.PlayArea;
    public int MinCount;

    /// <summary>
    /// A minimum below 1 succeeds without looking at the strokes.
    /// </summary>
    public override bool CheckForSuccess(GameContext context, GameRecord record) => MinCount < 1 || CountOf(record) >= MinCount;

    public override string GetOtherTitle(GameContext context) =>
        ShotInfo.GetSurfaceText(SurfaceType, context.GameManagement.GroundsKeeper);

    public override string GetOtherProgress(GameContext context, GameRecord record) => MinCount < 1
        ? ""
        : CountOf(record).ToString(CultureInfo.InvariantCulture) + "/" + MinCount.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Strokes with a missing or empty flight are skipped before LastState is read.
    /// </summary>
    private int CountOf(GameRecord record) =>
        record.GetStrokes().Count(stroke => stroke.Flight is { Length: > 0 } flight && flight.LastState.SurfaceType == SurfaceType);
}
