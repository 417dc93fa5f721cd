/*
 * Applies a style dictionary to the text, image, sizes, layout and effects found on one element.
 * ApplyConfiguration calls one Style method for each of these, and each skips its work when the
 * element lacks the component it styles. The Get helpers read a key and take the component's
 * present value as the fallback, which is how omitted keys leave things unchanged. StyleNames
 * translates colour, alignment and overflow names, and returns null where the fallback should
 * apply.
 */
using System.Collections;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;

namespace Trellon.Util;

/// <summary>
/// Styles its element from a dictionary that came with a server's content. What the dictionary omits stays as it is.
/// </summary>
public sealed partial class ConfigurableUIComponent : Component
{
    /// <summary>Shown while an image address loads.</summary>
    public Sprite? FallbackImage;

    /// <summary>A generator is an expression, whose result is used unless it fails or is empty.</summary>
    public static string? GetString(IDictionary dictionary, string key, string generatorKey, string? current) =>
        Generate(dictionary.GetStringValue(generatorKey)) is { Length: > 0 } generated
            ? generated
            : dictionary.GetStringValue(key, current);

    /// <summary>
    /// Colour gives null for text it cannot read, so a misspelt colour leaves the current one in
    /// place.
    /// </summary>
    public static Color GetColor(IDictionary dictionary, string key, Color current) =>
        StyleNames.Colour(dictionary.GetStringValue(key)) ?? current;

    public static double GetNumber(IDictionary dictionary, string key, double current) => dictionary.GetValueType(key, current);

    public static bool GetBool(IDictionary dictionary, string key, bool current) => dictionary.GetValueType(key, current);

    /// <summary>Only a member's name counts: a number or a list of names is as malformed as an unknown name.</summary>
    public static T GetEnum<T>(IDictionary dictionary, string key, T current)
        where T : struct, Enum =>
        Enum.GetNames<T>().FirstOrDefault(name => name.Equals(dictionary.GetStringValue(key), StringComparison.OrdinalIgnoreCase))
            is { } member
            ? Enum.Parse<T>(member)
            : current;

    /// <summary>
    /// A single present key is enough, whatever its value.
    /// </summary>
    public static bool CanApplyConfig(Component? component, IDictionary dictionary, params string[] keys) =>
        component.Exists() && keys.Any(dictionary.Contains);

    /// <summary>The callback comes once: with the image when an address has been handled, or else at once with null.</summary>
    public void ApplyConfiguration(IDictionary? configuration, Action<Image?>? imageSetupCallback = null)
    {
        // Without a configuration nothing is styled and the callback is not called.
        if (configuration is null)
        {
            return;
        }

        // StyleImage must precede StyleSizes. Showing FallbackImage adds a LayoutElement if there
        // is none and sets its minimum size from the sprite, which the style's own MinWidth and
        // MinHeight then override.
        StyleText(configuration);
        StyleImage(configuration, imageSetupCallback);
        StyleSizes(configuration);
        StyleLayout(configuration);
        StyleEffects(configuration);
    }

    private static float GetFloat(IDictionary style, string key, float current) => (float)GetNumber(style, key, current);

    /// <summary>
    /// The cast drops the fraction of a given number, so 14.9 becomes 14. Without the key the
    /// current value is returned untouched, even if it is 14.5.
    /// </summary>
    private static float GetWhole(IDictionary style, string key, float current) =>
        style.Contains(key) ? (int)GetNumber(style, key, current) : current;

    /// <summary>
    /// Null stands for no usable result and makes GetString turn to the plain key. Catching every
    /// exception keeps a malformed expression from stopping the rest of the styling.
    /// </summary>
    private static string? Generate(string? expression)
    {
        try
        {
            return expression is null ? null : PlainValue.Text(ExpressionParser.ParseInfixToExpression(expression, true)?.GetValue());
        }
        catch (Exception)
        {
            return null;
        }
    }

    private void StyleText(IDictionary style)
    {
        if (this.Get<Label>() is not { } label)
        {
            return;
        }

        label.Text = GetString(style, "Text", "TextGenerator", label.Text) ?? "";
        label.Color = GetColor(style, "TextColor", label.Color);
        label.FontSize = GetWhole(style, "TextSize", label.FontSize);
        label.LineSpacing = GetFloat(style, "LineSpacing", label.LineSpacing);
        // Alignment gives 0 to 8, row by row from the top left, so the cast depends on Anchor's
        // values following that order.
        label.Alignment = (Anchor?)StyleNames.Alignment(style.GetStringValue("TextAlignment")) ?? label.Alignment;
        // EnableWordWrapping wins over HorizontalOverflow, which wins over the label's present
        // setting.
        label.Wrap = GetBool(style, "EnableWordWrapping", StyleNames.Wraps(style.GetStringValue("HorizontalOverflow")) ?? label.Wrap);
        label.Overflow = StyleNames.Overflow(style.GetStringValue("OverflowMode"))
            ?? StyleNames.Overflow(style.GetStringValue("VerticalOverflow"))
            ?? label.Overflow;
    }

    private void StyleSizes(IDictionary style)
    {
        // The second test also assigns: IgnoreLayout is stored before its new value is checked.
        // When it is true the sizes below are skipped.
        if (this.Get<LayoutElement>() is not { } element
            || (element.UiRect.IgnoreLayout = GetBool(style, "IgnoreLayout", element.UiRect.IgnoreLayout)))
        {
            return;
        }

        element.MinWidth = GetFloat(style, "MinWidth", element.MinWidth);
        element.MinHeight = GetFloat(style, "MinHeight", element.MinHeight);
        element.PreferredWidth = GetFloat(style, "PreferredWidth", element.PreferredWidth);
        element.PreferredHeight = GetFloat(style, "PreferredHeight", element.PreferredHeight);
        element.FlexibleWidth = GetFloat(style, "FlexibleWidth", element.FlexibleWidth);
        element.FlexibleHeight = GetFloat(style, "FlexibleHeight", element.FlexibleHeight);
    }

    private void StyleLayout(IDictionary style)
    {
        if (this.Get<LineLayout>() is not { } line)
        {
            return;
        }

        (string along, string across) =
            line.MainAxis == Axis.Horizontal ? ("ExpandWidth", "ExpandHeight") : ("ExpandHeight", "ExpandWidth");
        // Stretching across the line is one setting of the layout, but expanding along it is set
        // on each child. In a horizontal line ExpandHeight sets StretchChildren, while ExpandWidth
        // gives every child a Flex of 1 or 0. Without the latter key the children are not touched.
        line.StretchChildren = GetBool(style, across, line.StretchChildren);
        foreach (UiRect child in style.Contains(along) ? Transform.Children.OfType<UiRect>() : [])
        {
            child.GetOrAdd<LayoutElement>().Flex = GetBool(style, along, false) ? 1 : 0;
        }

        line.Spacing = GetFloat(style, "Spacing", line.Spacing);
        line.Alignment = (Anchor?)StyleNames.Alignment(style.GetStringValue("LayoutChildAlignment")) ?? line.Alignment;
        line.Padding = new Insets(
            GetWhole(style, "LeftPadding", line.Padding.Left),
            GetWhole(style, "TopPadding", line.Padding.Top),
            GetWhole(style, "RightPadding", line.Padding.Right),
            GetWhole(style, "BottomPadding", line.Padding.Bottom));
    }

    private void StyleEffects(IDictionary style)
    {
        // Outline is a kind of Shadow, so this list holds both and the searches below must tell
        // them apart. An element with neither gets no effects, even if the style names their
        // colours.
        List<Shadow> effects = this.GetAll<Shadow>();
        if (effects.Count > 0)
        {
            StyleEffect<Outline>(style, "Outline", effects.FindLast(effect => effect is Outline));
            StyleEffect<Shadow>(style, "Shadow", effects.FindLast(effect => effect is not Outline));
        }
    }

    private void StyleEffect<T>(IDictionary style, string prefix, Shadow? effect)
        where T : Shadow, new()
    {
        // A missing effect is added only when its colour is given; a distance alone does not
        // create one. While the effect is null, the assignments below are skipped along with their
        // right-hand sides.
        effect ??= style.Contains(prefix + "Color") ? SceneObject.Add<T>() : null;
        effect?.Color = GetColor(style, prefix + "Color", effect.Color);
        effect?.Distance = new Vec2(
            GetFloat(style, prefix + "DistanceX", effect.Distance.X), GetFloat(style, prefix + "DistanceY", effect.Distance.Y));
        effect?.UseGraphicAlpha = GetBool(style, prefix + "UseGraphicAlpha", effect.UseGraphicAlpha);
    }
}
