/*
 * Checks that WaitUntilIdle returns once the last ticket is disposed, or else at its time limit.
 */
using System.Collections.Concurrent;

namespace Ormel.Tests.Core;

public sealed class PendingWorkTests
{
    [Fact]
    public async Task The_wait_ends_once_the_last_pending_work_has_ended_and_a_ticket_counts_once()
    {
        var first = PendingWork.Begin();
        var second = PendingWork.Begin();
        var ended = new ConcurrentQueue<string>();
        var ending = Task.Run(() =>
        {
            Thread.Sleep(30);
            first.Dispose();
            // If the second Dispose counted again, no work would seem pending here and the wait
            // could end before "second" is written.
            first.Dispose();
            ended.Enqueue("first");
            Thread.Sleep(30);
            // Written before the ticket is disposed, so it is in the queue when the wait returns.
            ended.Enqueue("second");
            second.Dispose();
        });

        PendingWork.WaitUntilIdle(TimeSpan.FromSeconds(30));

        Assert.Equal(["first", "second"], ended);
        Assert.False(PendingWork.Any);
        await ending;
    }

    [Fact]
    public void The_wait_gives_up_at_its_limit_while_work_is_still_pending()
    {
        using var stuck = PendingWork.Begin();

        PendingWork.WaitUntilIdle(TimeSpan.FromMilliseconds(50));

        Assert.True(PendingWork.Any);
    }
}
