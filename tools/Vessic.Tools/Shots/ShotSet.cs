namespace Vessic.Tools;

/// <summary>Goes through some screens in the real window and calls <see cref="GameDriver.Picture"/> at each.</summary>
public abstract class ShotSet : Scenario
{
    /// <summary>False for pictures whose layout does not depend on the window's shape.</summary>
    public virtual bool AtEveryShape => true;

    /// <summary>Taps a control, waits for what it brings up, lets it settle and takes its picture.</summary>
    protected static void TapAndPicture(GameDriver game, string control, string shown, string picture, float settle = 1, float limit = 30)
    {
        game.Tap(control);
        game.WaitFor(shown, limit);
        game.Wait(settle);
        game.Picture(picture);
    }
}
