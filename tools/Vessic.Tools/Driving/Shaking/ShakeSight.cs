using Ads;
using Cards;
using GamePlay;
using Menu;
using Network;
using Trellon.DesignConsole;
using UserData;

namespace Vessic.Tools;

/// <summary>
/// Names the places that the screen shows now: the menu's page, each overlay, the kind of hole, the console's screen and a
/// few panels that are no overlay of their own. A shake keeps them all, so that its report says where it went.
/// </summary>
public static class ShakeSight
{
    /// <summary>Parts of screens that are not overlays, named by the type of their component.</summary>
    private static readonly HashSet<string> Panels =
    [
        nameof(ClubhouseChatDisplayer), nameof(AdFilmWindow), nameof(OfferwallWindow),
        nameof(SettingsController), nameof(ClubhouseSelectionOverlayController),
    ];

    /// <summary>Parts of screens that only their object's name tells apart.</summary>
    private static readonly HashSet<string> NamedPanels = ["Help"];

    public static IEnumerable<string> Places(GameDriver game)
    {
        var transitions = game.Service<TransitionControl>();
        if (transitions.IsInMainMenu && !transitions.IsCoveringScreen && MenuNavigationController.Instance?.TargetPage is { } page)
        {
            yield return $"page {page.MenuController.GetType().Name}";
        }

        foreach (var overlay in OverlayManager.Instance?.OverlayStack ?? [])
        {
            yield return overlay.GetType().Name;
        }

        if (VessicSaveManager.Instance?.CurrentSaveGame?.Experience.Level >= ShakeAreas.ClubhouseLevel)
        {
            yield return $"level {ShakeAreas.ClubhouseLevel}";
        }

        if (CardPackQueueView.Instance?.CurrentPackController is { IsBeingDismissed: false })
        {
            yield return "pack opening";
        }

        if (VodiControlBehaviour.Instance is { CurrentGameContext: { } hole, State: not GamePlay.VodiStates.State.Inactive })
        {
            yield return $"hole {hole.GameType}";
        }

        if (game.Service<DesignConsoleToggler>().DesignConsoleDisplaying)
        {
            yield return "console";
            yield return $"console: {DesignConsoleDisplayer.CurrentScreen?.WindowTitle}";
        }

        foreach (var panel in ActivePanels())
        {
            yield return panel;
        }
    }

    private static IEnumerable<string> ActivePanels() =>
        SceneLoader.AllRoots()
            .SelectMany(root => root.SelfAndDescendants())
            .Where(each => each.ActiveInHierarchy)
            .SelectMany(each => each.Components.Select(component => component.GetType().Name).Where(Panels.Contains)
                .Concat(NamedPanels.Contains(each.Name) ? [each.Name] : []));
}
