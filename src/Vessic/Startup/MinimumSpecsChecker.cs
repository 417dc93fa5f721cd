using Trellon.DependencyInjection;
using Trellon.Messages;

namespace Startup;

/// <summary>The place in start-up for a hardware check. The game turns no machine away.</summary>
public sealed class MinimumSpecsChecker : Component
{
    public int MinimumRamSpecsIos;

    [InjectedProperty]
    public MessageQueueManager? MessageQueueManager { get; set; }

    public void DoInitialization()
    {
    }
}
