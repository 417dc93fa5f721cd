/*
 * Names the ways in which a message can end, by the player's answer or by code.
 */
namespace Trellon.Messages;

public enum DialogResult
{
    Yes,
    No,
    Cancel,
    Escape,
    Dismissed,
    Destroyed,
}
