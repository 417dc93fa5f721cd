using Ads;
using Cards;
using Menu;
using Platform.Bridge;
using Trellon.DesignConsole;
using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>One step on the way to a place: whether it can be taken now, and taking it.</summary>
public sealed record Waypoint(string Label, Func<GameDriver, bool> CanTake, Action<GameDriver> Take)
{
    private static MenuNavigationController? Wheel => MenuNavigationController.Instance;

    /// <summary>A tap on the control of that name.</summary>
    public static Waypoint Tap(string name) => new($"tap '{name}'", game => game.CanTap(name), game => game.Tap(name, 1));

    /// <summary>A tap on the first control that lies in an object whose name starts so, such as one card of many.</summary>
    public static Waypoint TapFirst(string prefix) =>
        new($"tap the first '{prefix}…'", game => FirstStarting(game, prefix) is not null, game => game.Tap(FirstStarting(game, prefix)!, 1));

    /// <summary>A tap on what the finder names, when it is there to tap.</summary>
    public static Waypoint Tap(string label, Func<SceneObject?> find) =>
        new($"tap {label}", game => find() is { } found && game.CanTap(found), game => game.Tap(find()!, 1));

    /// <summary>One turn of the menu's wheel towards the page, from the menu with nothing over it.</summary>
    public static Waypoint Page(PageType type) => new(
        $"turn towards the {type} page",
        game => MenuIsFree(game) && ArrowTowards(type) is { } arrow && game.CanTap(arrow),
        game => game.Tap(ArrowTowards(type)!, 1));

    /// <summary>The arrow that turns the wheel towards the page, or null when the wheel is on it or has no such page.</summary>
    private static string? ArrowTowards(PageType type) =>
        Wheel is { TargetPage: { } shown } wheel && shown.MenuController.PageType != type && wheel.PageOfType(type) is { } page
            ? page.IsLeftOfPage(shown.MenuController) ? "Previous Page" : "Next Page"
            : null;

    /// <summary>A click with Shift held, which opens the console on a test device.</summary>
    public static Waypoint ShiftClick => new(
        "shift-click beside the menu",
        game => MenuIsFree(game) && DeviceBridge.Current.IsTestDevice,
        game => game.ShiftClick(ConsoleSteps.BesideTheWindow));

    /// <summary>The step, taken only while the condition holds, such as a way that serves only until something is kept.</summary>
    public static Waypoint When(Func<bool> condition, Waypoint step) => step with { CanTake = game => condition() && step.CanTake(game) };

    /// <summary>A tap on the console's control of that name, while the console shows a screen that the test accepts.</summary>
    public static Waypoint InConsole(string name, Func<IDesignConsoleScreen?, bool> onScreen) => new(
        $"tap '{name}' in the console",
        game => game.ConsoleIsOpen && onScreen(DesignConsoleDisplayer.CurrentScreen),
        game => game.TapInConsole(name));

    /// <summary>A moment's wait while the condition holds, such as a list that is still loading, where a player waits too.</summary>
    public static Waypoint WaitWhile(string label, Func<bool> condition) => new($"wait for {label}", _ => condition(), game => game.Wait(1));

    /// <summary>The main menu is up and settled, with no overlay, pack, reward, window, shade, console or tutorial over it.</summary>
    public static bool MenuIsFree(GameDriver game) => MenuBusyWith(game) is null;

    /// <summary>What keeps the main menu from being up and settled, or null when it is.</summary>
    public static string? MenuBusyWith(GameDriver game)
    {
        var transitions = game.Service<TransitionControl>();
        return !transitions.IsInMainMenu || transitions.IsCoveringScreen ? "a transition or a hole"
            : OverlayManager.Instance.TopOverlay is { } overlay ? $"the {overlay.GetType().Name}"
            : game.ConsoleIsOpen ? "the console"
            : CardPackQueueView.Instance is { IsGivingPack: true } ? "a pack on show"
            : game.CanTap("Reward Shade") ? "a reward on show"
            : SceneObject.FindComponent<OfferwallWindow>() is not null ? "the offer wall"
            : SceneObject.FindComponent<AdFilmWindow>() is not null ? "the film"
            : StatsPulldownController.Instance is { WasExtended: true } ? "the stats shade pulled down"
            : !TutorialSteps.TutorialIdle ? "a tutorial step"
            : Wheel is not { IsTweening: false } ? "the wheel turning"
            : null;
    }

    private static SceneObject? FirstStarting(GameDriver game, string prefix) =>
        game.TappableObjects().FirstOrDefault(each => each.Name.StartsWith(prefix, StringComparison.Ordinal) || each.Path.Contains("/" + prefix, StringComparison.Ordinal));
}
