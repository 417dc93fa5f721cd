/*
 * Takes no arguments, so an implementation decides from captured or static state.
 */
namespace Trellon.DesignConsole;

public delegate bool ShouldBeVisibleChecker();
