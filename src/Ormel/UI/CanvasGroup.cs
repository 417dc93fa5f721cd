namespace Ormel.UI;

/// <summary>Fades, greys out or switches off an element together with everything inside it.</summary>
public sealed class CanvasGroup : UiComponent
{
    static CanvasGroup() => Engine.Resetting += () => AnyIgnoresParents = false;

    public float Alpha { get; set; } = 1;

    /// <summary>How far the colours are drained, from 0 to 1.</summary>
    public float Grey { get; set; }

    /// <summary>Whether the controls inside respond. They still stop the pointer, and keep their look.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the pointer can hit anything inside. A faded-out group still blocks until this is cleared.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups
    {
        get;
        set
        {
            field = value;
            AnyIgnoresParents |= value;
        }
    }

    /// <summary>
    /// Whether some group was ever told to ignore those above it. Until then a group that is wholly faded and takes no pointer
    /// hides everything inside it, and the canvas need not visit its contents.
    /// </summary>
    internal static bool AnyIgnoresParents { get; private set; }

    /// <summary>What the group's contents gave their surface the last time they were walked: drawings, and pieces of them shown.</summary>
    internal (int Drawings, int Pieces) Shown { get; set; }

    /// <summary>Nothing at or inside the group can be seen or hit.</summary>
    internal bool HidesContents => Alpha <= 0 && !BlocksRaycasts && !AnyIgnoresParents;

    internal static bool AllowsInteraction(Transform start)
    {
        for (Transform? at = start; at is not null; at = at.Parent)
        {
            if ((at as UiRect)?.Group is { } group && (!group.Interactable || group.IgnoreParentGroups))
            {
                return group.Interactable;
            }
        }

        return true;
    }
}
