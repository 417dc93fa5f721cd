using System.Collections;

namespace Trellon.DesignConsole;

/// <summary>The values of a dictionary by key, and a new entry under a key that is typed; entries are not removed here.</summary>
public class DesignConsoleDictionaryEditorScreen : DesignConsoleEditorScreen
{
    private readonly DesignConsoleTextFieldControl? newKey;

    public DesignConsoleDictionaryEditorScreen(string windowTitle, IDictionary? dictionary, Type valueType)
        : base(windowTitle)
    {
        // The editor has no way to store a new dictionary into its owner, so a null one can only be shown.
        if (dictionary is null)
        {
            newKey = null;
            AddText("Dictionary is null");
            return;
        }

        foreach (var key in dictionary.Keys.Cast<object>().ToArray())
        {
            AddField(TextOf(key), valueType, () => dictionary[key], value => dictionary[key] = value);
        }

        newKey = AddTextField("New Key", "", _ => { });
        AddButton("Add Item", click => Add(click, dictionary, valueType));
    }

    /// <summary>Only a dictionary keyed by text takes a typed key; one already there just clears the field.</summary>
    private void Add(ButtonClickParameters click, IDictionary dictionary, Type valueType)
    {
        var key = newKey!.Text;
        if (dictionary.Contains(key) || dictionary.GetType().GenericTypeArguments is [var keyType, _] && keyType != typeof(string))
        {
            newKey.Text = "";
            return;
        }

        dictionary[key] = CreateEmptyInstance(valueType);
        click.Displayer.PopScreen();
        click.Displayer.PushScreen(new DesignConsoleDictionaryEditorScreen(WindowTitle, dictionary, valueType));
    }
}
