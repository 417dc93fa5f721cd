/*
 * Journeys through the menus, written as xUnit tests that play the game as a player would. A
 * Player stands for one install: each Play on it is a launch, and a later Play finds what an
 * earlier one saved. The lambdas given to Play are static and capture nothing, so values pass
 * between a test and its launches as strings in Notes. A launch usually waits for home, taps or
 * drags, waits for the movement to end, and then checks the screen, the save or the controllers
 * behind them.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Audio;
using GameUI;
using Menu;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Tutorials;
using Vessic.Scenes;
using static Menu.NavigationDotViewModel;
using static Vessic.Journeys.OnScreen;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Vessic.Journeys;

public class MenuJourneys
{
    /// <summary>
    /// The first launch notes how many starter clubs the inventory holds and the second must find
    /// the same, so a gift repeated on every start would fail here.
    /// </summary>
    [Fact]
    public void A_new_player_arrives_with_the_starter_clubs_and_gets_them_once()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.True(game.CurrentSave.HandManager.HasLegalHandForVersusPlay());
            Assert.False(game.WaitFor("Solo Button").Require<UnlockableButtonSolo>().IsLocked);
            // Notes outlive the launch, which is how the second Play can compare against a figure
            // taken in the first.
            game.Notes["copies"] = StarterCopies(game);
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.Equal(game.Notes["copies"], StarterCopies(game));
        });
    }

    /// <summary>
    /// Both endings must leave the same settings behind. In the power cut the game is killed right
    /// after the last change, so nothing may depend on an orderly quit to be saved.
    /// </summary>
    [Theory]
    [InlineData("quit")]
    [InlineData("power cut")]
    public void Settings_survive_a_restart(string ending)
    {
        using var player = new Player();
        player.Notes["ending"] = ending;
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenSettings();
            game.Tap("Metric Toggle");
            game.Tap("Vibration Toggle");
            // A tap sets a slider to the point touched. The next launch expects both of these near
            // 0.5, the middle of their range.
            game.Tap("Music Slider");
            game.Tap("Ambience Slider");

            // The quality slider is dragged rather than tapped, to tell its two stages apart:
            // while the finger is down the caption already reads Fantastic but the level is not
            // yet 2, and the level is applied only after the release.
            var quality = game.WaitFor("Quality Slider").Rect().ScreenCenter;
            game.Press(quality);
            game.MoveTo(quality + new Vec2(200, 0));
            game.WaitForText("Fantastic");
            Assert.NotEqual(2, GraphicsQuality.Level);
            game.Release();
            game.Step(2);
            Assert.Equal(2, GraphicsQuality.Level);
            if (game.Notes["ending"] == "power cut")
            {
                game.Kill();
            }
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenSettings();
            Assert.True(game.Shows("METRIC") && game.Shows("OFF") && game.Shows("Fantastic"));
            Assert.Equal(0.5f, game.WaitFor("Music Slider").Require<Slider>().Value, 0.02f);
            Assert.Equal(0.5f, game.CurrentSave.PreferencesData.BackgroundVolume, 0.02f);
            // The effects volume was never touched, so it must still be 1. That also makes it the
            // yardstick for the two mixer checks below.
            Assert.Equal(1, game.CurrentSave.PreferencesData.SoundVolume);

            // And they are in force, not only shown.
            var mixer = game.Service<AudioManager>().Mixer!;
            // Half volume must lie more than 3 below the untouched effects channel on the mixer's
            // own scale; a mixer left at its defaults after the restart would not show such a gap.
            Assert.True(mixer.GetVolume("MusicVolume") < mixer.GetVolume("SFXVolume") - 3);
            Assert.True(mixer.GetVolume("BackgroundVolume") < mixer.GetVolume("SFXVolume") - 3);
            // A length that ends in m shows that the metric choice has reached the unit formatter,
            // not just the toggle's caption.
            Assert.EndsWith("m", Units.GetLongLengthStringFromMeters(100, 0, 0));
            Assert.Equal(2, GraphicsQuality.Level);
        });
    }

    /// <summary>The help page names the build and its environment, and the credits add the releases of the content that is in use.</summary>
    [Fact]
    public void The_help_page_and_the_credits_name_the_build()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenShade();
            game.Tap("Help Button");
            var help = game.WaitFor<VersionInfoTextField>().Require<Label>();
            // The version is escaped because its dots would otherwise match any character, and the
            // anchors make sure that nothing else stands in the label.
            Assert.Matches($@"^Version {Regex.Escape(App.Version)} google [A-Z] \(Build 8782\)$", help.Text);
            game.Wait(0.6f);
            game.Picture("help");

            game.OpenHelp("Credits");
            var credits = game.WaitFor<VersionInfo>().Require<Label>();
            // The credits carry one more group than the help page, between the version and the
            // store name: an optional capital, digits, C, a hyphen, digits and G. A12C-3G would
            // match, and so would 12C-3G.
            Assert.Matches($@"^Version {Regex.Escape(App.Version)} [A-Z]?\d+C-\d+G google \(Build 8782\)$", credits.Text);
            game.Picture("credits");
        });
    }

    /// <summary>The help page shares the drawer's height with the longer settings page, and fills it rather than leaving it bare under its links.</summary>
    [Fact]
    public void The_help_page_fills_the_drawer()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenShade();
            game.Tap("Help Button");
            game.Wait(0.6f);
            var panel = game.WaitFor("Help");
            var page = ScreenBounds(panel.Rect());
            // Inactive rows are left out, since they fill nothing on screen but would still
            // stretch the span measured below.
            var rows = panel.GetInChildren<ColumnLayout>()!.Transform.Children.Where(static row => row.SceneObject.ActiveInHierarchy)
                .Select(static row => ScreenBounds((UiRect)row)).ToList();
            // Bare height is the page's height less the span from the top of the highest row to
            // the foot of the lowest, so gaps between rows count as filled. With a page 800 high
            // and rows from 100 to 790, 110 are bare, within the limit of 120.
            var bare = page.Height - (rows.Max(static row => row.YMax) - rows.Min(static row => row.YMin));
            Assert.True(bare <= 0.15f * page.Height, $"{bare:0} of the help page's {page.Height:0} are bare");
            game.Picture("help-page");
        });
    }

    /// <summary>The shade's two pages share one drawer: whichever was opened last is the one on show and the one that takes taps.</summary>
    [Theory]
    [InlineData("straight from help")]
    [InlineData("after help was closed")]
    public void The_settings_show_after_the_help_page(string way)
    {
        using var player = new Player();
        player.Notes["way"] = way;
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenShade();
            game.Tap("Help Button");
            game.Wait(0.4f);
            // A second tap on the help button closes its page, so the settings are opened once
            // over an open help page and once from a closed drawer.
            if (game.Notes["way"] == "after help was closed")
            {
                game.Tap("Help Button");
                game.Wait(0.4f);
            }

            game.Tap("Settings Button");
            game.Wait(0.4f);
            game.Tap("Metric Toggle", 2);
            game.Picture("settings-after-help");
            // The saved value proves that the tap reached the settings page and was not taken by
            // the help page sharing its drawer.
            Assert.True(game.CurrentSave.PreferencesData.Metric);
            game.Tap("Help Button");
            game.Wait(0.4f);
            // Going back the other way matters too: the help page's own button must take the tap
            // again after the settings were on show.
            game.Tap("FAQ Button", 2);
        });
    }

    /// <summary>
    /// The drawer hangs from the pulled-down shade: a tap on its buttons as the shade slides back up opens nothing, or the drawer
    /// would hang under the top bar over the page with no shade to fold it.
    /// </summary>
    [Theory]
    [InlineData("Settings Button", "the back key")]
    [InlineData("Help Button", "the back key")]
    [InlineData("Settings Button", "the shade button")]
    public void The_drawers_buttons_open_nothing_as_the_shade_folds(string button, string fold)
    {
        using var player = new Player();
        player.Notes["button"] = button;
        player.Notes["fold"] = fold;
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenShade();
            if (game.Notes["fold"] == "the back key")
            {
                game.Escape();
            }
            else
            {
                game.Tap("Shade Button");
            }

            // Where the button is as it slides up: it never stands still there.
            game.Wait(0.1f);
            // The tap goes to the place where the button is at this moment, a tenth of a second
            // into the fold, so it lands while the shade is still moving.
            game.TapAt(game.Find(game.Notes["button"])!.Rect().ScreenCenter);
            game.Wait(1);
            var shade = StatsPulldownController.Instance!;
            Assert.False(shade.WasExtended);
            Assert.True(shade.ExpansionController.Hidden, "The drawer opened under a folded shade.");
            // The toggles must be off as well as the drawer hidden. One left on would be switched
            // off by the next tap, and the drawer would then stay shut when it should open.
            Assert.All(shade.ExpansionController.Options!.Toggles, toggle => Assert.False(toggle.IsOn));
            game.Picture("drawer-stays-shut-as-the-shade-folds");

            // With the shade down again the same button must work, which shows that the tap during
            // the fold was ignored without leaving the button dead.
            game.OpenShade();
            game.Tap(game.Notes["button"]);
            game.Wait(0.4f);
            Assert.False(shade.ExpansionController.Hidden);
        });
    }

    /// <summary>In a region that asks for consent the settings end with the privacy choices, which reopen the consent form.</summary>
    [Fact]
    public void The_privacy_choices_at_the_foot_of_the_settings_reopen_the_consent_form()
    {
        // The region is set before the first launch, because the consent form comes up during
        // startup.
        using var player = new Player { Settings = { ["Consent.InRegion"] = "true" } };
        player.Play(static game =>
        {
            // The consent form stands before home, so it has to be answered first. The longer
            // limit covers the whole startup.
            game.Tap("No Button", limit: 60);
            game.WaitForHome();
            game.OpenSettings();
            game.Wait(0.5f);
            game.Picture("settings-with-privacy-choices");
            var button = game.WaitFor("Privacy Choices Button").Rect();
            var drawer = game.WaitFor("Settings Drawer").Rect();
            // Both lower edges are compared in screen coordinates, where Y grows upwards. A drawer
            // whose foot is at 40 passes with a button whose foot is at 52 and fails with one at
            // 30.
            Assert.True(
                button.LocalToScreen(button.Rect.Min).Y >= drawer.LocalToScreen(drawer.Rect.Min).Y,
                "The privacy choices are cut off at the foot of the drawer.");
            game.Tap("Privacy Choices Button", 2);
            // The form is recognised by the same No button that was tapped at the start.
            game.WaitFor("No Button", 10);
        });
    }

    /// <summary>A link to support pulls the shade down and opens its help page; followed from a shade already down, the press folds
    /// the shade and the help page waits for the next pull, rather than unrolling under the folded shade.</summary>
    [Fact]
    public void A_link_to_support_opens_the_help_page_only_on_a_pulled_down_shade() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var shade = StatsPulldownController.Instance!;
        // The link is followed by calling its handler directly. True means that it was recognised
        // as a link to a game page, and the second call further down must return the same although
        // its effect is the opposite.
        Assert.True(new OpenHyperlinks().CheckLinkToGamePage(OpenHyperlinks.SupportNavigationString));
        game.Wait(1);
        Assert.True(shade.WasExtended);
        Assert.True(shade.SupportButton!.IsOn);
        Assert.False(shade.ExpansionController.Hidden);
        // Opening the FAQ shows that the help page takes taps, and leaves the shade down for the
        // second link.
        game.Tap("FAQ Button", 2);
        game.WaitFor("FAQ Overlay");

        Assert.True(new OpenHyperlinks().CheckLinkToGamePage(OpenHyperlinks.SupportNavigationString));
        game.Wait(1);
        Assert.False(shade.WasExtended);
        Assert.True(shade.ExpansionController.Hidden, "The help page unrolled under the folded shade.");
    });

    /// <summary>
    /// The steps build on each other, since each swipe starts from the page where the last one
    /// ended. A short drag held still falls back, a longer one turns the page, and a short one let
    /// go at once is a fling that turns it too.
    /// </summary>
    [Fact]
    public void The_wheel_follows_drags_flings_and_the_back_key()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            var wheel = MenuNavigationController.Instance!;
            Assert.Equal(PageType.Home, Swipe(game, new Vec2(400, 600), -100, rest: 0.2f));
            Assert.Equal(PageType.Clubhouse, Swipe(game, new Vec2(400, 600), -200, rest: 0.2f));
            Assert.Equal(PageType.Tournament, Swipe(game, new Vec2(400, 600), -100, rest: 0));
            // Tournament is the last page on this side, so another fling stays there. It is also
            // page 0 of the wheel, hence the full proximity and the next arrow that cannot be
            // tapped.
            Assert.Equal(PageType.Tournament, Swipe(game, new Vec2(400, 600), -100, rest: 0));
            Assert.Equal(1, wheel.ProximityToPage(0));
            Assert.False(game.CanTap("Next Page"));

            // The same reason is registered twice but taken away once below. The swipe after that
            // must work again, so a repeated reason may count only once.
            wheel.RegisterInputLockReason(game);
            wheel.RegisterInputLockReason(game);
            // While the wheel is locked a fling does nothing, yet the back key must still lead
            // home, and without asking whether to quit.
            Assert.Equal(PageType.Tournament, Swipe(game, new Vec2(100, 600), 300, rest: 0));
            game.Escape();
            game.Wait(1);
            Assert.Equal(PageType.Home, game.CurrentPage);
            Assert.False(game.Shows("Do you want to Quit?"));
            wheel.UnregisterInputLockReason(game);

            // The drag starts on a button on purpose: the wheel has to take it over, or pages
            // could not be turned from there.
            Assert.Equal(PageType.Inventory, Swipe(game, game.WaitFor("Versus Button").Rect().ScreenCenter, 200, rest: 0.2f));
            game.GoToPage(PageType.Home);
            // Only on the home page does the back key ask about quitting, and a second press takes
            // the question away again.
            game.Escape();
            game.WaitForText("Do you want to Quit?");
            game.Escape();
            game.Wait(1);
            Assert.False(game.Shows("Do you want to Quit?"));
        });
    }

    /// <summary>A slow release changes page only once the wheel has turned past its mark on the way to the next one.</summary>
    [Theory]
    [InlineData(0.39f, PageType.Home)]
    [InlineData(0.41f, PageType.Clubhouse)]
    public void A_slow_release_keeps_the_page_until_the_wheel_has_turned_past_its_mark(float turned, PageType settled)
    {
        using var player = new Player();
        // The number is written and read with the invariant culture, so a machine that uses
        // decimal commas cannot change it on the way through the notes.
        player.Notes["turned"] = turned.ToString(CultureInfo.InvariantCulture);
        player.Notes["settled"] = $"{settled}";
        player.Play(static game =>
        {
            game.WaitForHome();
            var turned = float.Parse(game.Notes["turned"], CultureInfo.InvariantCulture);
            var wheel = MenuNavigationController.Instance!;
            var (home, next) = (wheel.TargetPage!, wheel.NextPageOf(wheel.TargetPage!)!);
            var point = new Vec2(400, 600);
            game.Press(point);
            // The fraction is 0 at home and 1 at the next page, and dividing by the signed
            // distance makes it work whichever way the rotation runs. If the pages lay 60 apart,
            // 0.41 would be reached at 24.6. The finger moves one unit at a time to keep the
            // overshoot small, as the two cases are only 0.02 apart.
            while ((wheel.MyRotation - home.Rotation) / (next.Rotation - home.Rotation) < turned)
            {
                point.X -= 1;
                game.MoveTo(point, 0);
            }

            // Holding still spends the drag's speed, so the release is judged by how far the wheel
            // has turned and not as a fling.
            game.Wait(0.2f);
            game.Release();
            game.Wait(1.5f);
            Assert.Equal(game.Notes["settled"], $"{game.CurrentPage}");
        });
    }

    [Fact]
    public void The_shade_opens_by_a_downward_drag_and_closes_by_the_back_key_or_a_click_beside_it()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            var shade = StatsPulldownController.Instance!;
            // Y grows upwards, so going from 700 to 480 is a pull down. It starts on the page
            // itself and must move the shade without turning the wheel.
            game.Drag(new Vec2(270, 700), new Vec2(270, 480));
            game.Wait(1);
            Assert.True(shade.WasExtended);
            Assert.Equal(PageType.Home, game.CurrentPage);
            game.Escape();
            game.Wait(1);
            // The back key is used up by folding the shade and must not go on to the quit question
            // as well.
            Assert.False(shade.WasExtended || game.Shows("Do you want to Quit?"));

            // Pressed and let go where it rests, it has nowhere to travel.
            game.Wait(5);
            game.TapAt(game.WaitFor("Basic Counter").Rect().ScreenCenter);
            game.Wait(1);
            // At rest the shade's depth is minus the height of the top bar. Were that 90, anything
            // from -90.5 to -89.5 would pass.
            Assert.Equal(-Space.TopBar, shade.Depth, 0.5f);

            game.OpenShade();
            // This point is near the foot of the screen, beside the open shade, where a tap has to
            // fold it.
            game.TapAt(new Vec2(270, 20));
            game.Wait(1);
            Assert.Equal(-Space.TopBar, shade.Depth, 0.5f);
        });
    }

    [Fact]
    public void A_page_with_news_pulses_until_it_is_visited_even_after_a_restart()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            // News is reported for the page the player is on and for one elsewhere. After the
            // restart only the second may still pulse.
            game.Service<NavigationDotViewModel>().ReportPageHasNotifications(PageType.Home);
            game.Service<NavigationDotViewModel>().ReportPageHasNotifications(PageType.Store);
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            // The dots come in the order of the wheel's pages, with the store last at index 4.
            var dots = MenuNavigationController.Instance!.PageTargets.ConvertAll(target => target.MenuController.DotController);
            Assert.Equal([false, false, false, false, true], dots.Select(dot => dot.IsPulsing));
            game.GoToPage(PageType.Store);
            Assert.False(dots[4].IsPulsing);
            // The visit must clear the saved notification too, or the dot would start pulsing
            // again at the next launch.
            Assert.Empty(game.CurrentSave.GameData.Player.UnseenMenuPageNotifications);
        });
    }

    [Fact]
    public void A_covered_page_opens_when_its_level_is_reached_and_the_player_taps()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(PageType.Store);
            var page = MenuNavigationController.Instance!.TargetPage!.MenuController;
            // The cover is placed on the store page by hand and given the page's contents to hide,
            // so the journey does not depend on which pages are locked for a new player.
            var cover = page.DI.Instantiate(MenuLocks.TournamentCover, page.Transform);
            cover.Initialize(MenuPageController.BlockerType.Level, 2, page.PageName, page.ContentsObject);
            game.WaitForText("Level 2");
            game.Step(2);
            Assert.False(page.ContentsObject.ActiveSelf || game.CanTap("Unlock Button"));

            // Reaching the level only makes the button usable. The contents stay hidden until it
            // is tapped, and then the cover goes and the page is no longer recorded as locked.
            game.CurrentSave.Experience.Level = 2;
            game.Tap("Unlock Button");
            game.WaitUntil(() => !cover.Exists(), what: "the cover to go");
            Assert.True(page.ContentsObject.ActiveSelf);
            Assert.False(game.CurrentSave.TutorialSaveManager.MenuPageIsLocked(page.PageName));
        });
    }

    /// <summary>
    /// Blanks around or inside a page's name must not matter, be they spaces, a no-break space or a
    /// tab. The file address names no page and has to be refused, which leaves the player at home.
    /// </summary>
    [Theory]
    [InlineData(" Pro Shop ", "Store")]
    [InlineData("Pro\u00A0Shop", "Store")]
    [InlineData("Club\thouse", "Clubhouse")]
    [InlineData("file:///etc/passwd", "Home")]
    public void A_link_leads_to_its_page_and_an_unsafe_address_leads_nowhere(string link, string page)
    {
        using var player = new Player();
        (player.Notes["link"], player.Notes["page"]) = (link, page);
        player.Play(static game =>
        {
            game.WaitForHome();
            var refused = false;
            // The refusal is seen through its log message. Once set, the flag stays set, whatever
            // is logged afterwards.
            EngineLog.Written += entry => refused |= entry.Message.StartsWith("Refusing to open", StringComparison.Ordinal);
            // The label has to catch the pointer, or the tap would never reach the link handler
            // attached to it.
            var text = Kit.Label(Theme.Title, $"<link=\"{game.Notes["link"]}\">Go there</link>")
                .CatchesPointer().Attach(new OpenHyperlinks());
            Kit.RootCanvas(SortOrders.MenuOverHud, text.At(Anchor.Center));
            game.Step(2);
            game.Tap(text);
            game.Wait(2);
            Assert.Equal(game.Notes["page"], $"{game.CurrentPage}");
            // Home is expected only for the refused address, so this one line demands a refusal
            // there and none for the links that work.
            Assert.Equal(game.CurrentPage == PageType.Home, refused);
            Assert.False(MenuNavigationController.Instance!.InputLocked);
        });
    }

    /// <summary>
    /// A prompt whose task gives true lets the chain go on and one that gives false ends it. The
    /// first chain fails at broken, goes on and waits at stale. A new arrival then starts a second
    /// chain, which waits at fresh.
    /// </summary>
    [Fact]
    public void The_prompt_chain_goes_on_after_a_failure_and_drops_what_an_earlier_arrival_left()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            var (prompts, wheel) = (game.Service<HomePromptsManager>(), MenuNavigationController.Instance!);
            var (stale, fresh, ran) = (new TaskCompletionSource<bool>(), new TaskCompletionSource<bool>(), new List<string>());
            game.ExpectProblem("Broken prompt");
            var broken = Task.FromException<bool>(new InvalidOperationException("Broken prompt"));
            Run(("broken", broken), ("stale", stale.Task), ("left", fresh.Task));
            prompts.ShowStandardPrompts();
            game.WaitForHome();
            Run(("fresh", fresh.Task), ("dropped", fresh.Task));
            // The old chain's prompt now says to go on, but a newer arrival has replaced it. It
            // may neither show left nor unlock the wheel, which the second chain still holds.
            stale.SetResult(true);
            game.Step(2);
            Assert.True(wheel.InputLocked);

            // False ends the second chain, so dropped is never shown and the wheel is released.
            fresh.SetResult(false);
            game.Step(2);
            Assert.False(wheel.InputLocked);
            Assert.Equal(["broken", "stale", "fresh"], ran);

            void Run(params (string Name, Task<bool> Result)[] chain)
            {
                // The whole chain is queued before it is started, so the first prompt cannot
                // finish with nothing behind it.
                Array.ForEach(chain, step => prompts.EnqueuePrompt(new ScriptedPrompt(() => ran.Add(step.Name), step.Result)));
                prompts.BeginActivatingPrompts();
            }
        });
    }

    [Fact]
    public void The_home_prompts_go_on_once_the_play_button_has_been_pointed_out() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var tutorials = game.Service<TutorialManager>();
        // The spotlight is put back to not done so that it can be launched here whatever the start
        // of the game did with it.
        game.CurrentSave.TutorialSaveManager.SetTutorialNotDone(Tutorial.SpotlightOnPlayButton);
        Assert.True(tutorials.CanLaunchSpotlightOnPlayButton);
        var calls = 0;

        tutorials.LaunchQuestRewardTriggeredTutorial(() => calls++);
        game.Wait(2);

        // Exactly one call is wanted: with none the home prompts would wait for good, and with two
        // they would be continued twice.
        Assert.Equal(1, calls);
    });

    /// <summary>
    /// Puts the inventory's entries for the starter clubs into one string, in the manager's order,
    /// so two launches compare at once. Two clubs held once each would give 1,1, and a second gift
    /// 2,2.
    /// </summary>
    private static string StarterCopies(GameDriver game) =>
        string.Join(",", game.Service<TutorialManager>().StarterClubs.Select(club => game.CurrentSave.Inventory.Item(club.ID)));

    /// <summary>
    /// Drags sideways from a point, a positive distance going right, and returns the page where the
    /// wheel settles. A rest of 0 lets go while the finger still has speed, which makes a fling;
    /// 0.2 lets that speed die first. The final wait lets the wheel come to rest before the page is
    /// read.
    /// </summary>
    private static PageType Swipe(GameDriver game, Vec2 from, float by, float rest)
    {
        game.Press(from);
        game.MoveTo(from + new Vec2(by, 0));
        game.Wait(rest);
        game.Release();
        game.Wait(1.5f);
        return game.CurrentPage;
    }

    /// <summary>
    /// A prompt whose outcome the test decides: it reports that it was activated and hands back the
    /// task it was given. It ignores the cancellation token, so a replaced chain can still be
    /// answered late.
    /// </summary>
    private sealed class ScriptedPrompt(Action activated, Task<bool> result) : HomePrompt
    {
        public override Task<bool> Activate(CancellationToken cancellationToken)
        {
            activated();
            return result;
        }
    }
}
