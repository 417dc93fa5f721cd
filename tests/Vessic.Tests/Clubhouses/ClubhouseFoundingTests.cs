/*
 * Tests the clubhouse creation overlay, both when founding a clubhouse and when opened as settings
 * for an existing one. Most tests get their overlay from Founding, step two frames so that it is
 * set up and laid out, then drive one of its setters (parameters, crest, tags or name) directly
 * and read back its values, texts and positions. Timed behaviour, such as the crest animation, the
 * tag blend and the Power Hour lock, is reached by running the host for some seconds. ScreenBox
 * and Inside serve the crest window's geometry checks.
 */
using Menu;
using Network;
using Network.Data;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;
using Vessic.Scenes;
using Vessic.Tests.Managers;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests.Clubhouses;

public sealed class ClubhouseFoundingTests : ManagerTest
{
    /// <summary>
    /// In milliseconds, the unit in which LastHappyHourChange is kept.
    /// </summary>
    private const long Hour = 3_600_000;

    [Fact]
    public void Without_a_charter_the_price_shows_and_with_one_the_confirm_button_does_and_Power_Hour_starts_at_six_in_the_country_shown()
    {
        var founding = Founding();
        Host.StepFrames(2);

        Assert.True(founding.PriceButton.SceneObject.ActiveSelf);
        Assert.False(founding.ConfirmButton.SceneObject.ActiveSelf);
        Assert.NotNull(founding.PriceButton.ReturnToPointOfPurchase);
        // The hour counts on a 24-hour clock, so 18 is the 6:00 PM expected in the text below.
        Assert.Equal(18, founding.ParameterSetter.HappyHour);
        Assert.NotNull(founding.ParameterSetter.Country);
        Assert.Equal(founding.ParameterSetter.CountrySelector.Selected, founding.ParameterSetter.Country);
        Assert.Equal("6:00 PM", founding.ParameterSetter.HappyHourText.Text);
        Assert.False(founding.ParameterSetter.HappyHourLocked.SceneObject.ActiveSelf);

        // The token is awarded first, so the charter is already owned when CharterBought is called
        // and the two buttons trade places.
        Game.Inventory.AwardInGame(Config.ClubhouseCreationToken.ID, 1);
        founding.CharterBought();

        Assert.False(founding.PriceButton.SceneObject.ActiveSelf);
        Assert.True(founding.ConfirmButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A change 22.5 hours ago leaves 1.5 hours of the day's lock, shown as 1 Hour, and the hour
    /// stays 9; at 25 hours the lock is over and the step takes 9 to 10.
    /// </summary>
    [Theory]
    [InlineData(22.5, "Locked for 1 Hour", true)]
    [InlineData(25, "Can be changed once per day", false)]
    public void A_Power_Hour_changed_within_a_day_stays_locked(double hoursAgo, string text, bool locked)
    {
        var founding = Founding();
        var setter = founding.ParameterSetter;
        Host.StepFrames(2);
        setter.HappyHour = 9;

        // The current time is cut to whole seconds before it becomes milliseconds; 22.5 hours then
        // takes off 81,000,000.
        setter.LastHappyHourChange = ((long)TimeUtil.ToSecondsSince1970(GameTime.Now) * 1000) - (long)(hoursAgo * Hour);
        // The step is called directly, not through its button, so an hour still at 9 shows that
        // the lock holds even without the buttons being hidden.
        setter.ChangeHappyHour(1);

        Assert.Equal(text, setter.HappyHourLocked.Text);
        Assert.True(setter.HappyHourLocked.SceneObject.ActiveSelf);
        Assert.Equal(locked ? 9 : 10, setter.HappyHour);
        Assert.All(setter.HappyHourModifierButtons, button => Assert.Equal(!locked, button.ActiveSelf));
    }

    [Fact]
    public void The_crest_grid_wraps_at_its_edges_and_brings_the_chosen_crest_large_to_the_window_centre()
    {
        var founding = Founding();
        var logos = founding.LogoSetter;
        Host.StepFrames(2);
        var owned = OwnableImageGroup<Logo>.Owned(Game).Select(logo => logo.ID).ToList();
        Assert.Equal(16, owned.Count);
        // The sixteen crests stand in rows of four. Index 3 ends the first row, so right wraps to
        // 0, up wraps to 12 in the last row, and left wraps to 15 at that row's end.
        logos.FinalLogo = owned[3];

        logos.NavRight();
        Assert.Equal(owned[0], logos.FinalLogo);
        logos.NavUp();
        Assert.Equal(owned[12], logos.FinalLogo);
        logos.NavLeft();
        // Half a second lets the grid finish moving and scaling before positions and tints are
        // measured.
        Host.Run(0.5f);

        Assert.Equal(owned[15], logos.FinalLogo);
        var cells = logos.Rows.GetAllInChildren<Image>().ToList();
        var window = (UiRect)logos.Rows.Parent!;
        var chosen = (UiRect)cells[15].Transform;
        Assert.True(Vec2.Distance(window.ScreenCenter, chosen.ScreenCenter) < 0.5f, $"{window.ScreenCenter} and {chosen.ScreenCenter}");
        Assert.Equal((1.5f, 1f), (chosen.LocalScale.X, cells[15].Tint.A));
        Assert.All(cells.Take(15), cell => Assert.Equal((1f, 0.5f), (cell.Transform.LocalScale.X, MathF.Round(cell.Tint.A, 3))));
    }

    /// <summary>
    /// The window has room for three by three crests around the chosen one. Crest 5, in the second
    /// row and column, has neighbours on every side, giving 9; the corners 0 and 15 keep only a two
    /// by two block, giving 4.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(5, 9)]
    [InlineData(15, 4)]
    public void The_crest_window_shows_each_crest_whole_or_not_at_all(int chosen, int whole)
    {
        var founding = Founding();
        var logos = founding.LogoSetter;
        Host.StepFrames(2);
        logos.FinalLogo = OwnableImageGroup<Logo>.Owned(Game).ElementAt(chosen).ID;
        Host.Run(0.5f);

        var window = ScreenBox((UiRect)logos.Rows.Parent!);
        // Boxes are compared in screen space so that the grid's scroll position and the chosen
        // crest's larger scale both count.
        var cells = logos.Rows.GetAllInChildren<Image>().Select(cell => ScreenBox((UiRect)cell.Transform)).ToList();
        Assert.All(cells, cell => Assert.True(Inside(window, cell) || !window.Overlaps(cell), $"{cell} is cut by the window's edge, {window}"));
        Assert.Equal(whole, cells.Count(cell => Inside(window, cell)));
    }

    [Fact]
    public void An_editor_left_open_while_the_Power_Hour_lock_runs_out_gives_the_steps_back()
    {
        var founding = Founding();
        var setter = founding.ParameterSetter;
        Host.StepFrames(2);
        // The change is dated three seconds short of a day ago, so at most three seconds of lock
        // remain, shown as 1 minute. Running five seconds passes the end with no further call to
        // the setter, which therefore has to notice it by itself.
        setter.LastHappyHourChange = ((long)TimeUtil.ToSecondsSince1970(GameTime.Now) * 1000) - (24 * Hour) + 3_000;
        Assert.Equal("Locked for 1 minute", setter.HappyHourLocked.Text.Trim());
        Assert.All(setter.HappyHourModifierButtons, button => Assert.False(button.ActiveSelf));

        Host.Run(5);

        Assert.Equal("Can be changed once per day", setter.HappyHourLocked.Text);
        Assert.All(setter.HappyHourModifierButtons, button => Assert.True(button.ActiveSelf));
    }

    /// <summary>
    /// After one second a rate of 0.001 has hardly left the ready colour, while 12 has practically
    /// reached the chosen one. The button's state is Chosen in both cases, so it does not wait for
    /// the blend.
    /// </summary>
    [Theory]
    [InlineData(0.001f, false)]
    [InlineData(12f, true)]
    public void A_chosen_tag_blends_to_its_colour_at_the_buttons_own_rate(float decayRate, bool arrives)
    {
        var founding = Founding();
        Host.StepFrames(2);
        var tag = founding.DescriptionSetter.ButtonHolder.GetAllInChildren<ClubhouseTagButton>().First();
        tag.DecayRate = decayRate;

        founding.DescriptionSetter.ButtonClicked(tag);
        Host.Run(1);

        Assert.Equal(ClubhouseTagButton.TagButtonState.Chosen, tag.ButtonState);
        var shown = tag.Background.Color;
        var target = arrives ? tag.ColorChosenBg : tag.ColorReadyBg;
        Assert.True(Math.Abs(shown.R - target.R) + Math.Abs(shown.G - target.G) + Math.Abs(shown.B - target.B) < 0.05f, $"{shown} against {target}");
    }

    /// <summary>The settings screen reads the name back word by word; a name it cannot read would be replaced on confirming.</summary>
    [Fact]
    public void Every_name_the_word_wheels_make_reads_back_whole_in_the_settings()
    {
        var founding = Founding();
        Host.StepFrames(2);
        var names = Config.ClubhouseNames;
        // Each word is tried once against the first word of the other wheel, not in every pairing:
        // wheels of 10 and 20 words would give 30 names instead of 200.
        var made = names.FirstNames.Select(first => first + " " + names.SecondNames[0])
            .Concat(names.SecondNames.Select(second => names.FirstNames[0] + " " + second));

        Assert.All(made, name =>
        {
            founding.NameSetter.FinalName = name;
            Assert.Equal(name, founding.NameSetter.FinalName);
        });
    }

    /// <summary>Settings opened from a clubhouse keep its rank to join; confirming them would otherwise lower it to the least.</summary>
    [Fact]
    public void Settings_filled_from_a_clubhouse_keep_its_rank_to_join()
    {
        var clubhouse = new Clubhouse(new ClubhouseData { groupId = "g1", name = "Club" }, new ClubhouseSummaryData { isOpenGroup = true });
        // The rank must be in the clubhouse's data before Setup, which fills the parameter setter
        // from it.
        clubhouse.Data.data.minRankRequired = 40;
        var saves = Services.Resolve<VessicSaveManager>();
        var settings = ClubhouseCreationScreen.Overlay.Instantiate(RootCanvas(0).Transform, overlay => (overlay.SaveManager, overlay.LogoSetter.SaveManager) = (saves, saves));

        settings.Setup(clubhouse, _ => { }, null);
        Host.StepFrames(2);

        Assert.Equal((40, "40"), (settings.ParameterSetter.Rank, settings.ParameterSetter.RankText.Text));
    }

    private static Rect ScreenBox(UiRect rect)
    {
        // Converting to screen space may turn an axis round, so the corners are sorted again to
        // keep the box's minimum below its maximum.
        var (a, b) = (rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
        return Rect.FromMinMax(Vec2.Min(a, b), Vec2.Max(a, b));
    }

    private static bool Inside(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;

    /// <summary>
    /// Opens the overlay without a clubhouse, which makes it the founding form. No frame has run
    /// when it returns, so callers step the host before they read anything laid out.
    /// </summary>
    private ClubhouseCreationOverlayController Founding()
    {
        var saves = Services.Resolve<VessicSaveManager>();
        var founding = ClubhouseCreationScreen.Overlay.Instantiate(RootCanvas(0).Transform, overlay => (overlay.SaveManager, overlay.LogoSetter.SaveManager) = (saves, saves));
        founding.Setup(_ => { }, null);
        return founding;
    }
}
