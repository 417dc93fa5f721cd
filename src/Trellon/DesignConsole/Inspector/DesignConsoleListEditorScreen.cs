using System.Collections;

namespace Trellon.DesignConsole;

/// <summary>
/// The entries of a list, which can be added to, deleted from once deletion is switched on, emptied or set to null. The
/// list goes back into its owner whenever the screen is left.
/// </summary>
public class DesignConsoleListEditorScreen : DesignConsoleEditorScreen
{
    private readonly Type elementType;
    private readonly Type listType;

    public DesignConsoleListEditorScreen(string windowTitle, IList? list, Type elementType, Action<object?>? setter, Type listType)
        : base(windowTitle)
    {
        (Data, Setter, this.elementType, this.listType) = (list, setter, elementType, listType);
        if (list is null)
        {
            AddText("List is null");
            AddButton("Create Empty List", click => Rebuild(click, NewList()));
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            AddEntry(list, i);
        }

        AddButton("Add Item", click => Change(click, () => list.Add(CreateEmptyInstance(elementType))));
        AddButton("Delete list (set to null)", click => Rebuild(click, null));
        AddSelectionGrid("Enable Item Deletion", 1, ["On", "Off"], option => ItemDeletionEnabled = option == 0);
    }

    public bool ItemDeletionEnabled { get; private set; }

    public IList? Data { get; private set; }

    public Action<object?>? Setter { get; }

    protected override bool NamesObjectsByValue => true;

    public override void OnPop() => Setter?.Invoke(Data);

    public override void OnHide() => Setter?.Invoke(Data);

    /// <summary>A new list of the declared type; a list declared as an interface or an abstract type gets a plain list of its entries.</summary>
    private IList NewList()
    {
        var concrete = typeof(List<>).MakeGenericType(elementType);
        var made = listType.IsInterface || listType.IsAbstract ? concrete : listType;
        return (IList)Activator.CreateInstance(made)!;
    }

    private void AddEntry(IList list, int index)
    {
        AddField($"[{index}]", elementType, () => list[index], value => list[index] = value);
        AddGroup(() => ItemDeletionEnabled, new DesignConsoleButtonControl($"Delete [{index}]", click => Change(click, () => list.RemoveAt(index))));
    }

    private void Change(ButtonClickParameters click, Action change)
    {
        change();
        Rebuild(click, Data);
    }

    /// <summary>Leaves with the list as it is now, which stores it, and opens a fresh screen on it.</summary>
    private void Rebuild(ButtonClickParameters click, IList? list)
    {
        Data = list;
        click.Displayer.PopScreen();
        click.Displayer.PushScreen(new DesignConsoleListEditorScreen(WindowTitle, Data, elementType, Setter, listType));
    }
}
