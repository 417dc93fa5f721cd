/*
 * Lets a tester type a name and see what NameReplacer makes of it, and draw random names from
 * NameGenerator. The results go into string fields, which the text controls read back through
 * functions, so handlers need not touch the controls. The word lists take another path: a button
 * fetches the list, NumberedList formats it and ListWords pushes it as a screen of its own.
 */
using System.Globalization;
using System.Text;
using Network;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>Tries the player-name check and the random name generator, and lists the words they draw on.</summary>
public class NameGeneratorScreen : DesignConsoleScreen
{
    private string testNameInput = "";
    private string testNameReplacement = "";
    private string generatedName = "";

    [InjectedProperty]
    public NameGenerator NameGenerator { get; set; } = null!;

    [InjectedProperty]
    public NameReplacer NameReplacer { get; set; } = null!;

    public override void OnPush()
    {
        base.OnPush();
        // TestName serves as the setter, so a change of the input also refreshes the replacement
        // shown below it.
        AddTextField("Test Name Input", () => testNameInput, TestName);
        AddText("Test Name Replacement", () => testNameReplacement);
        AddSpace();
        AddText(() => generatedName);
        AddButton("Generate Name", () => generatedName = NameGenerator.RandomName(capitalize: true));
        AddSpace();
        // The list is fetched on the press and not when the screen is built.
        AddButton("List Nouns", click => ListWords(NameGenerator.ListNouns(), click));
        AddButton("List Adjectives", click => ListWords(NameGenerator.ListAdjectives(), click));
        AddButton("List Rejected Words", click => ListWords(NameGenerator.ListRejectedWords(), click));
        AddButton("List Forbidden Combinations", click => ListWords(NameGenerator.ListForbiddenCombinations(), click));
    }

    /// <summary>Each word on a line after its place in the list, counted from 1.</summary>
    public static string NumberedList(IReadOnlyList<string> words)
    {
        // For "oak" and "elm" the result is "1  :    oak" and "2  :    elm", each ended by a line
        // break; an empty list gives empty text.
        var text = new StringBuilder();
        for (var i = 0; i < words.Count; i++)
        {
            text.AppendFormat(CultureInfo.InvariantCulture, "{0}  :    {1}\n", i + 1, words[i]);
        }

        return text.ToString();
    }

    private static void ListWords(List<string> words, ButtonClickParameters click)
    {
        var screen = new DesignConsoleScreen();
        screen.AddText(NumberedList(words), selectable: true);
        click.Displayer.PushScreen(screen);
    }

    private void TestName(string text)
    {
        testNameInput = text;
        // The out argument writes straight into the field that the replacement line reads.
        NameReplacer.CheckNameReplacement(text, out testNameReplacement);
    }
}
