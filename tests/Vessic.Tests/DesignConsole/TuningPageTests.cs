/*
 * Checks the console pages for tuning clubs, abilities, a target position and line bends. Most
 * tests build a screen or helper directly, change it through its methods and then read the object
 * being tuned. ButtonTitles and Texts list a screen's visible controls, which shows whether it was
 * rebuilt after a change. The position tests also listen to the static error log, and the line
 * test reads the static list of drawn debug lines.
 */
using DesignConsole;
using GamePlay;
using Ormel.Graphics;
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using Trellon.DesignConsole;
using VodiPhysics;

namespace Vessic.Tests;

public class TuningPageTests
{
    /// <summary>
    /// The user action that a case of the override test performs: Flip for the two switches, Change
    /// for the typed values.
    /// </summary>
    public enum OverrideStep
    {
        SwitchOn,
        SwitchOff,
        TypeSameValue,
        TypeNewValue,
    }

    /// <summary>
    /// The cache is skipped only when the values in force change: switching either way changes
    /// SkipCache to match the switch except where the outcome column says otherwise, and a value
    /// typed while the override is off is stored but has no effect yet.
    /// </summary>
    [Theory]
    [InlineData(false, OverrideStep.SwitchOn, true, 50f)]
    [InlineData(true, OverrideStep.SwitchOff, false, 50f)]
    [InlineData(true, OverrideStep.TypeSameValue, false, 50f)]
    [InlineData(true, OverrideStep.TypeNewValue, true, 80f)]
    [InlineData(false, OverrideStep.TypeNewValue, false, 80f)]
    public void An_override_makes_the_bag_compute_again_only_when_an_override_in_force_changes(
        bool startsOn, OverrideStep step, bool skipsCache, float valueAfter)
    {
        var club = new ClubItem { DoOverridePower = startsOn, OverridePower = 50 };
        var bag = new VodiBag();
        // The override holds no value of its own; it reads and writes the club through these four
        // delegates.
        var power = new ClubStatsScreen.ClubOverride(
            "Power", bag, () => club.DoOverridePower, on => club.DoOverridePower = on, () => club.OverridePower, value => club.OverridePower = value);

        switch (step)
        {
            case OverrideStep.SwitchOn or OverrideStep.SwitchOff:
                power.Flip();
                break;
            case OverrideStep.TypeSameValue:
                // This is too close to 50 for a float to tell apart, so it arrives as exactly 50
                // and counts as no change.
                power.Change(50.000001f);
                break;
            default:
                power.Change(80);
                break;
        }

        Assert.Equal((skipsCache, valueAfter), (bag.SkipCache, club.OverridePower));
        // The title names what the next press will do, not the current state.
        Assert.Equal(club.DoOverridePower ? "Stop Power Override" : "Start Override Power", power.Title());
    }

    [Fact]
    public void Penalties_are_added_as_neutral_entries_and_removing_the_last_leaves_only_add()
    {
        var club = new ClubItem { ClubType = new ClubType() };
        var screen = new ClubStatsScreen.PenaltiesScreen(club);
        Assert.Equal(["Add"], ButtonTitles(screen));

        screen.AddPenalty();
        screen.AddPenalty();
        Assert.Equal(2, club.ClubType.SurfacePenalties.Length);
        // Factors of 1 leave control and power unchanged until someone edits the new entry.
        Assert.All(club.ClubType.SurfacePenalties, penalty => Assert.Equal((SurfaceType.PlayArea, 1f, 1f), (penalty.SurfaceType, penalty.ControlPrct, penalty.PowerPrct)));
        // Each penalty has its own Remove button, and Add comes last.
        Assert.Equal(["Remove", "Remove", "Add"], ButtonTitles(screen));

        // Kept by reference to prove that removing index 0 drops the first entry and leaves the
        // second object itself in place.
        SurfacePenalty kept = club.ClubType.SurfacePenalties[1];
        screen.RemovePenalty(0);
        Assert.Same(kept, Assert.Single(club.ClubType.SurfacePenalties));
        // The kept entry has moved down to index 0.
        screen.RemovePenalty(0);
        Assert.Empty(club.ClubType.SurfacePenalties);
        Assert.Equal(["Add"], ButtonTitles(screen));
    }

    [Fact]
    public void Pages_opened_away_from_a_hole_say_so()
    {
        // No hole is loaded in this class, so each page must show its notice as its only text.
        Assert.Equal([ClubStatsScreen.GoToAHoleFirst], Texts(new ClubStatsScreen()));
        Assert.Equal([PickClubScreen.NotFunctional], Texts(new PickClubScreen()));
    }

    /// <summary>
    /// Order does not matter and extra members are ignored, but x, y and z must all be present as
    /// numbers. Any other text leaves the target at zero.
    /// </summary>
    [Theory]
    [InlineData("{\"x\":1.5,\"y\":-2,\"z\":30}", 1.5f, -2f, 30f)]
    [InlineData("{\"z\":3,\"x\":1,\"y\":2,\"w\":9}", 1f, 2f, 3f)]
    [InlineData("{\"x\":1,\"y\":2}", 0f, 0f, 0f)]
    [InlineData("[1,2,3]", 0f, 0f, 0f)]
    [InlineData("{\"x\":\"1\",\"y\":2,\"z\":3}", 0f, 0f, 0f)]
    [InlineData("not json", 0f, 0f, 0f)]
    public void Only_a_json_vector_with_three_coordinates_becomes_the_target(string pasted, float x, float y, float z)
    {
        var screen = new GolfingGoToPositionScreen();
        List<LogEntry> errors = [];
        void Listen(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
            {
                errors.Add(entry);
            }
        }

        EngineLog.Written += Listen;
        try
        {
            screen.Paste(pasted);
        }
        finally
        {
            EngineLog.Written -= Listen;
        }

        Assert.Equal(new Vec3(x, y, z), screen.Target);
        // Zero coordinates mark the rejected cases, which must log exactly one error; a valid zero
        // vector would therefore not fit this test.
        Assert.Equal(x == 0 && y == 0 && z == 0, errors.Count == 1);
    }

    [Fact]
    public void A_copied_target_pastes_back_to_the_same_coordinates()
    {
        var screen = new GolfingGoToPositionScreen();
        screen.Paste("{\"x\":0.1,\"y\":123.456,\"z\":-7.25}");
        var other = new GolfingGoToPositionScreen();
        // The written form must keep enough digits for each float to come back exactly equal.
        other.Paste(PlainJson.Write(screen.Target));
        Assert.Equal(screen.Target, other.Target);
    }

    /// <summary>
    /// Neighbors loses only the self bit, Left gains it, and a range that already has it stays the
    /// same.
    /// </summary>
    [Theory]
    [InlineData(ClubTarget.TargetRange.SelfAndNeighbors, false, ClubTarget.TargetRange.Neighbors)]
    [InlineData(ClubTarget.TargetRange.Left, true, ClubTarget.TargetRange.Self | ClubTarget.TargetRange.Left)]
    [InlineData(ClubTarget.TargetRange.Self, true, ClubTarget.TargetRange.Self)]
    public void The_self_switch_changes_only_the_self_bit(ClubTarget.TargetRange range, bool self, ClubTarget.TargetRange expected) =>
        Assert.Equal(expected, ClubAbilityScreen.WithSelf(range, self));

    [Fact]
    public void An_ability_of_a_derived_kind_opens_in_the_object_editor_instead_of_its_base_kinds_controls()
    {
        var screen = new ClubAbilityScreen();
        screen.SetForAbility(new ClubItem.ActiveAbility { ActiveLevel = 3, Ability = new ShootSurfaceChainAbility { Name = "Skipping Stone" } });
        // The derived ability is offered as one button with its name, while the plain ChainAbility
        // below gets its controls directly and no button.
        Assert.Equal(["Skipping Stone"], ButtonTitles(screen));
        Assert.DoesNotContain("Chain To Brand:", Texts(screen));

        var chained = new ClubAbilityScreen();
        chained.SetForAbility(new ClubItem.ActiveAbility { Ability = new ChainAbility() });
        Assert.Empty(ButtonTitles(chained));
        Assert.Contains("Chain To Brand:", Texts(chained));
    }

    [Fact]
    public void A_line_is_green_where_it_runs_straight_and_red_where_it_bends_a_right_angle()
    {
        // The line list is static and may hold lines from elsewhere, so only those added after
        // this count are examined.
        int before = DebugDraw.Lines.Count;
        // An angle of zero counts as unset and is replaced by the default during the analysis.
        var analyze = new LineAnalyze { ConcerningAngle = 0 };
        analyze.AnalyzeAngle(Vec3.Zero, Vec3.Right, Vec3.Right * 2);
        analyze.AnalyzeAngle(Vec3.Zero, Vec3.Right, Vec3.Right + Vec3.Forward);
        Assert.Equal(LineAnalyze.DefaultConcerningAngle, analyze.ConcerningAngle);

        DebugLine[] drawn = [.. DebugDraw.Lines.Skip(before)];
        Assert.Equal(4, drawn.Length);
        Assert.Equal([Color.Green, Color.Green, Color.Red, Color.Red], drawn.Select(line => line.Color));
        // The first line runs from the middle of the incoming segment, (0.5, 0, 0), to the corner
        // at (1, 0, 0).
        Assert.Equal((new Vec3(0.5f, 0, 0), Vec3.Right), (drawn[0].From, drawn[0].To));
    }

    private static List<string> ButtonTitles(DesignConsoleScreen screen) =>
        [.. screen.Controls.OfType<DesignConsoleButtonControl>().Select(button => button.Title)];

    /// <summary>
    /// A text with a getter is computed when shown, so the getter takes precedence over the stored
    /// text. Empty texts, used for spacing, are dropped.
    /// </summary>
    private static List<string> Texts(DesignConsoleScreen screen) =>
        [.. screen.Controls.OfType<DesignConsoleTextControl>().Select(text => text.TextGetter?.Invoke() ?? text.Text).Where(text => text.Length > 0)];
}
