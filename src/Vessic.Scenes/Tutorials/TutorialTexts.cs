namespace Vessic.Scenes;

/// <summary>The texts of the tutorial widgets, which live on a canvas 2133 units high.</summary>
public static class TutorialTexts
{
    /// <summary>How many tutorial units make one of the menus' units.</summary>
    public const float Scale = TutorialCanvas.DesignHeight / 960f;

    public static readonly TextStyle Prompt = Theme.Outlined with { Size = 26 * Scale };

    public static TutorialTextController Text(TextStyle style, float width)
    {
        var controller = new TutorialTextController();
        controller.Text = Label(style).Wrapped().Width(width).IgnoresPointer();
        controller.Text.Hidden("Blank").FadesIn("Fade In").FadesOut("Fade Out").Into(out controller.Animator).Attach(controller);
        return controller;
    }
}
