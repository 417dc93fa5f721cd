/*
 * Turns each new pointer target into exit and enter calls by comparing its chain of ancestors with
 * the chain of the previous call.
 */
namespace Ormel.UI;

/// <summary>Remembers the objects that the pointer is over, and tells them when it comes and goes.</summary>
internal sealed class HoverTracker
{
    private List<SceneObject> current = [];
    private List<SceneObject> previous = [];

    public void MoveTo(SceneObject? target, PointerEvent pointer)
    {
        (current, previous) = (previous, current);
        // The swapped-in list still holds the chain from two calls ago.
        current.Clear();
        for (Transform? at = target?.Transform; at is not null; at = at.Parent)
        {
            current.Add(at.SceneObject);
        }

        foreach (SceneObject left in previous)
        {
            // Moving from a button to its parent panel exits the button alone, as the panel is in
            // both chains.
            if (!current.Contains(left))
            {
                PointerDispatch.Send<IPointerExitHandler>(left, pointer, static (handler, e) => handler.OnPointerExit(e));
            }
        }

        foreach (SceneObject entered in current)
        {
            if (!previous.Contains(entered))
            {
                PointerDispatch.Send<IPointerEnterHandler>(entered, pointer, static (handler, e) => handler.OnPointerEnter(e));
            }
        }
    }
}
