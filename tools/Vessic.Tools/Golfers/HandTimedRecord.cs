/*
 * Overrides the record's clock with a counter that starts at zero and moves only through Pass and
 * Aim.
 */
namespace Vessic.Tools;

/// <summary>A record whose time passes only when it is told to.</summary>
internal sealed class HandTimedRecord : GameRecord
{
    private double seconds;

    public HandTimedRecord(GroundsKeeperControl groundsKeeper, VideDizora config)
        : this(groundsKeeper, config, new NameReplacer(new NameGenerator(config), config))
    {
    }

    /// <summary>
    /// Takes the replacer as a parameter so that the base record and the games it creates share one
    /// instance.
    /// </summary>
    private HandTimedRecord(GroundsKeeperControl groundsKeeper, VideDizora config, INameReplacer replacer)
        : base(null!, null!, groundsKeeper, null!, () => new AsyncGame(config, new NameGenerator(config), replacer), replacer)
    {
    }

    protected override double Now => seconds;

    public void Pass(float span) => seconds += span;

    public void Aim(float span)
    {
        OnStartAiming();
        Pass(span);
        OnEndAiming();
    }
}
