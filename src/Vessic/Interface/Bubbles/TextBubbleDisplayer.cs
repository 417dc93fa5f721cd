/*
 * Reveals a set of text lines at a fixed interval and later hides them in the same order. Init
 * fills the list and schedules a reveal per line, AnimateOutAndDestroy schedules the hides, and
 * both draw their lines through NextLine. OnUpdate destroys the object once all lines report
 * hidden.
 */
using Trellon.Util;

namespace Menu;

/// <summary>Shows lines one after another, hides them the same way, and is destroyed when all are hidden.</summary>
public class TextBubbleDisplayer : Component
{
    public List<TextBubbleLine> ActiveLines = [];
    public float SecondsPerLine = 0.33f;

    private int linesActivatedSoFar;
    private int linesDeactivatedSoFar;

    public void Init(IEnumerable<TextBubbleLine> lines)
    {
        foreach ((int index, TextBubbleLine line) in lines.Index())
        {
            line.SceneObject.SetActive(true);
            line.Transform.SetAsLastSibling();
            ActiveLines.Add(line);
            ThreadingUtil.Instance.RunLater(() => NextLine(ref linesActivatedSoFar)?.DisplayLine(), SecondsPerLine * (index + 1));
        }
    }

    public void AnimateOutAndDestroy()
    {
        if (ActiveLines.Count == 0 || linesActivatedSoFar == 0)
        {
            SceneObject.Destroy();
            return;
        }

        for (int i = 0; i < ActiveLines.Count; i++)
        {
            ThreadingUtil.Instance.RunLater(() => NextLine(ref linesDeactivatedSoFar)?.HideLine(), SecondsPerLine * i);
        }
    }

    public void SetBubbleDisplayAllowed(bool allowed) => ActiveLines.ForEach(line => line.DisplayAllowed = allowed);

    protected override void OnUpdate()
    {
        // Lines start out hidden, so without the activation count the object would be destroyed
        // before the first reveal, which comes SecondsPerLine after Init.
        if (ActiveLines.Count > 0 && linesActivatedSoFar > 0 && ActiveLines.TrueForAll(static line => line.Hidden))
        {
            SceneObject.Destroy();
        }
    }

    /// <summary>
    /// The counter moves when a scheduled call runs, not when it is scheduled; past the end the
    /// result is null and the caller does nothing.
    /// </summary>
    private TextBubbleLine? NextLine(ref int soFar) => ActiveLines.ElementAtOrDefault(soFar++).OrNull();
}
