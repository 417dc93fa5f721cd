using Ormel.UI;
using Tutorials;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The texts of the tutorial widgets, which live on a canvas 2133 units high.</summary>
public static class TutorialTexts
{
    /// <summary>How many tutorial units make one of the menus' units.</summary>
    public const float Scale = TutorialCanvas.DesignHeight / 960f;

    public static readonly TextStyle Prompt = Theme.Outlined with { Size = 26 * Scale };

    /// <summary>
    /// A lesson's text stands on a dark plate the size of its lines, so that a card's name or a page's title under it
    /// cannot show through and jumble the two.
    /// </summary>
    public static readonly BoxStyle Plate = new(Palette.Ink.WithAlpha(0.82f)) { Radius = 14 * Scale };

    /// <param name="width">The widest that the text may run before it wraps.</param>
    /// <param name="plate">The text's plate, which its widget places.</param>
    public static TutorialTextController Text(TextStyle style, float width, out Box plate)
    {
        var controller = new TutorialTextController();
        controller.Text = Label(style).Wrapped().At(Anchor.Center).Width(width).IgnoresPointer();
        plate = Shape(Plate, controller.Text).Named("Lesson Text").Size(width, 0);
        plate.Attach(new LessonTextPlate
        {
            Plate = plate,
            Text = controller.Text,
            MaxWidth = width,
            Margin = new Vec2(14, 8) * Scale,
            CornerRadius = Plate.Radius.TopLeft,
        });
        plate.Hidden("Blank").FadesIn("Fade In").FadesOut("Fade Out").Into(out controller.Animator).Attach(controller);
        return controller;
    }
}
