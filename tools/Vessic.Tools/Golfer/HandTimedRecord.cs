/*
 * Runs a game record on a counter of seconds that starts at zero and moves only through Pass, so
 * durations come from the caller and not from a real clock.
 */
using GamePlay;
using Network;
using RedaRuzaRavi;
using VodiPhysics;

namespace Vessic.Tools;

/// <summary>A record whose time passes only when it is told to.</summary>
internal sealed class HandTimedRecord(GroundsKeeperControl groundsKeeper)
    : GameRecord(null!, null!, groundsKeeper, null!, NewGame, Replacer)
{
    private double seconds;

    protected override double Now => seconds;

    private static VideDizora Config => Assets.Require<VideDizora>(nameof(VideDizora));

    private static NameGenerator Names => new(Config);

    private static NameReplacer Replacer => new(Names, Config);

    public static AsyncGame NewGame() => new(Config, Names, Replacer);

    public void Pass(float span) => seconds += span;

    /// <summary>
    /// The time passes between the two calls, so Now differs by the span from start to end.
    /// </summary>
    public void Aim(float span)
    {
        OnStartAiming();
        Pass(span);
        OnEndAiming();
    }
}
