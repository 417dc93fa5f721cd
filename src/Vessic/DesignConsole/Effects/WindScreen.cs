using System.Globalization;
using Audio;
using Courses;
using GamePlay;
using GameUI;
using Menu;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using UserData;
using VodiPhysics;

namespace DesignConsole;

/// <summary>
/// The current hole's wind: its speed in two units, the stored values, the direction from tee and ball to the flag; the
/// level-dependent rules, a new random wind, the ranges it is drawn from and the leaf wind's strength.
/// </summary>
public class WindScreen : DesignConsoleScreen
{
    public const string NotInHole = "Not In Hole";
    public const double MilesPerHourPerMetrePerSecond = 2.23694;

    private GameContext? gameContext;

    /// <summary>
    /// While on, a newly drawn wind is shifted and widened by the player's level and rank, and the wind grows with height
    /// along a fixed curve; while off, the course's own range and a logarithmic profile apply. The course conditions keep
    /// the switch, since the flight reads it.
    /// </summary>
    public static bool UseLevelDependentValues
    {
        get => CourseConditions.UseLevelDependentValues;
        set => CourseConditions.UseLevelDependentValues = value;
    }

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    public CourseConditions? Conditions => GroundsKeeper.CourseConditions;

    public bool HasGrounds => Conditions is not null;

    public static WindControl? Wind => WindControl.Instance;

    public static bool HasWind => Wind is not null;

    /// <summary>Degrees from the world's forward axis to the flat way from the start to the flag, clockwise seen from above.</summary>
    public static float DirectionToFlag(Vec3 start, Vec3 flag) => Vec3.SignedAngle(Vec3.Forward, (flag - start).WithY(0), Vec3.Up);

    public override void OnPush()
    {
        base.OnPush();
        BuildControls();
    }

    public override void OnShow()
    {
        base.OnShow();
        BuildControls();
    }

    /// <summary>Draws a new wind from the ranges and lets the sound, the leaves and the indicator know.</summary>
    public void RandomizeWind()
    {
        if (Wind is not { } wind || Conditions is not { } conditions)
        {
            return;
        }

        conditions.Randomize(SaveManager.CurrentSaveGame);
        SceneObject.FindComponent<WindSoundPlayer>()?.ForceUpdateSound();
        wind.ForceUpdateValues();
        if (gameContext is not null)
        {
            SceneObject.FindComponent<WindIndicator>()?.UpdateAll(gameContext);
        }
    }

    /// <summary>A wind's speed in miles per hour, to fifteen digits, so that 10 m/s reads 22.3694 and not its binary tail.</summary>
    public static string MilesPerHour(float metresPerSecond) =>
        ((double)metresPerSecond * MilesPerHourPerMetrePerSecond).ToString("G15", CultureInfo.CurrentCulture);

    private static string Number(float value) => value.ToString(CultureInfo.CurrentCulture);

    private void BuildControls()
    {
        RemoveAllControls();
        gameContext = TransitionControl.GetActiveSceneGameContext();
        AddSpeeds();
        AddDirections();
        AddRanges();
        AddLeaves();
        AddSpace();
        AddButton("Wind Lines", click => click.Displayer.PushScreen(new WindLineScreen()));
    }

    private void AddSpeeds()
    {
        AddSpace();
        AddText("Wind Speed at 10m height:");
        AddText("meters per second", () => Conditions is { } conditions ? Number(WindLength(conditions)) : NotInHole);
        AddText("miles per hour", () => Conditions is { } conditions ? MilesPerHour(WindLength(conditions)) : NotInHole);
        AddSpace();
        AddText("Wind Direction", () => Conditions is { } conditions ? Number(conditions.WindDirection) : NotInHole);
        AddText("Wind Speed", () => Conditions is { } conditions ? Number(conditions.WindSpeedAtTenMeters) : NotInHole);
        AddSpace();
    }

    private float WindLength(CourseConditions conditions) => conditions.GetWindSpeed(VideDizora).Length;

    private void AddDirections()
    {
        AddText("Direction from Tee to Flag: ", () => FlagDirection(management => management.TeeMarker.Transform.Position));
        AddText("Direction from Ball to Flag: ", () => FlagDirection(management => management.VodiPlayer.GetBallHandler().Position));
        AddSpace();
        AddSelectionGrid("Use Level Dependent Values", () => UseLevelDependentValues ? 0 : 1, ["On", "Off"], option => UseLevelDependentValues = option == 0);
        AddButton("Randomize Wind", RandomizeWind);
    }

    private string FlagDirection(Func<GameContextGameManagement, Vec3> start)
    {
        if (gameContext?.GameManagement is not { FlagHole: { } flag } management || !flag.Exists())
        {
            return NotInHole;
        }

        return Number(DirectionToFlag(start(management), flag.Transform.Position));
    }

    private void AddRanges()
    {
        AddConditionField("Wind Direction Min:", conditions => ref conditions.WindDirectionMin);
        AddConditionField("Wind Direction Max:", conditions => ref conditions.WindDirectionMax);
        AddConditionField("Wind Speed Min:", conditions => ref conditions.WindSpeedAtTenMetersMin);
        AddConditionField("Wind Speed Max:", conditions => ref conditions.WindSpeedAtTenMetersMax);
        AddSpace();
    }

    private void AddConditionField(string label, FieldOf<CourseConditions> field) =>
        AddFloatTextField(label, () => Conditions is { } conditions ? field(conditions) : 0, value =>
        {
            if (Conditions is { } conditions)
            {
                field(conditions) = value;
            }
        });

    private void AddLeaves()
    {
        AddWindField("Leaf Vertical Strength:", float.MinValue, wind => ref wind.LeafVerticalStrength);
        AddWindField("Leaf Strength Scale:", 0, wind => ref wind.LeafStrengthScale);
    }

    private void AddWindField(string label, float min, FieldOf<WindControl> field) =>
        AddFloatTextField(label, min, float.MaxValue, () => Wind is { } wind ? field(wind) : 0, value =>
        {
            if (Wind is { } wind)
            {
                field(wind) = value;
                wind.ForceUpdateValues();
            }
        });
}
