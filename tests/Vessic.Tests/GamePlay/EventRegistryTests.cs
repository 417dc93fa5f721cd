/*
 * Checks the order in which VodiDelegateManager runs its handlers and what happens when one throws
 * or changes the list. Each handler adds a letter to `calls`, so the string records who ran and
 * when.
 */
using GamePlay;

namespace Vessic.Tests.GamePlay;

public sealed class EventRegistryTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly VodiDelegateManager manager = new();
    private string calls = "";

    public void Dispose() => host.Dispose();

    [Fact]
    public void HandlersRunByPriorityAndOneThatThrowsStopsNobody()
    {
        manager.Register(() => calls += "a", DelegatePriority.High);
        manager.Register(() => calls += "d", DelegatePriority.Low);
        manager.Register(() => throw new InvalidOperationException(), DelegatePriority.Medium);
        manager.Register((GameContext _) => calls += "c", DelegatePriority.Medium);
        manager.Register(() => calls += "b", DelegatePriority.High);

        // The run with a context reaches both kinds of handler, while the one without skips "c".
        // The throwing handler fails in both, which makes two problems.
        manager.Execute(new GameContext(null!));
        manager.Execute();

        Assert.Equal("abcd" + "abd", calls);
        Assert.Equal(2, host.Problems.Count);
        Assert.Throws<ArgumentOutOfRangeException>("priority", () => manager.Register(() => { }, (DelegatePriority)3));
    }

    [Fact]
    public void ChangesMadeDuringARunWaitForTheNext()
    {
        manager.Register(Once, DelegatePriority.High);
        manager.Register(Twin, DelegatePriority.Low);
        manager.Register(Twin, DelegatePriority.Low);

        manager.Execute();
        manager.Execute();

        // The first run still calls both Twins although Once has removed one. UnRegister takes
        // away a single registration, so one "t" remains, after the new high-priority "n".
        Assert.Equal("ott" + "nt", calls);

        void Twin() => calls += "t";

        void Once()
        {
            calls += "o";
            manager.UnRegister(Once);
            manager.UnRegister(Twin);
            manager.Register(() => calls += "n", DelegatePriority.High);
        }
    }
}
