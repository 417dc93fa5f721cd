using System.Globalization;
using Menu;
using Platform.Dialogs;
using Platform.Sharing;
using RedaRuzaRavi;
using Trellon.Messages;
using Vessic.Desktop;
using Vessic.Scenes;

namespace Vessic.Journeys;

public class StartupJourneys
{
    [Fact]
    public void The_game_goes_from_the_splash_through_the_loading_screen_to_the_menu() => Player.PlayOnce(static game =>
    {
        game.WaitFor("Splash Film");
        game.TapAt(Screen.Size / 2);
        game.WaitFor("Loading Screen", limit: 0.5f);

        // Under the splash's still the loading screen shows nothing of its own, so it spends no tip there.
        var tips = game.WaitFor<LoadingScreenTipManager>();
        game.WaitForMenu();
        Assert.Empty(tips.Text.Text);
        Assert.Equal("MainMenu", SceneLoader.Active.Name);
        Assert.Null(SceneLoader.Find(GameContent.FirstScene));
        Assert.Null(game.Find("Loading Screen"));
        Assert.Equal(0, SeenTips(game));

        var firstMenu = SceneLoader.Active;
        game.Service<TransitionControl>().ResetToLaunch();
        game.WaitFor("Loading Screen", limit: 0.5f);
        Assert.NotEmpty(tips.Text.Text);
        game.Wait(0.3f);
        game.Picture("loading-screen");
        game.WaitForMenu();
        Assert.NotSame(firstMenu, SceneLoader.Active);
        Assert.Equal(1, SeenTips(game));

        ShareSheet.Share(new ShareRequest(null, "Play with me", "text/plain", []));
        game.WaitForText("Copied to the clipboard");
    });

    /// <summary>
    /// The start's still fades from a menu that is already in play: in the frame that ends the transition the menu's buttons
    /// are within reach of a tap, with nothing of the still catching it.
    /// </summary>
    [Fact]
    public void The_menus_buttons_are_within_reach_while_the_starts_still_fades_from_it() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        Assert.True(game.Service<TransitionControl>().IsCoverFading, "The still had gone before the menu took input.");
        Assert.All(["Versus Button", "Solo Button", "Next Page"], button => Assert.True(game.CanTap(button), button));
    });

    /// <summary>
    /// The For You bundle is chosen while the loading screen still covers the menu, and written once the menu is in. A kill
    /// a moment later must find the same choice on the next launch, not a fresh one.
    /// </summary>
    [Fact]
    public void The_bundle_chosen_at_start_up_is_kept_through_a_kill_once_the_menu_is_in()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForMenu();
            game.WaitUntil(() => ForYou(game) is not null, limit: 5, "a For You bundle");
            game.Notes["choice"] = ForYou(game) ?? "";
            game.Wait(0.05f);
            game.Kill();
        });
        player.Play(static game =>
        {
            game.WaitForMenu();
            Assert.Equal(game.Notes["choice"], ForYou(game));
        });
    }

    /// <summary>Two copies on one data folder would write over each other's save: the second is told so, and the first plays on.</summary>
    [Fact]
    public void A_second_copy_of_the_game_on_the_same_data_folder_is_turned_away()
    {
        using var player = new Player();
        player.Notes["folder"] = player.DataFolder;
        player.Play(static game =>
        {
            game.WaitForHome();
            var folder = game.Notes["folder"];

            var refused = Assert.Throws<LaunchException>(() => new GameSession(new LaunchOptions { DataFolder = folder }));

            Assert.Equal($"The game is already running on '{folder}'. Give a second copy its own --data folder.", refused.Message);
            game.OpenShade();
            game.Tap("Settings Button");
            game.WaitFor("Metric Toggle");
        });
    }

    [Fact]
    public void Each_press_of_escape_closes_only_what_is_in_front() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var sample = new Template<OverlayController>("Sample", overlay => Kit.Overlay(overlay, Kit.Panel(Theme.Dialog).Height(200)));
        var lower = OverlayManager.CreateOverlay(sample);
        game.Wait(0.5f);
        var upper = OverlayManager.CreateOverlay(sample);
        game.Wait(0.5f);
        var answer = game.Service<MessageQueueManager>().GameMessages.QueueMessageAsync("Sure?");
        SystemDialogs.Show("Alert", "From the system", ["OK"], "");
        game.Wait(0.5f);

        for (var presses = 1; presses <= 4; presses++)
        {
            game.Escape();
            game.Wait(0.5f);
            bool[] closed = [game.Find("System Alert") is null, answer.IsCompleted, !upper.Exists(), !lower.Exists()];
            Assert.Equal(Enumerable.Range(0, 4).Select(layer => layer < presses), closed);
        }

        Assert.Equal(DialogResult.Escape, answer.Result.Result);
        Assert.Equal(1, ScreenFreeze.Instance!.MenuFader.Alpha);
    });

    private static string? ForYou(GameDriver game) =>
        game.CurrentSave.StoreFront.GetCurrentBestBundleSelection() is { ID: { } id } choice
            ? string.Create(CultureInfo.InvariantCulture, $"{id} {choice.SelectionDate:O}")
            : null;

    private static int SeenTips(GameDriver game)
    {
        var seen = game.CurrentSave.TutorialSaveManager;
        return Enumerable.Range(0, VideDizora.Instance.LoadingScreenTips.Tips.Count).Count(seen.HasSeenTip);
    }
}
