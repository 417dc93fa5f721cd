using System.Runtime.CompilerServices;
using GamePlay;
using Menu;
using VodiPhysics;

namespace Vessic.Journeys;

public class FinishedHoleJourneys
{
    /// <summary>
    /// The last shot's record, a bent prediction and the loading screen's download panel all outlive the hole; none may keep
    /// the hole's colliders, ground and game alive once the menu is back.
    /// </summary>
    [Fact]
    public void A_hole_played_out_is_let_go_once_the_main_menu_is_back() => Player.PlayOnce(static game =>
    {
        game.StartSoloHole();
        game.PlayHole();
        var (colliders, context) = WatchHole();
        game.Service<TransitionControl>().GoToMainMenu();
        game.WaitForHome();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(colliders.IsAlive, "the hole's colliders are still held");
        Assert.False(context.IsAlive, "the hole's game is still held");
    });

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Colliders, WeakReference Context) WatchHole() =>
        (new WeakReference(VodiColliderControl.Instance!), new WeakReference(VodiControlBehaviour.Instance!.CurrentGameContext!));
}
