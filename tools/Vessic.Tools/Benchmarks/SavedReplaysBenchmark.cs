/*
 * Fills the current save's replay slots with made-up replays, then times the saved-replays overlay
 * being created, filled in and stepped through one frame. Measure saves the replays and turns
 * drawing on before the first sample, so neither counts in the figure. Open leaves no overlay
 * behind, so each sample builds a new one.
 */
using Menu;
using Network;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>Opening the player's own replays with all six slots filled, every map drawn with two paths, to its first drawn frame.</summary>
public sealed class SavedReplaysBenchmark : Benchmark
{
    public override bool StartsGame => true;

    public override bool NeedsWindow => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForHome();
        var holes = VideDizora.Instance.VodiCourses["Mossbend"].Holes;
        var replays = game.CurrentSave.GameData.ReplayData;
        for (var slot = 0; slot < ReplayData.MAX_Replays; slot++)
        {
            // The remainder wraps round to the first hole when the course has fewer holes than
            // there are slots.
            replays.SaveReplay(Replay(holes[slot % holes.Length], slot), slot);
        }

        game.Window!.Drawing = true;
        yield return ("savedReplaysOpenMs", MedianMs(() => Open(game), samples: 21));
    }

    private static void Open(GameDriver game)
    {
        var overlay = OverlayManager.CreateOverlay(ReplayScreens.SavedReplays, overHud: true);
        overlay.UpdateDisplay(canPlay: true);
        game.Step();
        // This runs inside the timed action, so the removal counts in each sample too.
        overlay.SceneObject.DestroyNow();
    }

    private static ReplayInfo Replay(Hole hole, int slot)
    {
        var level = HoleUtil.LevelIDFromHole(hole);
        return new ReplayInfo
        {
            LevelId = level,
            Date = GameTime.Now.AddDays(-slot),
            Player = User(hole, level, slot, 0.1f),
            Opponents = [User(hole, level, slot + 10, -0.1f)],
        };
    }

    /// <summary>Four strokes from the tee to the flag, wandering to one side.</summary>
    private static ReplayUser User(Hole hole, string level, int seed, float side)
    {
        var (tee, flag) = (hole.TeeWorldPosition, hole.FlagWorldPosition);
        // A level vector at right angles to the line of play, its length the tee-to-flag distance
        // times the size of side. Over 200 units, 0.1 gives 20: the path strays 20 at 45% of the
        // way, 6 at 85% and 0 at 97%. A negative side bends it the other way, which keeps the two
        // paths apart.
        var across = Vec3.Cross(flag - tee, Vec3.Up).Normalized * (flag - tee).Length * side;
        return new ReplayUser
        {
            GameId = new GameIdentifier(Guid.NewGuid().ToString(), $"user-{seed}", null, level, "2026-12-28T10:00:00Z", 1, 9),
            Name = $"Golfer {seed}",
            Score = 4,
            Path = [tee, Vec3.Lerp(tee, flag, 0.45f) + across, Vec3.Lerp(tee, flag, 0.85f) + across * 0.3f, Vec3.Lerp(tee, flag, 0.97f), flag],
        };
    }
}
