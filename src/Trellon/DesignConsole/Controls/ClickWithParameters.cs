/*
 * Shape of a click handler that receives the press's details.
 */
namespace Trellon.DesignConsole;

public delegate void ClickWithParameters(ButtonClickParameters parameters);
