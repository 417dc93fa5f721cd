/*
 * Finds hints by exact name; the first match wins, else null.
 */
namespace Tutorials;

/// <summary>Short hints, by name.</summary>
public class TutorialHintScript : DataAsset
{
    public List<TutorialHint> Hints = [];

    public TutorialHint? GetHint(string name) => Hints.Find(hint => hint.Name == name);
}
