/*
 * Checks the course catalogue: how level identifiers and scene names are read and written, which
 * scenes a hole location loads, and whether the course data is complete and fits its maps. Lenient
 * parsing is tested with the problems logged on the host, since bad input is mostly reported there
 * instead of thrown. Level identifiers count holes from 0 while scene names count from 1, so the
 * first hole of Mossbend is Mossbend_0 in one and Mossbend_H01 in the other.
 */
using Menu;
using RedaRuzaRavi;

namespace Vessic.Tests;

public class CatalogueTests : CourseTest
{
    /// <summary>
    /// Spaces and letter case are forgiven, and version and score are cut off, so " mossbend _ 1
    /// _2:5" means Mossbend_1. A hole number that cannot be read becomes -1. Mossbend_18 fails
    /// because 18 holes counted from 0 end at 17.
    /// </summary>
    [Theory]
    [InlineData("Mossbend_1", 1, "Mossbend_1", null)]
    [InlineData(" mossbend _ 1 _2:5", 1, "Mossbend_1", null)]
    [InlineData("Mossbend", null, "Mossbend_-1", "Hole number was formatted improperly.")]
    [InlineData("Mossbend_x", null, "Mossbend_-1", "Hole number was formatted improperly.")]
    [InlineData("Mossbend_18", null, "Mossbend_18", "Mossbend does not contain hole $18")]
    [InlineData("Nowhere_3_1:4", null, "Nowhere_3", "Course not set in Nowhere_3_1.")]
    public void Level_identifiers_resolve_or_say_why_not(string levelId, int? index, string trimmed, string? complaint)
    {
        Assert.Equal(index, HoleUtil.HoleFromLevelID(levelId)?.HoleIndex);
        // Read before TrimId is called, so the complaint comes from the lookup alone;
        // SingleOrDefault also fails if there were more than one.
        Assert.Equal(complaint, Host.Problems.Select(problem => problem.Message).SingleOrDefault());
        Assert.Equal(trimmed, HoleUtil.TrimId(levelId));
    }

    [Fact]
    public void Level_identifiers_carry_version_and_score_only_when_positive()
    {
        Hole first = Courses["Mossbend"].Holes[0];
        // This reads as hole index 0, version 1, score 4. The fake identifier below is given zeros
        // and so gets neither suffix.
        Assert.Equal("Mossbend_0_1:4", HoleUtil.LevelIDFromHole(first, 4));
        Assert.Equal("FakeHole_7", HoleUtil.GetFakeLevelId(0, 0));
        Assert.Equal((2, 5), (HoleUtil.HoleVersionFromLevelID("Mossbend_3_2:5"), HoleUtil.ScoreFromLevelID("Mossbend_3_2:5")));
        // A missing version reads as 0, but a score that is not a number as -1. A blank identifier
        // is the one case here that throws.
        Assert.Equal((0, -1), (HoleUtil.HoleVersionFromLevelID("Mossbend"), HoleUtil.ScoreFromLevelID("Mossbend_3:x")));
        Assert.Throws<ArgumentException>(() => HoleUtil.HoleFromLevelID(" "));
        Assert.Equal(1.1f, HoleUtil.Difficulty(new Hole { Par = 4 }, 4, 0f), 0.0001f);
    }

    /// <summary>
    /// Hole numbers are padded to two digits, and version 2 with hole 4 becomes H24. MainMenu is
    /// known only in its exact case; in lower case it is taken for an unknown course and reported.
    /// A skybox without a course name falls back to the shared one, unreported.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", "MainMenu", false)]
    [InlineData("mainmenu", "UNKNOWN_H", true)]
    [InlineData("harrow hole 7", "Harrowmere_H07", false)]
    [InlineData("galecrest_v2_h4", "Galecrest_H24", false)]
    [InlineData("Thistlecay_H17_drive", "Thistlecay_H17_DriveTarget", false)]
    [InlineData("Ambervale_H05_Targets", "Ambervale_H05_Targets", false)]
    [InlineData("night_skybox", "Addressable_Skybox", false)]
    public void Scene_names_are_spelled_one_way_and_unknown_courses_are_reported(string input, string spelled, bool reported)
    {
        Assert.Equal(spelled, SceneTarget.SpellCheckSceneName(input));
        Assert.Equal(reported, Host.Problems.Any(problem => problem.Message.StartsWith("course name isn't known!", StringComparison.Ordinal)));
    }

    [Fact]
    public void Locations_compare_by_add_on_names_and_all_their_scenes_load()
    {
        Hole hole = Courses["Mossbend"].Holes[0];
        // The tilde stands for the hole's own scene name, so "~_drive" ends up as
        // Mossbend_H01_DriveTarget. The blank and "VodiUI" add no scene to the expected list.
        var location = new HoleLocation(hole, ["~_Targets", " ", "VodiUI", "~_drive", "mossbend skybox", "Skybox_Dusk"]);
        // The second location has a copied array, so a set of one shows that equality and hash
        // code go by the names and not by the array. No add-ons and an empty array still count as
        // different.
        Assert.Single(new HashSet<HoleLocation> { location, new(hole, [.. location.AddOns!]) });
        Assert.NotEqual(new HoleLocation(hole), new HoleLocation(hole, []));
        Assert.Equal(
            ["Mossbend_H01", "Mossbend_H01_Targets", "Mossbend_H01_DriveTarget", "Mossbend_Skybox", "Addressable_Skybox"],
            location.GetSceneAddresses().Select(address => SceneLoader.Load(address).Name));
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void Courses_are_full_rounds_and_every_level_opens_holes()
    {
        Assert.All(Courses.LiveItems, course =>
        {
            Assert.Equal(18, course.Holes.Length);
            Assert.InRange(course.Holes.Sum(hole => hole.Par), 70, 72);
        });
        ILookup<int, Hole> opened = Courses.AllHoles().ToLookup(hole => hole.PlayerLevelUnlock);
        // A lookup gives an empty group for a missing level, so a gap fails here with a count of
        // 0. Exactly nine groups then rules out holes that unlock outside levels 1 to 9.
        Assert.All(Enumerable.Range(1, 9), level => Assert.True(opened[level].Count() >= 9, $"level {level}"));
        Assert.Equal(9, opened.Count);
    }

    [Fact]
    public void Maps_show_every_hole_from_the_tee_upwards_or_rightwards()
    {
        Assert.All(Courses.AllHoles(), hole =>
        {
            Vec3 up = Span(hole, Hole.MapType.Vertical);
            Vec3 right = Span(hole, Hole.MapType.Horizontal);
            // The flag must lie at least 100 map units from the tee and no further than the image
            // is long; the sideways part must be about zero, so the line runs straight.
            Assert.InRange(up.Y, 100f, hole.VerticalMap.ImageSize.Y);
            Assert.InRange(right.X, 100f, hole.HorizontalMap.ImageSize.X);
            Assert.Equal(0f, up.X, 0.01f);
            Assert.Equal(0f, right.Y, 0.01f);
        });

        static Vec3 Span(Hole hole, Hole.MapType type) =>
            hole.WorldToMapPoint(hole.FlagWorldPosition, type) - hole.WorldToMapPoint(hole.TeeWorldPosition, type);
    }
}
