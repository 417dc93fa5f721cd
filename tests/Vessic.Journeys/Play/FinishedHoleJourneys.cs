using System.Runtime.CompilerServices;
using GamePlay;
using Menu;
using VodiPhysics;

namespace Vessic.Journeys;

public class FinishedHoleJourneys
{
    /// <summary>
    /// The last shot's record, a bent prediction, the loading screen's download panel and the overlays' record of the tap
    /// prompt all outlive the hole; none may keep the hole's colliders, ground, game and prompt alive once the menu is back.
    /// </summary>
    [Fact]
    public void A_hole_played_out_is_let_go_once_the_main_menu_is_back() => Player.PlayOnce(static game =>
    {
        game.StartSoloHole();
        game.PlayHole();
        var (colliders, context, prompt) = WatchHole();
        game.Service<TransitionControl>().GoToMainMenu();
        game.WaitForHome();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(colliders.IsAlive, "the hole's colliders are still held");
        Assert.False(context.IsAlive, "the hole's game is still held");
        Assert.False(prompt.IsAlive, "the hole's tap prompt is still held");
    });

    /// <summary>
    /// While a hole is played the menu is gone; nothing may keep a part of it alive until the next menu replaces it: not a
    /// page's static instance, a handler left on a lasting event, the overlays' record of its tap prompt, nor a lasting
    /// effect's record of the element that it last played on.
    /// </summary>
    [Fact]
    public void The_menu_is_let_go_while_a_hole_is_played() => Player.PlayOnce(static game =>
    {
        // A window draws every frame, as the game's does, so the last frame drawn is the hole's and not the menu's.
        game.Window?.Drawing = true;
        game.WaitForHome();
        var menu = WatchMenu();
        game.GoToHole(game.NewGame(GameType.Solo, [PlaySteps.FirstHole]));

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Empty(StillHeld(menu));
    });

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string Type, WeakReference Reference)> WatchMenu() =>
    [
        .. SceneLoader.Active.Roots
            .SelectMany(root => root.SelfAndDescendants())
            .SelectMany(each => each.Components)
            .Select(component => (component.GetType().Name, new WeakReference(component))),
    ];

    /// <summary>The kinds of the menu's destroyed components that something still holds.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<string> StillHeld(List<(string Type, WeakReference Reference)> menu) =>
        [.. menu.Where(each => each.Reference.Target is Component { IsDestroyed: true }).Select(each => each.Type).Distinct()];

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Colliders, WeakReference Context, WeakReference Prompt) WatchHole() =>
        (new WeakReference(VodiColliderControl.Instance!), new WeakReference(VodiControlBehaviour.Instance!.CurrentGameContext!),
            new WeakReference(OverlayManager.Instance.TapToContinueGameplay!));
}
