/*
 * Keeps and draws the clock of a tournament hole. When the hole reaches its Start state, OnStart
 * hides the timer outside tournaments; otherwise it registers the state handlers, loads the time
 * of earlier holes and picks up any resumed strokes. Those handlers run, stop and cap the clock
 * through DoUpdateTime and MaxCurrentTime. OnUpdate then advances CurrentTime, smooths colour,
 * scale and opacity, and writes the run time and countdown only when their text changes. Run times
 * are held in seconds, the tournament's end in milliseconds.
 */
using System.Globalization;
using GamePlay;
using GameUI;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;
using static GamePlay.VodiStates;

namespace Tournaments.View;

/// <summary>
/// The timer of a tournament hole: the run's own time (aiming and flight of every stroke, over every hole so far), the strokes,
/// the rings when the tournament asks for them, and a countdown in the last ten minutes of the tournament.
/// </summary>
public partial class TournamentTimer : HudComponent
{
    public const string StrokesFormat = "<b><size=2.2em><mspace=0.45em>{0:D2}</mspace></size></b>  <voffset=1.1em><size=0.8em>strokes</size></voffset>";

    public Label ScoreText = null!;
    public Label TimerText = null!;
    public Label RingText = null!;
    public Label EndOfTournamentText = null!;
    public Label SpeedTournamentTimerText = null!;
    public SceneObject VisualRoot = null!;
    public SceneObject RingGroup = null!;
    public SceneObject CountdownObject = null!;
    public SceneObject StrokeTimerObject = null!;
    public SceneObject SpeedTournamentTimerObject = null!;
    public UiRect TimerTextTransform = null!;
    public CanvasGroup CanvasGroup = null!;
    /// <summary>
    /// With this plain white gradient and the constant curves below, the states still move but
    /// nothing on screen changes colour or size.
    /// </summary>
    public Gradient ColorByState = new((0, Color.White), (1, Color.White));
    public Curve RootScaleByState = Curve.Constant(1);
    public Curve TextScaleByState = Curve.Constant(1);
    public float TimerColorStateChangeTime = 0.3f;
    public float ScoreColorStateChangeTime = 0.5f;
    public float ScaleStateChangeTimeToInactive = 0.4f;
    public float ScaleStateChangeTimeToActive = 0.1f;
    public float OpacityChangeTime = 0.25f;
    public Vec2 TimeTextAnchoredPositionIfStrokeCountIsNotTripleDigit;
    public Vec2 TimeTextAnchoredPositionIfStrokeCountIsTripleDigitOrHigher;
    public string EndOfTournamentStringFormat = "Ends in {0}";
    public bool ShowMilliseconds;

    /// <summary>
    /// Reused for each write, and sized by the constant that WriteTime is meant to fit in.
    /// </summary>
    private readonly char[] timerCharacters = new char[TournamentTimeStrings.TimeTextCapacity];
    /// <summary>
    /// Each Cur field is a smoothed value and its Vel the speed that SmoothDamp carries from one
    /// frame to the next, so both must outlive the frame.
    /// </summary>
    private float timerColorStateCur;
    private float timerColorStateVel;
    private float scoreColorStateCur;
    private float scoreColorStateVel;
    private float scaleStateCur;
    private float scaleStateVel;
    private float opacityCur;
    private float opacityVel;
    /// <summary>
    /// Tee-off sets this and the Start state clears it; opacityCur follows it gradually.
    /// </summary>
    private bool shouldBeVisible;
    private bool isRegistered;
    /// <summary>
    /// In milliseconds since 1970, the same scale as NowMilliseconds, from which UpdateCountdown
    /// takes the difference.
    /// </summary>
    private long tournamentPlayEndTime;
    private long secondsToTournamentEnd;
    private float lastTimerValue;
    private int timerTextFontSize = 24;
    /// <summary>
    /// No key that ShowTime builds from an int can equal this value, so the first time is sure to
    /// be written.
    /// </summary>
    private long shownTimerKey = long.MinValue;
    private long shownCountdownSeconds = long.MinValue;

    public float PreviousHolesTime { get; private set; }

    public float CurrentHoleTime { get; private set; }

    public float CurrentTime { get; private set; }

    public bool DoUpdateTime { get; protected set; }

    /// <summary>
    /// Upper limit for CurrentTime in seconds; zero or less means no limit.
    /// </summary>
    public float MaxCurrentTime { get; private set; } = -1;

    public int LastScoreReceived { get; private set; }

    public int SpeedTournamentTimerFontSize { get; set; } = 40;

    /// <summary>The run's time shown now, in seconds.</summary>
    public float TotalTime => CurrentTime + CurrentHoleTime + PreviousHolesTime;

    public long SecondsToTournamentEnd => secondsToTournamentEnd;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    protected virtual float DeltaTime => Time.Delta;

    /// <summary>The game's clock, in milliseconds since 1970.</summary>
    protected virtual long NowMilliseconds => (long)(GameTime.Now - DateTime.UnixEpoch).TotalMilliseconds;

    protected virtual string ScoreTextText
    {
        get => ScoreText.Text;
        set => ScoreText.Text = value;
    }

    protected virtual Color ScoreTextColor
    {
        get => ScoreText.Color;
        set => ScoreText.Color = value;
    }

    /// <summary>The run time's text, as characters: a running speed timer writes it every frame and makes no string for it.</summary>
    protected virtual ReadOnlySpan<char> TimerTextText
    {
        get => TimerText.TextSpan;
        set => TimerText.SetText(value);
    }

    protected virtual Color TimerTextColor
    {
        get => TimerText.Color;
        set => TimerText.Color = value;
    }

    protected virtual float TimerTextFontSize
    {
        get => TimerText.FontSize;
        set => TimerText.FontSize = value;
    }

    protected virtual Vec3 VisualRootLocalScale
    {
        get => VisualRoot.Transform.LocalScale;
        set => VisualRoot.Transform.LocalScale = value;
    }

    protected virtual Vec3 TimerTextLocalScale
    {
        get => TimerText.Transform.LocalScale;
        set => TimerText.Transform.LocalScale = value;
    }

    protected override void OnStart()
    {
        // The overload that takes a GameContext is meant here. It is registered before the object
        // is switched off, and it switches the object on again when a tournament hole starts.
        AtStartOf([State.Start], OnStart);
        isRegistered = false;
        SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (DoUpdateTime)
        {
            var next = CurrentTime + DeltaTime;
            // With a cap of 7, a time of 6.99 and a frame of 0.02 end at 7 and not at 7.01.
            CurrentTime = MaxCurrentTime > 0 && next > MaxCurrentTime ? MaxCurrentTime : next;
        }

        var total = TotalTime;
        // The clock counts as idle when the total has moved by less than about a millionth of
        // itself. At 100 seconds that is 0.0001, so an ordinary frame of 0.016 counts as running.
        var idle = Math.Abs(total - lastTimerValue) < Math.Max(0.000001f * Math.Max(Math.Abs(total), Math.Abs(lastTimerValue)), float.Epsilon * 8);
        lastTimerValue = total;
        Smooth(idle ? 0 : 1, idle);
        ApplyLooks();
        ShowTime((int)(total * 1000));
        TimerTextFontSize = timerTextFontSize;
        UpdateCountdown();
    }

    private void OnStart(GameContext context)
    {
        var isTournament = context.GameType == GameType.Tournament;
        VisualRoot.SetActive(isTournament);
        SceneObject.SetActive(isTournament);
        if (!isTournament)
        {
            return;
        }

        // A speed tournament swaps the label that TimerText refers to, so the later writes of
        // text, colour, scale and font size reach the speed timer without a second path.
        if (context.ScoreMetric == ScoreMetricType.Speed)
        {
            StrokeTimerObject.SetActive(false);
            SpeedTournamentTimerObject.SetActive(true);
            TimerText = SpeedTournamentTimerText;
            ShowMilliseconds = true;
            // Forgets the last key, so that the newly chosen label gets its text even if the time
            // has not moved.
            shownTimerKey = long.MinValue;
            timerTextFontSize = SpeedTournamentTimerFontSize;
        }

        // Comes after the early return, so a hole outside a tournament adds no handlers.
        RegisterOnce();
        (CurrentTime, PreviousHolesTime, CurrentHoleTime, opacityCur, opacityVel, shouldBeVisible) = (0, 0, 0, 0, 0, false);
        tournamentPlayEndTime = context.GameCutoffTime;
        // Must follow the reset above, which zeroes this value. The save counts in milliseconds,
        // so 83,500 becomes 83.5 seconds.
        PreviousHolesTime = VessicSaveManager.CurrentSaveGame.TournamentSaveManager.GetTotalMillisecondsSoFar(context.GameID) * 0.001f;
        if (ResumedStrokes(context) is { } saved)
        {
            // An empty array sums to 0. At tee-off UpdateTeeOffTime splits the same strokes anew,
            // taking the last one out of this sum.
            CurrentHoleTime = saved.Sum(stroke => stroke.StrokeTime + stroke.TravelTime);
            CurrentTime = context.GameProgress.PartialGame!.StrokeTime;
        }

        UpdateStrokeCount(context, atStart: true);
        UpdateRingCount(context);
    }

    /// <summary>
    /// The text is written again only when what it shows changes: each thousandth, or each second without them. It is written
    /// into a buffer that the label copies, as a running speed timer changes it every frame.
    /// </summary>
    private void ShowTime(int milliseconds)
    {
        // Whole-second keys are negative and millisecond keys are not, so the two modes cannot be
        // mistaken for each other. Without milliseconds, 0 to 999 give -1 and 61,500 gives -62.
        var key = ShowMilliseconds ? milliseconds : -1L - (milliseconds / 1000);
        if (key == shownTimerKey)
        {
            return;
        }

        shownTimerKey = key;
        var length = TournamentTimeStrings.WriteTime(timerCharacters, milliseconds, ShowMilliseconds, out _);
        TimerTextText = timerCharacters.AsSpan(0, length);
    }

    private void UpdateCountdown()
    {
        var left = tournamentPlayEndTime - NowMilliseconds;
        secondsToTournamentEnd = left / 1000;
        // At 599,999 milliseconds the text reads 09:59 and at 1000 it reads 00:01. Outside that
        // range, and after the end when the difference is negative, the countdown is hidden.
        var show = left is >= 1000 and <= 599_999;
        CountdownObject.SetActive(show);
        // The text is formatted once for each new second, though this runs every frame.
        if (show && secondsToTournamentEnd != shownCountdownSeconds)
        {
            shownCountdownSeconds = secondsToTournamentEnd;
            EndOfTournamentText.Text = string.Format(CultureInfo.CurrentCulture, EndOfTournamentStringFormat, TournamentTimeStrings.CountdownTextFromSeconds(secondsToTournamentEnd));
        }
    }

    private void Smooth(float target, bool idle)
    {
        var delta = DeltaTime;
        timerColorStateCur = Maths.SmoothDamp(timerColorStateCur, target, ref timerColorStateVel, TimerColorStateChangeTime, float.PositiveInfinity, delta);
        // The score's target stays 0; only the kick given by UpdateStrokeCount lifts it, and this
        // brings it back down.
        scoreColorStateCur = Maths.SmoothDamp(scoreColorStateCur, 0, ref scoreColorStateVel, ScoreColorStateChangeTime, float.PositiveInfinity, delta);
        // With the default times the timer grows quickly once the clock runs (0.1) and settles
        // more slowly when it stops (0.4).
        var scaleTime = idle ? ScaleStateChangeTimeToInactive : ScaleStateChangeTimeToActive;
        scaleStateCur = Maths.SmoothDamp(scaleStateCur, target, ref scaleStateVel, scaleTime, float.PositiveInfinity, delta);
        opacityCur = Maths.SmoothDamp(opacityCur, shouldBeVisible ? 1 : 0, ref opacityVel, OpacityChangeTime, float.PositiveInfinity, delta);
    }

    private void ApplyLooks()
    {
        VisualRootLocalScale = SignedScale(VisualRootLocalScale, RootScaleByState.Evaluate(scaleStateCur));
        TimerTextLocalScale = SignedScale(TimerTextLocalScale, TextScaleByState.Evaluate(scaleStateCur));
        TimerTextColor = ColorByState.Evaluate(timerColorStateCur);
        ScoreTextColor = ColorByState.Evaluate(scoreColorStateCur);
        CanvasGroup.Alpha = opacityCur;
        // Two digits hold up to 99 strokes; from 100 the score needs a third, and the time takes
        // its other position.
        TimerTextTransform.AnchoredPosition = LastScoreReceived < 100
            ? TimeTextAnchoredPositionIfStrokeCountIsNotTripleDigit
            : TimeTextAnchoredPositionIfStrokeCountIsTripleDigitOrHigher;
    }

    /// <summary>
    /// Keeps the sign of each axis, so a mirrored label stays mirrored: (-1, 1, 1) at scale 1.2
    /// becomes (-1.2, 1.2, 1.2).
    /// </summary>
    private static Vec3 SignedScale(Vec3 current, float scale) =>
        new(MathF.CopySign(scale, current.X), MathF.CopySign(scale, current.Y), MathF.CopySign(scale, current.Z));
}
