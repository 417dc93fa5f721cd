using Trellon.DependencyInjection;
using Trellon.Util;

namespace Trellon.DesignConsole;

/// <summary>
/// The console's clock: the engine's time scale, and the game's clock moved onto the device's with an offset that the
/// step buttons change. The offset acts only while device time is on; both live in the console's switches.
/// </summary>
public partial class DesignConsoleTimeScreen : DesignConsoleScreen
{
    public const double Minute = 60;
    public const double Hour = Minute * 60;
    public const double Day = Hour * 24;
    public const double Week = Day * 7;
    public const double Month = Week * 4;
    public const double Year = Day * 365;

    /// <summary>23:59:30, in seconds after midnight.</summary>
    private const double AlmostMidnight = Day - 30;

    private static readonly Color AddColor = new(0, 1, 0);
    private static readonly Color SubtractColor = new(1, 0, 0);

    private static TimeSpan _customTime;

    static DesignConsoleTimeScreen() => Engine.Resetting += () => _customTime = TimeSpan.Zero;

    public DesignConsoleTimeScreen()
        : base("Time") => _stopwatchElapsedDiffOnStart = StopwatchElapsedDifference();

    /// <summary>The step buttons' amounts in seconds, by title; the custom one follows its edits.</summary>
    public static IReadOnlyList<(Func<string> Title, Func<double> Seconds)> TimeAmounts { get; } =
    [
        (() => "Minute (60)", () => Minute),
        (() => "Hour (Minute * 60)", () => Hour),
        (() => "Day (Hour * 24)", () => Day),
        (() => "Week (Day * 7)", () => Week),
        (() => "Month (Week * 4)", () => Month),
        (() => "Year (Day * 365)", () => Year),
        (() => $"_customTime ({CustomTimeText})", () => _customTime.TotalSeconds),
    ];

    public static TimeSpan CustomTime
    {
        get => _customTime;
        set => _customTime = value;
    }

    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager { get; set; } = null!;

    private static string CustomTimeText => _customTime.ToString("c", System.Globalization.CultureInfo.InvariantCulture);

    private IConstants Constants => ConstantsManager.Constants;

    public static void EditCustomTime(ButtonClickParameters click) => click.Displayer.PushScreen(CustomTimeScreen());

    public override void OnPush()
    {
        AddSlider("Time Scale", 0, 5, () => Time.Scale, scale => Time.Scale = scale);
        AddButton("Reset Time Scale", () => Time.Scale = 1);
        AddSelectionGrid("Use Local Device Time", () => Constants.UseLocalTime ? 0 : 1, ["On", "Off"], option => ToggleUseLocalTime(option == 0));
        foreach (var (title, seconds) in TimeAmounts)
        {
            AddButton(() => "Add 1 " + title(), _ => AddTime(seconds)).BackgroundColor = AddColor;
            AddButton(() => "Subtract 1 " + title(), _ => AddTime(() => -seconds())).BackgroundColor = SubtractColor;
        }

        AddButton("Edit _customTime", EditCustomTime);
        AddButton("Set to 11:59:30 PM", () => SkipToAlmostMidnight(GameTime.Now));
        AddButton("Set LOCAL to 11:59:30 PM", () => SkipToAlmostMidnight(GameTime.Now.ToLocalTime()));
        AddButton("Reset Time Offset", ResetTimeOffset);
    }

    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        base.OnGUI(displayer);
        ShowDiagnostics();
    }

    public void ToggleUseLocalTime(bool useLocalTime)
    {
        if (useLocalTime == Constants.UseLocalTime)
        {
            return;
        }

        Constants.UseLocalTime = useLocalTime;
        PostNotification();
    }

    public void ResetTimeOffset()
    {
        Constants.LocalTimeSecondsOffset = 0;
        PostNotification();
    }

    public void AddTime(Func<double> seconds)
    {
        Constants.LocalTimeSecondsOffset += seconds();
        PostNotification();
    }

    /// <summary>Moves the clock to 23:59:30 of <paramref name="now"/>'s day, back when it is already later.</summary>
    public void SkipToAlmostMidnight(DateTime now)
    {
        var target = now.Date.AddSeconds(AlmostMidnight);
        Constants.LocalTimeSecondsOffset += (target - now).TotalSeconds;
        PostNotification();
    }

    /// <summary>Tells those who plan by the clock that it moved; only while the game follows the device's clock.</summary>
    private void PostNotification()
    {
        if (Constants.UseLocalTime)
        {
            NotificationCenter.DefaultCenter.PostNotification(new TimeChangeNotification());
        }
    }
}
