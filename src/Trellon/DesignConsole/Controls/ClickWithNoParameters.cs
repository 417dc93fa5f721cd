/*
 * Shape of a click handler that needs no details of the press.
 */
namespace Trellon.DesignConsole;

public delegate void ClickWithNoParameters();
