/*
 * Receives a float by reference, so an assignment in the callback changes the caller's variable.
 */
namespace Trellon.DesignConsole;

public delegate void FloatReferenceCallback(ref float value);
