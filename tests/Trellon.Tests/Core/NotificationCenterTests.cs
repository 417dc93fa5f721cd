/*
 * Tests delivery, removal and lifetime of observers in NotificationCenter, and the weak table
 * keyed by object identity. Handlers write a word into heard, so the list shows both who was
 * called and in which order. The lifetime tests depend on garbage collection, so their objects are
 * created in separate methods that leave no reference behind in the test.
 */
using System.Runtime.CompilerServices;
using Trellon.Util;

namespace Trellon.Tests.Core;

public class NotificationCenterTests : HostedTest
{
    private readonly NotificationCenter center = new();
    private readonly List<string> heard = [];
    private readonly object sender = new();

    [Fact]
    public void DeliversFromTheBroadestRegistrationToTheNarrowest()
    {
        // A null name or sender matches everything. The narrowest observer is registered first to
        // show that the order of delivery does not come from the order of registration.
        center.AddObserver(_ => heard.Add("both"), "n", sender);
        center.AddObserver(_ => heard.Add("sender"), null, sender);
        center.AddObserver(_ => heard.Add("name"), "n");
        center.AddObserver(_ => heard.Add("all"), null);

        center.PostNotification("n", sender);
        center.PostNotification("n", null);
        // These lambdas use only fields, so the test object is their target. The null name removes
        // both registrations for this sender, "sender" and "both", and leaves the other two.
        center.RemoveObserver(this, null, sender);
        center.PostNotification("n", sender);

        Assert.Equal("all name sender both all name all name", string.Join(' ', heard));
        Assert.Empty(Errors);
    }

    [Fact]
    public void ObserversAreHeldWeaklyButALambdaStaysUntilRemoved()
    {
        var (listener, lambda) = Subscribe(center, heard);
        GC.Collect();

        center.PostNotification("n");
        // The lambda is still alive after the collection, because the center holds it until it is
        // removed by its target.
        center.RemoveObserver(lambda.Target);
        center.PostNotification("n");

        Assert.False(listener.IsAlive);
        Assert.Equal(["lambda"], heard);
    }

    [Fact]
    public void AFailingHandlerStopsTheOthersOnlyWhenItAskedTo()
    {
        // This failure is logged and the next handlers still run. The typed observer hears only a
        // Typed instance, so posting the bare name gives "plain" alone. With rethrow set, the
        // exception reaches the poster.
        center.AddObserver(_ => throw new IOException(), nameof(Typed));
        center.AddObserver<Typed>(_ => heard.Add("typed"));
        center.AddObserver(_ => heard.Add("plain"), nameof(Typed));
        center.AddObserver(_ => throw new IOException(), "loud", null, rethrow: true);

        center.PostNotification(nameof(Typed));
        center.PostNotification(new Typed());

        Assert.Equal(["plain", "typed", "plain"], heard);
        Assert.Throws<IOException>(() => center.PostNotification("loud"));
    }

    [Fact]
    public void TheWeakTableGrowsAndShrinksWithItsLiveKeys()
    {
        var table = new WeakIdentityDictionary<object, string> { [sender] = "kept" };
        // One kept key and 30 short-lived ones bring the capacity to 64; once those are collected
        // it falls to 16.
        Assert.Equal(64, FillWithGarbage(table));
        GC.Collect();

        Assert.Equal("kept", table[sender]);
        Assert.True(table.ContainsKey(sender));
        Assert.Equal((1, 16), (table.Count, table.Capacity));
    }

    /// <summary>
    /// Inlining could keep the keys reachable from the test's own frame, and the collection would
    /// then free nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int FillWithGarbage(WeakIdentityDictionary<object, string> table)
    {
        var keys = Enumerable.Range(0, 30).Select(_ => new object()).ToList();
        keys.ForEach(key => table[key] = "garbage");
        return table.Capacity;
    }

    /// <summary>
    /// Only weak references leave this method, so the center alone decides what stays alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Listener, WeakReference Lambda) Subscribe(NotificationCenter center, List<string> heard) => (
        new WeakReference(center.AddObserver(new Listener(heard).Hear, "n")),
        new WeakReference(center.AddObserver(_ => heard.Add("lambda"), "n")));

    private sealed class Listener(List<string> heard)
    {
        public void Hear(Notification notification) => heard.Add("listener");
    }

    private sealed class Typed() : Notification(nameof(Typed), null);
}
