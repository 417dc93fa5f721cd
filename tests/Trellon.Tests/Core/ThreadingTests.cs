/*
 * Checks the scheduling of work on the main thread, on background threads and on components, and
 * the flattening of nested coroutines. Actions mostly add a word to a shared list, and the tests
 * compare its content and order as Host steps frames or runs seconds. Nothing scheduled for later
 * happens until the host moves on, so each assertion shows the state at a known moment.
 */
using System.Collections;
using Trellon.Util;

namespace Trellon.Tests.Core;

public class ThreadingTests : HostedTest
{
    private readonly IThreadingUtil threading = ThreadingUtil.Instance;
    private readonly List<string> ran = [];

    [Fact]
    public void WorkRunsAtOnceNextFrameOrAfterItsDelay()
    {
        threading.RunOnOrmelMainThread(() => ran.Add("queued"));
        // Asked for second but runs first: immediate work on the main thread runs inside the call,
        // while the queued action waits for the next frame.
        threading.RunOnOrmelMainThread(() => ran.Add("now"), 0, immediate: true);
        threading.RunLater(() => ran.Add("later"), 0);
        threading.RunLater(() => ran.Add("delayed"), 1);
        // Due at 0.5 seconds, so without the cancelling it would show up in the 1.1 seconds run
        // below.
        threading.CancelRunLater(threading.RunLater(() => ran.Add("cancelled"), 0.5f));

        Assert.Equal(["now"], ran);
        Host.Step();
        Assert.Equal(["now", "queued", "later"], ran);
        Host.Run(1.1f);
        Assert.Equal(["now", "queued", "later", "delayed"], ran);
        Assert.Throws<ArgumentOutOfRangeException>(() => threading.RunLater(ran.Clear, -1));
    }

    [Fact]
    public void ARepeatingActionEndsWithItsFirstError()
    {
        var runs = 0;
        // The assertion throws on the third run, when 3 < 3 is false. A second at 0.1 intervals
        // has room for more runs, so a count of exactly 3 shows that the error stopped the
        // repeating.
        threading.RunLaterRepeating(() => Assert.True(++runs < 3), 0, 0.1f);

        Host.Run(1);

        Assert.Equal(3, runs);
    }

    // Its first repeat too: a poll scheduled at the start must not allocate in whatever frame it first repeats in.
    [Fact]
    public void ARepeatingActionMakesNoGarbageAsItRepeats()
    {
        var runs = 0;
        threading.RunLaterRepeating(() => runs++, 0.3f, 0.1f);
        // Lets the scheduling itself allocate before the measuring starts; the first repeat, due
        // at 0.3 seconds, still falls inside it.
        Host.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Runs due from 0.3 to 1.0 seconds make eight; one either way is allowed for where the
        // frames fall.
        Assert.InRange(runs, 7, 9);
    }

    [Fact]
    public void BackgroundWorkFollowsTheEnginesClockAndMayWaitForTheMainThread()
    {
        threading.RunOnBackgroundThread(
            () =>
            {
                // Blocks the background thread until the main thread has run the action, which
                // fixes the order: "main True" comes before "main False".
                threading.RunOnOrmelMainThread(() => ran.Add($"main {threading.IsMainThread}"), waitForCompletion: true);
                ran.Add($"main {threading.IsMainThread}");
                throw new IOException("contained");
            },
            2);

        Host.Run(1.9f);
        Assert.Empty(ran);
        // The total is now 2.2 seconds, past the delay of 2. The exception thrown at the end of
        // the work arrives in Errors instead of escaping.
        Host.Run(0.3f);
        Assert.Equal(["main True", "main False"], ran);
        Assert.Equal(["contained"], Errors);
    }

    [Fact]
    public void ATimedCallOnAComponentCanBeCancelled()
    {
        var component = new SceneObject().Add<NotificationListener>();
        Action tick = () => ran.Add("tick");

        // Due at 0.5, 1.5 and 2.5 seconds: two ticks before the cancelling at 2, and the third
        // would fall in the second run.
        component.InvokeRepeating(tick, 0.5f, 1);
        Host.Run(2);
        component.CancelInvoke(tick);
        Host.Run(2);

        Assert.Equal(2, ran.Count);
    }

    [Fact]
    public void AnEarlierTimedCallLeavesALaterOneOfTheSameActionCancellable()
    {
        var component = new SceneObject().Add<NotificationListener>();
        Action ring = () => ran.Add("ring");

        component.Invoke(ring, 1);
        component.Invoke(ring, 3);
        Host.Run(2);
        // The call due at 1 second has run by now. Its completion must not drop the record of the
        // one due at 3, or this cancel would find nothing and "ring" would appear twice.
        component.CancelInvoke(ring);
        Host.Run(2);

        Assert.Equal(["ring"], ran);
    }

    [Fact]
    public void FlatteningYieldsOnlyPlainSteps()
    {
        // Passes its arguments on as the steps of an enumerator, so a nested call becomes a step
        // that is itself an enumerator. The cast to string below would throw if flattening yielded
        // one of those.
        static IEnumerator Steps(params object[] steps) => steps.GetEnumerator();
        var flat = ThreadingUtil.FlattenCoroutine(Steps(Steps("1", Steps("2")), "3"));

        while (flat.MoveNext())
        {
            ran.Add((string)flat.Current);
        }

        Assert.Equal(["1", "2", "3"], ran);
    }
}
