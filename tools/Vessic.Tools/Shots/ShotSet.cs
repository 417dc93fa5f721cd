namespace Vessic.Tools;

/// <summary>Goes through some screens in the real window and calls <see cref="GameDriver.Picture"/> at each.</summary>
public abstract class ShotSet : Scenario
{
    /// <summary>False for pictures whose layout does not depend on the window's shape.</summary>
    public virtual bool AtEveryShape => true;
}
