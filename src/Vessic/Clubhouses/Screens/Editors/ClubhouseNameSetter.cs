/*
 * Builds a name from two indexes, one into each word list, and shows each word in its own label.
 * Arrows and the FinalName setter both go through ChangeFirstName and ChangeSecondName, which wrap
 * the index and write the label. OnStart picks random words unless a name was assigned before it
 * ran.
 */
using Ormel.UI;
using RedaRuzaRavi;

namespace Network;

/// <summary>A clubhouse name of two words, each stepped through its word list.</summary>
public class ClubhouseNameSetter : Component
{
    public Label FirstNameText = null!;
    public Label SecondNameText = null!;

    private int firstNameIndex;
    private int secondNameIndex;
    private bool nameOverridden;

    public static ClubhouseNames NameOptions => VideDizora.Instance.ClubhouseNames;

    public string FinalName
    {
        get => Word(NameOptions.FirstNames, firstNameIndex) + " " + Word(NameOptions.SecondNames, secondNameIndex);
        set
        {
            // Set before the parse, so even a value that isn't two words stops OnStart from
            // picking at random.
            nameOverridden = true;
            if (value.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var first, var second])
            {
                return;
            }

            firstNameIndex = NameOptions.FirstNames.IndexOf(first);
            secondNameIndex = NameOptions.SecondNames.IndexOf(second);
            // A step of 0 brings the index into range and writes the label. An unknown word has
            // index -1, which wraps to the last word of the list.
            ChangeFirstName(0);
            ChangeSecondName(0);
        }
    }

    public void ChangeFirstName(int step)
    {
        firstNameIndex = Step(firstNameIndex, step, NameOptions.FirstNames.Count);
        FirstNameText.Text = Word(NameOptions.FirstNames, firstNameIndex);
    }

    public void ChangeSecondName(int step)
    {
        secondNameIndex = Step(secondNameIndex, step, NameOptions.SecondNames.Count);
        SecondNameText.Text = Word(NameOptions.SecondNames, secondNameIndex);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Math.Max keeps the random range from being empty when the list is; Step then returns 0.
        ChangeFirstName(nameOverridden ? 0 : Rng.Range(0, Math.Max(NameOptions.FirstNames.Count, 1)));
        ChangeSecondName(nameOverridden ? 0 : Rng.Range(0, Math.Max(NameOptions.SecondNames.Count, 1)));
    }

    /// <summary>A word of the list; a position outside it shows the list's last word.</summary>
    private static string Word(List<string> words, int index) =>
        words.Count == 0 ? "" : words[index >= 0 && index < words.Count ? index : words.Count - 1];

    /// <summary>
    /// The remainder of a negative number is negative in C#, hence the added count: index 0, step
    /// -1, count 5 gives -1, then 4.
    /// </summary>
    private static int Step(int index, int step, int count) => count == 0 ? 0 : (((index + step) % count) + count) % count;
}
