/*
 * Steps a tournament timer by hand to check the exact text it writes and that its frames allocate
 * no memory on the calling thread. SteppedTimer replaces the frame time and the clock with fixed
 * values, and TournamentHud.Timer must set it up before the first Frame. Each test lets one frame
 * write the texts, then measures twenty more.
 */
using Tournaments.View;
using Vessic.Scenes;

namespace Vessic.Tests.Tournaments;

/// <summary>The timer over a tournament hole is stepped every frame of play; a frame that changes nothing it shows costs nothing.</summary>
public sealed class TournamentTimerTests
{
    [Theory]
    [InlineData(false, "<size=1em><mspace=0.45em>00</mspace>:<mspace=0.45em>00</mspace></size>")]
    [InlineData(true, "<size=1em><mspace=0.45em>00</mspace>:<mspace=0.45em>00</mspace></size><size=0.88em>.<mspace=0.45em>0</size><size=0.82em>0</size><size=0.76em>0</mspace></size>")]
    public void A_still_timer_and_its_countdown_are_written_once_and_then_cost_their_frames_nothing(bool showMilliseconds, string shown)
    {
        var timer = new SteppedTimer { ShowMilliseconds = showMilliseconds };
        TournamentHud.Timer(timer);
        // This first frame writes the texts, so its allocations fall outside the measured stretch.
        timer.Frame();
        Assert.Equal(shown, timer.TimerText.Text);
        Assert.Equal("Tournament ends in <mspace=0.45em>05</mspace>:<mspace=0.45em>00</mspace>", timer.EndOfTournamentText.Text);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 20; frame++)
        {
            timer.Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The clock goes from -300,000 to -240,000 ms, five minutes left to four, which shows that
        // the quiet frames had not stopped the countdown.
        timer.ClockMilliseconds += 60_000;
        timer.Frame();
        Assert.Equal("Tournament ends in <mspace=0.45em>04</mspace>:<mspace=0.45em>00</mspace>", timer.EndOfTournamentText.Text);
    }

    [Fact]
    public void A_running_speed_timer_shows_each_thousandth_and_its_frames_still_cost_nothing()
    {
        var timer = new SteppedTimer { ShowMilliseconds = true };
        TournamentHud.Timer(timer);
        timer.Run();
        timer.Frame();
        var first = timer.TimerText.Text;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 20; frame++)
        {
            timer.Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(first, timer.TimerText.Text);
        Assert.Equal(TournamentTimeStrings.TimeTextFromMilliseconds((int)(timer.TotalTime * 1000), out _, true), timer.TimerText.Text);
        // One frame before the measurement and twenty within it make 21 / 60 = 0.35 s, hence the
        // digits 3, 5 and 0.
        Assert.EndsWith("<size=0.88em>.<mspace=0.45em>3</size><size=0.82em>5</size><size=0.76em>0</mspace></size>", timer.TimerText.Text);
    }

    /// <summary>A timer stepped by hand, five minutes before the end of its tournament, outside any hole.</summary>
    private sealed class SteppedTimer : TournamentTimer
    {
        /// <summary>
        /// Counted relative to the tournament's end, so a negative value is time still left.
        /// </summary>
        public long ClockMilliseconds { get; set; } = -300_000;

        protected override float DeltaTime => 1 / 60f;

        protected override long NowMilliseconds => ClockMilliseconds;

        public void Frame() => OnUpdate();

        /// <summary>
        /// Without this the frames leave the running time at zero, as the still timer's test relies
        /// on.
        /// </summary>
        public void Run() => DoUpdateTime = true;

        protected override void OnStart()
        {
        }
    }
}
