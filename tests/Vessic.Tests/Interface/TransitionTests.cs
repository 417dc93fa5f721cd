/*
 * Exercises the TransitionControl that moves the game between the main menu and holes: the order
 * of its events, when scenes load under the loading screen, the start cover, loading actions,
 * failures and tips. A derived Control swaps real scene loading for EmptyScenes, whose scenes load
 * or fail at once. The constructor records scene events by name and lets the first menu arrive.
 * Tests then ask for a transition and either step the host frame by frame or call Expect, which
 * waits for arrival, compares the recorded names and clears them.
 */
using GamePlay;
using Menu;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using Vessic.Scenes;
using AssetUnloader = Menu.AssetUnloader;
using IAssetUnloader = Menu.IAssetUnloader;

namespace Vessic.Tests.Interface;

public class TransitionTests : InterfaceTest
{
    /// <summary>
    /// Must be set by an initializer: field initializers run before the base constructor, which
    /// calls CreateTransitions, and that hands this object to Control. Set in the constructor's
    /// body, it would still be null there.
    /// </summary>
    private readonly EmptyScenes scenes = new();
    private readonly List<string> events = [];
    private readonly TransitionControl control;

    public TransitionTests()
    {
        control = Transitions;
        // Registered before Initialize, so the events of the first menu load are recorded too; a
        // test that wants only its own events clears the list or calls Expect first.
        foreach (var each in Enum.GetValues<TransitionEvents.SceneEvent>())
        {
            control.Events.RegisterForEvent(each, () => events.Add(each.ToString()), DelegatePriority.Medium);
        }

        control.Initialize();
        Settle();
    }

    protected override TransitionControl CreateTransitions() => new Control(scenes);

    [Fact]
    public void Holes_come_and_go_with_their_events_while_the_controls_stay()
    {
        Expect("MenuLoaded TransitionToMenuComplete");
        // The add-on is trimmed, its ~ gives way to the scene's name and the result is
        // capitalised, so " ~_targets" becomes Mossbend_H01_Targets; the blank add-on is dropped.
        control.GoToHole(Game("Mossbend_H01", " ~_targets", " "));
        Expect("MenuWillUnload HoleLoaded TransitionToHoleComplete");
        Assert.Equal(["VodiControls", "VodiUI", "Mossbend_H01"], control.Loaded.Select(group => group.SceneName));
        Assert.Equal(["Mossbend_H01_Targets"], control.GetActiveSceneGroup()!.AddOnNames);

        var controls = control.Loaded[0];
        control.GoToHole(Game("Mossbend_H01", "~_Targets"));
        Expect("HoleWillReset HoleLoaded TransitionToHoleComplete");
        control.GoToHole(Game("Mossbend_H02"));
        Expect("HoleWillUnload HoleLoaded TransitionToHoleComplete");
        Assert.Same(controls, control.Loaded[0]);

        control.ResetToLaunch();
        Expect("HoleWillUnload ResetToLaunch MenuLoaded TransitionToMenuComplete");
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void The_next_scene_loads_once_the_arriving_loading_screen_hides_all_and_the_screen_leaves_only_once_arrived()
    {
        var (visual, backdrop) = LoadingScreen();
        control.GoToHole(Game("Mossbend_H01"));
        // MenuWillUnload is raised within GoToHole itself, so clearing here leaves the list empty
        // until the hole has loaded, and the loop can use its count as the sign of arrival.
        events.Clear();
        var (begun, arrival) = (Time.Now, visual.Animator.Current.Length);
        var (loadedWhileArriving, hiddenWhileChanged, leftAfter) = (false, true, (float?)null);
        while (control.IsCoveringScreen)
        {
            Host.Step();
            var holeIn = scenes.All.Exists(scene => scene is { Name: "Mossbend_H01", IsLoaded: true });
            var menuIn = scenes.All.Exists(scene => scene is { Name: "MainMenu", IsLoaded: true });
            var arriving = visual.IsTransitioning && events.Count == 0;
            loadedWhileArriving |= arriving && holeIn;
            // Only an arriving frame in which the scenes have changed, with the hole in or the
            // menu gone, is held to an opaque backdrop; other frames pass whatever its alpha.
            hiddenWhileChanged &= !(arriving && (holeIn || !menuIn)) || backdrop.Alpha >= 1;
            leftAfter ??= events.Count > 0 ? Time.Now - begun : null;
        }

        Assert.True(loadedWhileArriving, "The hole waited for the loading screen to finish arriving.");
        Assert.True(hiddenWhileChanged, "What lay under the loading screen changed while it still let the screen show through.");
        Assert.InRange(leftAfter!.Value, arrival, float.MaxValue);
        Assert.Equal("HoleLoaded TransitionToHoleComplete", string.Join(' ', events));
    }

    [Fact]
    public void A_cover_handed_over_at_the_start_hides_the_load_from_its_first_frame_and_fades_from_the_menu_in_play()
    {
        var (visual, backdrop) = LoadingScreen();
        var cover = StartCover();
        control.ResetToLaunch();
        events.Clear();
        var coverOrder = cover.Require<Canvas>().SortingOrder;
        var middle = Screen.Size / 2;
        var (begun, built, caught) = (Time.Now, (float?)null, true);
        while (control.IsCoveringScreen)
        {
            Host.Step();
            // The newest scene is the menu being loaded; the menu of the constructor's load stays
            // in the list, so a search by name could find the wrong one.
            var menuIn = scenes.All[^1] is { Name: "MainMenu", IsLoaded: true };
            built ??= menuIn ? Time.Now - begun : null;
            Assert.True(cover.Alpha >= 1, "The menu showed through the cover before it was loaded.");

            // Under the still cover nothing is drawn and nothing paced; the menu is drawn whole under it before it fades.
            var held = App.IsCoveredStill && Rendering.CoveredBelow == coverOrder;
            // The two must change together: frames are held still up to the first event and drawn
            // from then on.
            Assert.True(held == (events.Count == 0), $"The cover held the frames still: {held}, with the events {events.Count}.");
            Assert.Equal(0, backdrop.Alpha);
            caught &= events.Count > 0 || InCover(EventSystem.HitTest(middle), cover);
        }

        // The menu has to be built before the loading screen's own covering time is up, as the
        // cover already hides everything and there is nothing to wait for.
        Assert.InRange(built!.Value, 0, visual.CoveredAfterSeconds);
        Assert.True(caught, "A touch went through the cover to the scenes that it hid.");
        Assert.Equal("MenuLoaded TransitionToMenuComplete", string.Join(' ', events));

        // The menu is in play from here: the cover fades from it over the next frames and lets every touch through.
        var (fading, passed) = (0f, true);
        // Alpha is checked above 0 before each step and below 1 after it, so neither an idle first
        // frame nor an extra last one gets by. The frames must add up to a fade of 0.2 to 0.3
        // seconds.
        while (cover.Exists())
        {
            Assert.True(cover.Alpha > 0, "The faded cover was held for a frame more.");
            passed &= !InCover(EventSystem.HitTest(middle), cover);
            Host.Step();
            fading += HeadlessHost.FrameSeconds;
            Assert.True(!cover.Exists() || cover.Alpha < 1, "The cover waited a frame more before it began to fade.");
        }

        Assert.True(passed, "The fading cover caught a touch meant for the menu.");
        Assert.InRange(fading, 0.2f, 0.3f);
        Assert.False(control.IsCoveringScreen);
    }

    [Fact]
    public void A_wipe_ends_in_the_frame_that_shows_its_last_pose()
    {
        var (visual, _) = LoadingScreen();
        control.GoToHole(Game("Mossbend_H01"));
        Host.RunUntil(() => visual.IsTransitioning);
        while (control.IsCoveringScreen)
        {
            Host.Step();
            var ended = visual.Animator.Current is { NormalizedTime: >= 1 } state && state.IsName(TransitionVisual.WipeOut);
            Assert.False(ended && visual.IsTransitioning, "The loading screen that had left was held for a frame more.");
        }
    }

    [Fact]
    public void A_holes_load_keeps_the_native_heaps_free_pages_for_its_first_frame_and_the_menus_gives_them_back()
    {
        var unloaders = ((Control)control).Unloaders;
        Expect("MenuLoaded TransitionToMenuComplete");
        control.GoToHole(Game("Mossbend_H01"));
        Expect("MenuWillUnload HoleLoaded TransitionToHoleComplete");
        control.GoToHole(Game("Mossbend_H02"));
        Expect("HoleWillUnload HoleLoaded TransitionToHoleComplete");
        control.GoToMainMenu();
        Expect("HoleWillUnload MenuLoaded TransitionToMenuComplete");

        // One unloader is made for each load, in order: the first menu, two holes and the menu
        // again.
        Assert.Equal([true, false, false, true], unloaders.Select(each => each.GivesBackHeapPages));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_start_collects_after_its_menu_only_once_the_menu_rests_or_the_next_load_comes(bool rests)
    {
        Assert.True(AssetUnloader.IsWaitingForRest, "The start's menu held its arrival back for a collection.");
        App.CanRest = true;
        App.IdleFrameRate = 10;
        // Half the rest time leaves the collection waiting. The resting case then runs a full rest
        // time more, 1.5 in all; the other forbids rest, so that only the next load can bring the
        // collection.
        Host.Run(App.RestAfterSeconds / 2);
        Assert.True(AssetUnloader.IsWaitingForRest, "The start's collection came while the menu was still awake.");
        if (rests)
        {
            Host.Run(App.RestAfterSeconds);
        }
        else
        {
            App.CanRest = false;
            events.Clear();
            control.GoToHole(Game("Mossbend_H01"));
            Expect("MenuWillUnload HoleLoaded TransitionToHoleComplete");
        }

        Assert.False(AssetUnloader.IsWaitingForRest, "The start's collection was never made.");
    }

    [Fact]
    public void A_load_asked_for_under_the_start_cover_brings_the_loading_screen_over_it_before_the_cover_goes()
    {
        var (visual, backdrop) = LoadingScreen();
        var cover = StartCover();
        // The action asks for a hole while the menu is still loading, so a second transition is
        // requested with the start cover still up.
        control.AddLoadingAction(new LoadingAction("lesson", () => control.GoToHole(Game("Mossbend_H01")), () => true));
        control.ResetToLaunch();
        var (hiddenWhenGone, under, drawnWhileArriving) = (true, true, true);
        while (control.IsCoveringScreen)
        {
            var wasThere = cover.Exists();
            Host.Step();
            // Only the frame in which the cover vanishes counts: it was there before the step, is
            // gone after it, and then the backdrop must be opaque. In the other frames the first
            // two terms let the check pass.
            hiddenWhenGone &= !wasThere || cover.Exists() || backdrop.Alpha >= 1;
            under &= !cover.Exists() || backdrop.Alpha == 0
                || cover.Require<Canvas>().SortingOrder < visual.Require<Canvas>().SortingOrder;
            drawnWhileArriving &= backdrop.Alpha == 0 || (!App.IsCoveredStill && Rendering.CoveredBelow is null);
        }

        Assert.True(drawnWhileArriving, "The loading screen arrived while the frames were held still.");

        Assert.True(hiddenWhenGone, "The cover went before the loading screen had arrived over it.");
        Assert.True(under, "The loading screen arrived under the cover.");
        Assert.False(cover.Exists());
        Assert.Equal("Mossbend_H01", control.GetActiveSceneGroup()?.SceneName);
    }

    [Fact]
    public void The_course_picture_is_held_while_the_loading_screen_shows_and_let_go_once_it_has_gone()
    {
        var (visual, _) = LoadingScreen();
        control.ResetToLaunch();
        Host.RunUntil(() => visual.ScreenshotFader.CanFade);
        // The handle is taken while the picture shows, so that its validity can still be read
        // after the display has let it go.
        var picture = visual.ScreenshotDisplay.Require<AddressableComponentReleaser>().Handle!;
        Assert.True(picture.IsValid);

        Settle();
        Assert.False(picture.IsValid, "The loading screen kept its picture loaded after it had gone.");
        Assert.Null(visual.ScreenshotDisplay.Sprite);
    }

    [Fact]
    public void Loading_actions_run_in_turn_with_the_coming_game_and_a_failure_ends_one()
    {
        var game = Game("Mossbend_H01");
        var until = Time.Now + 2;
        control.AddLoadingAction(new LoadingAction("slow", () => { }, () => Time.Now > until));
        // Throws from both its delegates, which accounts for the two problems expected below, and
        // must not keep the last action from running.
        control.AddLoadingAction(new LoadingAction("broken", () => throw new IOException(), () => throw new IOException()));
        // Adds "True" only if it gets the coming game's context and runs after the slow action's
        // two seconds, so the recorded names prove both the order and the argument.
        control.AddLoadingAction(
            new LoadingAction("last", context => events.Add($"{context == game && Time.Now > until}"), () => true));
        events.Clear();
        control.GoToHole(game);

        Expect("MenuWillUnload True HoleLoaded TransitionToHoleComplete");
        Assert.Equal(2, Host.Problems.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_an_action_that_runs_beside_the_load_lets_the_scene_build_under_it_and_the_screen_waits_for_it(bool beside)
    {
        var until = Time.Now + 2;
        control.ResetToLaunch();
        control.AddLoadingAction(new LoadingAction("pictures", () => { }, () => Time.Now > until) { RunsBesideLoad = beside });
        events.Clear();
        var menu = scenes.All.Last(scene => scene.Name == "MainMenu");
        float? built = null;
        while (control.IsCoveringScreen)
        {
            Host.Step();
            built ??= menu.IsLoaded ? Time.Now : null;
            Assert.True(events.Count == 0 || Time.Now > until, "The menu was shown before the action was done.");
        }

        // An action beside the load lets the menu be built before the two seconds are up. A null
        // compares as false, so without that flag both a late load and none would pass here; the
        // events line catches the second.
        Assert.Equal(beside, built < until);
        Assert.Equal("MenuLoaded TransitionToMenuComplete", string.Join(' ', events));
    }

    [Fact]
    public void A_hole_that_half_loads_is_unloaded_on_the_way_back_to_the_menu()
    {
        // The hole itself loads and only its add-on fails, so a loaded scene has to be unloaded
        // again.
        scenes.Broken = "Mossbend_H01_Targets";
        control.GoToHole(Game("Mossbend_H01", "~_Targets"));
        Settle();

        Assert.True(control.IsInMainMenu);
        Assert.Equal(["MainMenu"], scenes.All.Where(scene => scene.IsLoaded).Select(scene => scene.Name));
    }

    [Fact]
    public void A_menu_that_will_not_load_is_tried_a_few_times_and_then_the_player_is_asked()
    {
        scenes.Broken = "MainMenu";
        control.ResetToLaunch();
        Settle();
        Assert.Equal(3, scenes.Failures);

        // The scene is mended before the dialog is answered, so that the attempt which Yes starts
        // can succeed after the three that failed.
        scenes.Broken = null;
        Assert.Single(Live<VessicDialog>()).Yes();
        Settle();
        Assert.True(control.IsInMainMenu);
    }

    [Fact]
    public void A_missing_scene_reports_its_failure_at_the_next_attempt()
    {
        // A real SceneTarget is used here: the name is normalised to Mossbend_H99, the first
        // StartLoad returns quietly, and the failure found meanwhile is thrown by the second.
        var target = new SceneTarget("mossbend hole 99", SceneTarget.SceneAddressExtension);
        target.StartLoad();
        Host.RunUntil(() => !target.InProgress);

        Assert.Equal(("Mossbend_H99", false), (target.Name, target.IsLoaded));
        Assert.Throws<ContentException>(target.StartLoad);
    }

    [Fact]
    public void Tips_go_by_priority_then_by_the_narrowest_band_and_cover_every_level()
    {
        // At level 5 all three tips fit. Index 2 wins by priority; once the predicate rules it
        // out, the 5 to 5 band beats the one up to 10; with all ruled out, all come back. Level
        // 100 lies above each band.
        LoadingScreenTip[] tips =
            [new() { MaxLevel = 10 }, new() { MinLevel = 5, MaxLevel = 5 }, new() { MaxLevel = 99, Priority = 1 }];
        Assert.Equal([2], LoadingScreenTipManager.Candidates(tips, 5, _ => false));
        Assert.Equal([1], LoadingScreenTipManager.Candidates(tips, 5, index => index == 2));
        Assert.Equal([0, 1, 2], LoadingScreenTipManager.Candidates(tips, 5, _ => true));
        Assert.Empty(LoadingScreenTipManager.Candidates(tips, 100, _ => false));

        var authored = VideDizora.Instance.LoadingScreenTips.Tips;
        Assert.All(
            Enumerable.Range(1, 200), level => Assert.NotEmpty(LoadingScreenTipManager.Candidates(authored, level, _ => false)));
    }

    private static (TransitionVisual Visual, CanvasGroup Backdrop) LoadingScreen()
    {
        var visual = Assert.Single(Live<TransitionVisual>());
        return (visual, visual.SceneObject.GetAllInChildren<CanvasGroup>().Single(group => group.SceneObject.Name == "Backdrop"));
    }

    /// <summary>A picture of the whole screen, in the scene that the first transition unloads, offered as the splash offers its still.</summary>
    private CanvasGroup StartCover()
    {
        var cover = Kit.RootCanvas(0, Kit.Backdrop());
        control.HandOverStartCover(cover);
        return cover.GetOrAdd<CanvasGroup>();
    }

    /// <summary>
    /// False when nothing was hit or the cover is gone; otherwise the nearest canvas above the hit
    /// graphic decides.
    /// </summary>
    private static bool InCover(Graphic? hit, CanvasGroup cover) =>
        hit is not null && cover.Exists() && hit.GetInParent<Canvas>() == cover.Require<Canvas>();

    private static GameContext Game(string sceneName, params string[] addOns)
    {
        var hole = DataAsset.Create<Hole>();
        hole.SceneName = sceneName;
        hole.Course = DataAsset.Create<Course>("Mossbend");
        return new GameContext(null!) { Locations = [new HoleLocation(hole, addOns)] };
    }

    private void Settle()
    {
        Host.StepFrames(5);
        Host.RunUntil(() => !control.IsCoveringScreen);
    }

    /// <summary>
    /// Compares the events since the last clear, in exact order, then clears them so that the next
    /// call sees only its own.
    /// </summary>
    private void Expect(string names)
    {
        Settle();
        Assert.Equal(names, string.Join(' ', events));
        events.Clear();
    }

    private sealed class Control(EmptyScenes scenes) : TransitionControl
    {
        public List<AssetUnloader> Unloaders { get; } = [];

        protected override IAssetUnloader CreateAssetUnloader()
        {
            IAssetUnloader unloader = base.CreateAssetUnloader();
            Unloaders.Add((AssetUnloader)unloader);
            return unloader;
        }

        protected override SceneGroup CreateSceneGroup(
            string sceneName, IEnumerable<string?>? addOns, string extension, GameContext? context, ITransitionEventTrigger trigger) =>
            new Group(sceneName, addOns, context, trigger, scenes);
    }

    /// <summary>
    /// Hands the base a factory that makes an EmptyScene for each scene name, and an empty
    /// extension in place of the given one. The empty CreateDownload leaves nothing to fetch.
    /// </summary>
    private sealed class Group(
        string name, IEnumerable<string?>? addOns, GameContext? context, ITransitionEventTrigger trigger, EmptyScenes scenes)
        : SceneGroup(name, addOns, "", context, trigger, (each, _) => scenes.Add(each))
    {
        protected override void CreateDownload()
        {
        }
    }

    private sealed class EmptyScenes
    {
        /// <summary>
        /// Scenes are added and not removed, so unloaded ones stay in the list and tests must look
        /// at IsLoaded.
        /// </summary>
        public List<EmptyScene> All { get; } = [];

        public string? Broken { get; set; }

        public int Failures { get; set; }

        public EmptyScene? Active { get; set; }

        public EmptyScene Add(string name)
        {
            All.Add(new EmptyScene(name, this));
            return All[^1];
        }
    }

    private sealed class EmptyScene(string name, EmptyScenes scenes) : ISceneTarget
    {
        public string Name => name;

        public bool IsLoaded { get; private set; }

        /// <summary>
        /// A load is over, well or badly, when StartLoad returns, so no frame is spent waiting.
        /// </summary>
        public bool InProgress => false;

        public bool IsActive => scenes.Active == this;

        public void StartLoad()
        {
            IsLoaded = scenes.Broken != name;
            if (!IsLoaded)
            {
                throw new ContentException($"Failure {++scenes.Failures}");
            }
        }

        public void StartUnload() => IsLoaded = false;

        public void SetActive() => scenes.Active = this;
    }
}
