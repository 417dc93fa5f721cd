/*
 * Holds the data for every kind of queue step in one class, with Type telling which of the fields
 * count. Each Init method sets Type and the fields of its own kind, and leaves the others as they
 * were. A step should therefore be initialised once, on a fresh instance, or values from an
 * earlier kind linger. The action lists start empty and no Init method touches them, so they can
 * be filled before or after.
 */
using Ormel.UI;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>One step of the tutorial queue: what it shows or does, and what runs just before and after it is shown.</summary>
public class TutorialQueueStep
{
    public enum StepType
    {
        Dot = 0,
        Spot = 1,
        Delay = 2,
        ClickBlock = 3,
        ColorChange = 4,
        TutorialCompletion = 5,
        TapToContinueTextChange = 6,
    }

    public StepType Type = StepType.Dot;
    public List<Action> PreStepActions = [];
    public List<Action> PostStepActions = [];
    public bool Activated;
    public string? Text;
    public Vec2 ScreenPoint = new(0.5f, 0.5f);
    public float Radius = 0.2f;
    public float Rotation;
    public bool RequireBackground;
    public UiRect? TargetRect;
    public float Padding;
    public bool IncludeSpotlightButton;
    public bool FullScreenButton;
    public bool TextOnTop;
    public float DelayTime;
    public bool ClickBlockOn;
    public Color NewColor;
    /// <summary>
    /// The default is a real tutorial, so this means something only when Type is
    /// TutorialCompletion.
    /// </summary>
    public Tutorial Tutorial = Tutorial.FirstLaunchToGameBoard;
    public int MessageIteration;

    public void InitDot(Vec2 screenPoint, float radius, string text, bool requiresBackground, float rotation = 0)
    {
        Type = StepType.Dot;
        (ScreenPoint, Radius, Text, RequireBackground, Rotation) = (screenPoint, radius, text, requiresBackground, rotation);
    }

    /// <summary>
    /// Leaves TargetRect null on a fresh step, which is what tells this spot from one on a rect, as
    /// both share StepType.Spot.
    /// </summary>
    public void InitSpotOnPoint(
        Vec2 screenPoint, float radius, string text, bool includeButton, float rotation, bool fullScreenButton, bool textOnTop)
    {
        Type = StepType.Spot;
        (ScreenPoint, Radius, Text, Rotation) = (screenPoint, radius, text, rotation);
        (IncludeSpotlightButton, FullScreenButton, TextOnTop) = (includeButton, fullScreenButton, textOnTop);
    }

    /// <summary>
    /// ScreenPoint and Radius keep their defaults here, (0.5, 0.5) and 0.2, and do not describe the
    /// target.
    /// </summary>
    public void InitSpotOnRect(
        UiRect target, float padding, string text, bool includeButton, float rotation, bool fullScreenButton, bool textOnTop)
    {
        Type = StepType.Spot;
        (TargetRect, Padding, Text, Rotation) = (target, padding, text, rotation);
        (IncludeSpotlightButton, FullScreenButton, TextOnTop) = (includeButton, fullScreenButton, textOnTop);
    }

    public void InitDelay(float seconds) => (Type, DelayTime) = (StepType.Delay, seconds);

    public void InitClickBlock(bool on) => (Type, ClickBlockOn) = (StepType.ClickBlock, on);

    public void InitColorChange(Color color) => (Type, NewColor) = (StepType.ColorChange, color);

    public void InitTutorialCompletion(Tutorial tutorial) => (Type, Tutorial) = (StepType.TutorialCompletion, tutorial);

    /// <summary>
    /// Reuses Text, which for dots and spots is their own caption.
    /// </summary>
    public void InitTapToContinueTextChange(string text) => (Type, Text) = (StepType.TapToContinueTextChange, text);
}
