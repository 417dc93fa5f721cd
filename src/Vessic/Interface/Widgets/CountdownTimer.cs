using System.Globalization;
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>Counts a label down to a date. The end is fixed once, so changing the device's clock does not move it.</summary>
public sealed class CountdownTimer : Component
{
    public Label Text = null!;
    public string Format = "{0}";
    public bool UseServerTime;

    /// <summary>Writes the largest few units, in place of hours, minutes and seconds.</summary>
    public bool UseTimeUtil;
    public int UnitsToDisplay = 2;
    public bool DisplayNegativeTime;
    public string? NegativeTimeReplacement;
    public int FlashSeconds;
    public FlashingText? FlashingText;

    private TimeSpan? _previousTimeRemaining;
    private TimeSpan displayedTimeRemaining;
    private bool isSet;

    public event EventHandler? OnCountdownComplete;

    /// <summary>In whole seconds of real time since the game started.</summary>
    public int EndTime { get; private set; }

    public TimeSpan DisplayedTimeRemaining => displayedTimeRemaining;

    [Transient]
    public DateTime CountingTo { set => SetupTimer(value); }

    public void SetupTimer(DateTime target)
    {
        TimeSpan remaining = target.ToUniversalTime() - (UseServerTime ? TimeUtil.BestGuessCurrentDateTime : GameTime.Now);
        EndTime = (int)(Time.RealExact + Math.Truncate(remaining.TotalSeconds));
        _previousTimeRemaining = null;
        isSet = true;
    }

    protected override void OnUpdate()
    {
        var left = TimeSpan.FromSeconds(EndTime - (long)Time.RealExact);
        if (!isSet || left == _previousTimeRemaining)
        {
            return;
        }

        bool wasOver = (UseTimeUtil ? displayedTimeRemaining : _previousTimeRemaining) < TimeSpan.Zero;
        _previousTimeRemaining = left;
        TimeUtil.UpdateTimespanUnits(left, UnitsToDisplay, ref displayedTimeRemaining);
        Show(left);
        Flash(FlashSeconds > 0 && left.TotalSeconds < FlashSeconds);
        if (!wasOver && left < TimeSpan.Zero)
        {
            OnCountdownComplete?.Invoke(this, EventArgs.Empty);
        }
    }

    /// <summary>Writes the time left into the label in the timer's format; a format with one plain slot costs no string.</summary>
    private void Show(TimeSpan left)
    {
        bool hidden = left < TimeSpan.Zero && !DisplayNegativeTime;
        if (hidden && !string.IsNullOrEmpty(NegativeTimeReplacement))
        {
            Text.Text = NegativeTimeReplacement;
            return;
        }

        Span<char> time = stackalloc char[TimeUtil.LongestTimespanText];
        time = time[..WriteTime(hidden ? TimeSpan.Zero : left, time)];
        Text.SetFormatted(Format, time);
    }

    private int WriteTime(TimeSpan left, Span<char> destination)
    {
        if (UseTimeUtil)
        {
            return TimeUtil.WriteTimespan(left, destination, UnitsToDisplay, showSmallestEmptyUnits: true);
        }

        left.TryFormat(destination, out int written, left.Days >= 1 ? "%d'd '%h'h'" : "g", CultureInfo.InvariantCulture);
        return written;
    }

    private void Flash(bool on)
    {
        if (on)
        {
            (FlashingText ??= Text.GetOrAdd<FlashingText>()).StartFlashing();
        }
        else
        {
            FlashingText?.StopFlashing();
        }
    }
}
