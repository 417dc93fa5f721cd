using Ormel.UI;

namespace Tutorials;

public partial class TutorialSequence
{
    /// <summary>One authored step. Points are fractions of the screen, measured from the origin when there is one.</summary>
    public sealed class TutorialStep
    {
        public StepType Type = StepType.Dot;

        /// <summary>Where the point is measured from; for spotlights and wraps the element to light.</summary>
        public UiRect? Origin;

        public Vec2 Offset;

        /// <summary>Degrees.</summary>
        public float Rotation;

        public string Text = "";

        /// <summary>The dot's radius, or the padding round a spotlight or wrap.</summary>
        public float Radius;

        public bool RequiresBackground;

        public SpotButtonType ButtonType = SpotButtonType.None;

        /// <summary>What an action step does.</summary>
        public Action? Action;

        public bool TextOnTop = true;

        /// <summary>Seconds that all input is held back after a spotlight or wrap step.</summary>
        public float PostStepClickBlock;

        /// <summary>The origin while it is still on screen.</summary>
        public UiRect? LiveOrigin => Origin is { } origin && origin.SceneObject.Exists() ? origin : null;

        public Vec2 GetPoint() => LiveOrigin is { } origin ? NormalizedPointOnScreen(origin) + Offset : Offset;

        // Screen elements are laid out in screen pixels, so their centre is already where the screen shows them.
        private static Vec2 NormalizedPointOnScreen(UiRect origin) => origin.ScreenCenter / Screen.Size;
    }
}
