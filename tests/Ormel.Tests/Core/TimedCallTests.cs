/*
 * Arms calls with CallAfter, steps the host and compares the actions that ran, as listed in _runs.
 * The tests centre on passing an earlier call back through reusing, before it is due, after it has
 * run or from inside its own action.
 */
namespace Ormel.Tests.Core;

public sealed class TimedCallTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _runs = [];
    private readonly Holder _owner = new SceneObject("Owner").Add<Holder>();
    /// <summary>
    /// Both delegates are made once and kept, so arming a call allocates no delegate, and
    /// CancelCalls receives the same one the call was armed with.
    /// </summary>
    private readonly Action _first;
    private readonly Action _second;

    public TimedCallTests()
    {
        _first = () => _runs.Add("first");
        _second = () => _runs.Add("second");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_call_armed_again_while_it_waits_runs_only_its_new_action_once_at_its_new_time()
    {
        var call = _owner.CallAfter(0.1f, _first);
        _host.Step(0.05f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Armed again at 0.05 s for 0.2 s later, the call is due at 0.25 s. The run below ends at
        // 0.2 s, past the old time of 0.1 s, with nothing run.
        var again = _owner.CallAfter(0.2f, _second, reusing: call);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        _host.Run(0.15f);
        Assert.Empty(_runs);

        _host.Run(0.5f);
        Assert.Same(call, again);
        Assert.Equal(0, allocated);
        Assert.Equal(["second"], _runs);
    }

    [Fact]
    public void A_cancel_meant_for_what_a_call_did_before_stops_none_of_what_it_was_armed_for_since()
    {
        var call = _owner.CallAfter(0, _first);
        _host.Step();
        _owner.CallAfter(0.1f, _second, reusing: call);
        // The call now carries the second action, so cancelling by the first one must leave it
        // armed.
        _owner.CancelCalls(_first);
        _host.Run(0.2f);
        Assert.Equal(["first", "second"], _runs);

        // Cancelled and armed again before the next frame: it runs once.
        _owner.CallAfter(0, _first, reusing: call);
        call.Cancel();
        _owner.CallAfter(0, _first, reusing: call);
        _host.StepFrames(3);
        Assert.Equal(["first", "second", "first"], _runs);

        // Another component's call is not taken over: that component gets one of its own.
        var other = new SceneObject("Other").Add<Holder>();
        Assert.NotSame(call, other.CallAfter(0, _second, reusing: call));
        _host.Step();
        Assert.Equal(["first", "second", "first", "second"], _runs);
    }

    [Fact]
    public void A_call_armed_again_by_its_own_action_runs_again()
    {
        TimedCall? call = null;
        Action again = null!;
        again = () =>
        {
            _runs.Add("ran");
            // The run just added is counted: the first and second runs arm the call again, the
            // third does not. The six frames leave room for a run too many to show.
            call = _runs.Count < 3 ? _owner.CallAfter(0, again, reusing: call) : call;
        };
        call = _owner.CallAfter(0, again);
        _host.StepFrames(6);
        Assert.Equal(["ran", "ran", "ran"], _runs);
        Assert.False(call.IsPending);
    }

    private sealed class Holder : Component;
}
