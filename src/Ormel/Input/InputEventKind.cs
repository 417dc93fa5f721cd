/*
 * Tells Input.Apply which fields of a queued InputEvent to read.
 */
namespace Ormel;

internal enum InputEventKind
{
    Move,
    Button,
    Wheel,
    Key,
    Text,
}
