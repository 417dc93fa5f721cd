using Ormel.UI;
using static Tutorials.TutorialSequence;

namespace Vessic.Scenes;

/// <summary>The kinds of step that the authored tutorial sequences are made of.</summary>
public static class SequenceSteps
{
    private const float SpotPadding = 0.012f;
    private const float ReadingPause = 0.5f;

    /// <summary>A dot over the dimmed screen, at fractions of the screen from its bottom left.</summary>
    public static TutorialStep Dot(float x, float y, float radius, string text) =>
        new() { Type = StepType.Dot, Offset = new Vec2(x, y), Radius = radius, Text = text, RequiresBackground = true };

    /// <summary>A dot over the dimmed screen, centred on the element as it stands when the steps are queued.</summary>
    public static TutorialStep DotOn(UiRect element, float radius, string text) =>
        new() { Type = StepType.Dot, Origin = element, Radius = radius, Text = text, RequiresBackground = true };

    /// <summary>Slides the dot just shown to another point.</summary>
    public static TutorialStep Nudge(float x, float y) => new() { Type = StepType.Nudge, Offset = new Vec2(x, y) };

    public static TutorialStep Do(Action action) => new() { Type = StepType.Action, Action = action };

    /// <summary>A spotlight that closes round the element as a box, then holds taps back a moment so its text is read.</summary>
    public static TutorialStep[] Boxed(UiRect element, string text, bool textOnTop) =>
    [
        new()
        {
            Type = StepType.Spot,
            Origin = element,
            Radius = SpotPadding,
            Text = text,
            ButtonType = SpotButtonType.FullScreenButton,
            TextOnTop = textOnTop,
        },
        new() { Type = StepType.Wrap, Origin = element, Radius = SpotPadding, PostStepClickBlock = ReadingPause },
    ];
}
