using Trellon.Startup;

namespace Vessic.Tools;

/// <summary>A look inside the running game, for assertions.</summary>
public sealed partial class GameDriver
{
    /// <summary>One of the game's services. Waits for the bootstrap if it has not run yet.</summary>
    public T Service<T>()
    {
        var bootstrap = WaitFor<InitializationScript>();
        WaitUntil(() => bootstrap.Container is not null);
        return bootstrap.Container!.Resolve<T>();
    }
}
