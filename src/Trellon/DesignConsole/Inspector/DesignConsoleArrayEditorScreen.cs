namespace Trellon.DesignConsole;

/// <summary>
/// The entries of an array, always writable; with a setter for the array it can grow by one. A null array shows as such,
/// and growing it makes an array of one entry.
/// </summary>
public class DesignConsoleArrayEditorScreen : DesignConsoleEditorScreen
{
    public DesignConsoleArrayEditorScreen(string windowTitle, Array? array, Type elementType, Action<object?>? setter)
        : base(windowTitle)
    {
        if (array is null)
        {
            AddText("Array is null");
            array = Array.CreateInstance(elementType, 0);
        }

        for (var i = 0; i < array.Length; i++)
        {
            var index = i;
            AddField($"[{index}]", elementType, () => array.GetValue(index), value => array.SetValue(value, index));
        }

        if (setter is not null)
        {
            AddButton("Add Item", click => Grow(click, array, elementType, setter));
        }
    }

    protected override bool NamesObjectsByValue => true;

    private void Grow(ButtonClickParameters click, Array array, Type elementType, Action<object?> setter)
    {
        var grown = Array.CreateInstance(elementType, array.Length + 1);
        Array.Copy(array, grown, array.Length);
        grown.SetValue(CreateEmptyInstance(elementType), array.Length);
        setter(grown);
        click.Displayer.PopScreen();
        click.Displayer.PushScreen(new DesignConsoleArrayEditorScreen(WindowTitle, grown, elementType, setter));
    }
}
