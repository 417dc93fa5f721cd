using RedaRuzaRavi;
using VodiPhysics;

namespace Vessic.Tools;

/// <summary>The yards that each club type goes, for the table in the clubs' documentation.</summary>
internal sealed class ClubDistances : Benchmark
{
    private const int TopPower = 90;

    /// <summary>The part-swings that a player uses: a tenth, a quarter, a half and three quarters of the pull to the ring.</summary>
    private static readonly float[] PartPulls = [0.1f, 0.25f, 0.5f, 0.75f];

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        var range = new DrivingRange();
        foreach (var type in DataLibrary.LoadAll<ClubType>())
        {
            var mid = DrivingRange.Plain(type, ClubCheck.MidLevelPower);
            yield return ($"{type.Name}.starter", Reach(DrivingRange.Plain(type, ClubCheck.StarterPower)));
            yield return ($"{type.Name}.mid", Reach(mid));
            yield return ($"{type.Name}.top", Reach(DrivingRange.Plain(type, TopPower)));
            foreach (var pull in PartPulls)
            {
                yield return ($"{type.Name}.pull{pull * 100:0}", Reach(mid, pull));
            }

            foreach (var surface in new[] { SurfaceType.Fairway, SurfaceType.Green, SurfaceType.Rough, SurfaceType.Sand })
            {
                var (carry, total) = range.Hit(mid, 1, surface);
                yield return ($"{type.Name}.run{surface}", total - carry);
            }
        }

        float Reach(ClubItem club, float pull = 1) => club.IsPutter ? range.Hit(club, pull).Total : range.Hit(club, pull).Carry;
    }
}
