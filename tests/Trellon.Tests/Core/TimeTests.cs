/*
 * Checks the game's clock, the counting of session time, the correction by network time, the pace
 * at which time servers are asked, and the reading and writing of dates and durations. Most timed
 * tests step the host's clock, so hours pass at once; the network test instead exchanges a real
 * packet over a loopback socket. Engine.Reset stands for a new launch, after which only saved
 * state is left. The conversions at the end need no stepping.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Trellon.Util;

namespace Trellon.Tests.Core;

public class TimeTests : HostedTest
{
    /// <summary>
    /// A Tuesday, which the day-of-week assertions rely on.
    /// </summary>
    private static readonly DateTime ServerDate = new(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);

    [Fact]
    public void TheDeviceClockCountsOnlyUntilAServerHasBeenHeard()
    {
        TimeUtil.NeedAccurateTime();
        Assert.Equal(Clock.UtcNow, GameTime.Now, TimeSpan.FromMilliseconds(2));

        TellTime(ServerDate, "analytics");
        // A second source, a day ahead, does not move the clock: five seconds later the time is
        // still the first source's date plus five.
        TellTime(ServerDate.AddDays(1), "other");
        Host.Step(5);
        Assert.Equal(ServerDate.AddSeconds(5), GameTime.Now);
        Assert.True(TimeUtil.IsSystemClockDefinitelySetIncorrectly());

        Engine.Reset();
        Assert.False(TimeUtil.HasServerTime);
        // The reset drops the server time itself, but the correction derived from it still
        // applies.
        Assert.Equal(ServerDate.AddSeconds(5), GameTime.Now);
    }

    [Fact]
    public void SessionTimeLeavesOutPausesAndAddsUpOverLaunches()
    {
        TimeUtil.NeedAccurateTime();
        Host.Step(3);
        App.SetPaused(true);
        Host.Step(100);
        App.SetPaused(false);
        Host.Step(2);
        App.SetPaused(true);
        Host.Step(100);
        App.ShutDown();
        // The current session counts from the last resume, so it holds 2 seconds. The total after
        // the reset is 3 + 2 = 5 seconds, without either pause of 100.
        Assert.Equal(2000, TimeUtil.AppCurrentSessionTime);

        Engine.Reset();
        Assert.Equal(5000, TimeUtil.AppTotalSessionTime);
    }

    [Fact]
    public void NetworkTimeCorrectsTheDeviceClock()
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        // Port 0 let the system pick a free port, so the address is only known now. It has to be
        // set before accurate time is asked for, which is what sends the query.
        Settings.Set("NetworkTime.Servers", server.Client.LocalEndPoint!.ToString()!);
        TimeUtil.NeedAccurateTime();

        IPEndPoint? client = null;
        server.Client.ReceiveTimeout = 10_000;
        var packet = server.Receive(ref client);
        // The client's own transmit time is read before offset 40 is overwritten, and goes back at
        // offset 24 so that the reply matches the query. In these 64-bit NTP times the upper half
        // counts seconds, so 600UL << 32 puts the server ten minutes ahead.
        var sent = BinaryPrimitives.ReadUInt64BigEndian(packet.AsSpan(40));
        (packet[0], packet[1]) = (0x24, 1);
        BinaryPrimitives.WriteUInt64BigEndian(packet.AsSpan(24), sent);
        BinaryPrimitives.WriteUInt64BigEndian(packet.AsSpan(32), sent + (600UL << 32));
        BinaryPrimitives.WriteUInt64BigEndian(packet.AsSpan(40), sent + (600UL << 32));
        server.Send(packet, client);
        Host.RunUntil(() => TimeUtil.BootTime != 0);

        Assert.Equal(Clock.UtcNow.AddSeconds(600), GameTime.Now, TimeSpan.FromMilliseconds(5));
    }

    /// <summary>
    /// Each row holds a stratum, the spread of the offsets in milliseconds, and the expected waits
    /// in seconds. The scripted server's offsets cycle through 0, 1/3, 2/3 and all of the spread,
    /// so any four answers in a row differ by exactly that: 0.15 counts as steady, 0.4 does not. In
    /// the last row the seventh failure skips the server, which sets the failure count back, so
    /// after 60 the waits start over at 120.
    /// </summary>
    public static TheoryData<int, double, int[]> TimeServerAnswers => new()
    {
        // Four answers fill the comparison; from the fifth on, a steady server is asked less often.
        { 1, 0.15, [360, 360, 360, 360, 720, 720] },
        { 2, 0.15, [180, 180, 180, 180, 360] },
        { 5, 0.15, [60, 60, 60, 60, 180] },
        { 1, 0.4, [360, 360, 360, 360, 360] },

        // No answer: longer waits with every failure, then the next server after a minute.
        { 0, 0, [120, 180, 360, 720, 1440, 2880, 60, 120] },
    };

    [Theory]
    [MemberData(nameof(TimeServerAnswers))]
    public void TimeServersAreAskedLessOftenTheSteadierTheyAnswerAndNotOnceStopped(int stratum, double spread, int[] waits)
    {
        var server = new ScriptedTimeServer(stratum, spread);
        var poller = new NetworkTimePoller(() => server, _ => { });

        poller.Start();
        // Measuring n waits takes n + 1 queries.
        StepWhile(() => server.Asked.Count <= waits.Length);
        var measured = server.Asked.Zip(server.Asked.Skip(1), (first, next) => (int)((next - first) / 1000));
        poller.Stop();
        var asked = server.Asked.Count;
        // 3000 seconds is more than the longest wait, 2880, so a poller that was still running
        // would ask again.
        StepWhile(() => Clock.MonotonicMilliseconds - server.Asked[^1] < 3_000_000);

        // The clock moves in steps of one second, so a wait may come out slightly long, but not
        // short.
        Assert.All(measured.Zip(waits), wait => Assert.InRange(wait.First, wait.Second, wait.Second + 2));
        Assert.Equal(stratum == 0 ? 1 : 0, server.Skipped);
        Assert.Equal(asked, server.Asked.Count);
    }

    [Theory]
    [InlineData("2021-06-01T12:00:00-05:00", 17)]
    [InlineData("2021-06-01 12:00:00", 17)]
    [InlineData("1/15/2021 12:00:00", 18)]
    public void SchedulesAreReadInCentralTime(string text, int utcHour)
    {
        var date = TimeUtil.ParseCtStringToUtcDateTime(text);

        Assert.Equal((utcHour, DateTimeKind.Utc), (date.Hour, date.Kind));
        // Noon is 17:00 UTC in summer (five hours behind) and 18:00 in winter (six), so the hour
        // also tells whether daylight saving applies.
        Assert.Equal(utcHour == 17, BuiltInCentralTime.Create().IsDaylightSavingTime(date));
    }

    /// <summary>
    /// Units after the first get two digits. Without showEmpty, zero units are left out and do not
    /// use up the count, so 1.00:00:30 with two units gives "1d 30s"; half a second then gives an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("1.02:05:03", 3, true, "1d 02h 05m")]
    [InlineData("02:00:30", 3, false, "2h 00m 30s")]
    [InlineData("1.00:00:30", 2, false, "1d 30s")]
    [InlineData("1.02:00:00", 1, false, "1d")]
    [InlineData("00:00:00", 2, true, "0s")]
    [InlineData("00:00:00.5", 2, false, "")]
    public void DurationsShowTheirLargestUnits(string span, int units, bool showEmpty, string text) =>
        Assert.Equal(text, TimeUtil.StringFromTimespan(TimeSpan.Parse(span), units, showEmpty));

    [Fact]
    public void DatesAndStopwatchTexts()
    {
        Assert.Equal("1969-12-31T18:00:00 CT", TimeUtil.ConvertMsSince1970ToCtString(0));
        // The given day itself does not count: the next Tuesday after a Tuesday is seven days on.
        // The last Wednesday before it is six days back.
        Assert.Equal(ServerDate.AddDays(7), TimeUtil.GetNextDateOnDayOfWeek(ServerDate, DayOfWeek.Tuesday));
        Assert.Equal(ServerDate.AddDays(-6), TimeUtil.GetLastDateOnDayOfWeek(ServerDate, DayOfWeek.Wednesday));
        Assert.Equal("59:59.999", TimeUtil.TimeTextFromMilliseconds(3_599_999));
        Assert.Equal("01:02:03.004", TimeUtil.TimeTextFromMilliseconds(3_723_004));
        // 47 hours hold one whole day; the remainder is dropped, not rounded up.
        Assert.Equal("1 Day", TimeUtil.FormattedSingleUnitStringFromTimespan(TimeSpan.FromHours(47), "{0}{1}", " {0}", "Now"));
    }

    private void StepWhile(Func<bool> condition)
    {
        while (condition())
        {
            Host.Step(1);
        }
    }

    private static void TellTime(DateTime date, string source) => TimeManager.Instance.SetReceivedTimestampFromServer(
        (long)date.ToSecondsSince1970() * 1000, TimeManager.GetElapsedRealtime(), source);
}
