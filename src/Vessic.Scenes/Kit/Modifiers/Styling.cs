using Ormel.UI;

namespace Vessic.Scenes;

/// <summary>Small changes to the look of an element, a label or a button.</summary>
public static class Styling
{
    extension<T>(T node)
        where T : ISceneNode
    {
        /// <summary>Sets the colour of the element's own graphic.</summary>
        public T Tinted(Color color) => node.Do(_ => node.Require<Graphic>().Color = color);

        /// <summary>Sets the opacity of the element and everything in it.</summary>
        public T Faded(float alpha) => node.Do(_ => node.GetOrAdd<CanvasGroup>().Alpha = alpha);

        /// <summary>Cuts the children to the element's rectangle.</summary>
        public T Clipped(float radius = 0, float softness = 0) =>
            node.Attach(new Mask { Radius = radius, Softness = Vec2.One * softness });

        public T Rounded(Corners radius) => node.Restyled(style => style with { Radius = radius });

        public T Bordered(Color color, float thickness = 2) =>
            node.Restyled(style => style with { Border = thickness, BorderColor = color });

        private T Restyled(Func<BoxStyle, BoxStyle> change) =>
            node.Do(_ => node.Require<Box>().Style = change(node.Require<Box>().Style));
    }

    extension<T>(T label)
        where T : Label
    {
        /// <summary>Breaks into as many lines as the width needs.</summary>
        public T Wrapped() => label.Do(_ => (label.Wrap, label.Overflow) = (true, TextOverflow.Overflow));

        public T TextSize(float size) => label.Do(_ => label.FontSize = size);

        /// <summary>Never shrinks: a word too long for the line is split, as in what players wrote.</summary>
        public T KeepsItsSize() => label.Do(_ => label.AutoSize = false);

        /// <summary>Shows tags as they are, for text that players wrote.</summary>
        public T Verbatim() => label.Do(_ => label.RichText = false);
    }

    extension<T>(T control)
        where T : Selectable
    {
        public T Small() => Resized(control, height: 40, text: 17, padding: 14).Rounded(12);

        /// <summary>For the one main action of a page.</summary>
        public T Large() => Resized(control, height: 88, text: 42, padding: Space.L).Rounded(20);

        public T Disabled() => control.Do(_ => control.Interactable = false);

        /// <summary>Leaves out the click sound, for a control whose own code plays one.</summary>
        public T Silent() => control.Do(_ => control.Require<ControlFeel>().Clicks = false);
    }

    private static T Resized<T>(T control, float height, float text, float padding)
        where T : Selectable
    {
        control.GetInChildren<Label>()?.TextSize(text);
        control.GetInChildren<Image>()?.Size(text * 1.25f);
        return control.Height(height).Padding(padding, 0);
    }
}
