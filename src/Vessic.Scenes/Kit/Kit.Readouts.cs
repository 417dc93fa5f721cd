using Ormel.UI;

namespace Vessic.Scenes;

public static partial class Kit
{
    /// <summary>One centred line, which shrinks and then ends in an ellipsis rather than overflow.</summary>
    public static Label Label(TextStyle style, string text = "") => Element("Label", new Label
    {
        Text = text,
        Font = style.Font,
        FontSize = style.Size,
        Color = style.Color,
        Uppercase = style.Uppercase,
        Italic = style.Italic,
        LetterSpacing = style.LetterSpacing,
        Shadow = style.Shadow,
        Outline = style.Outline,
        Gradient = style.Gradient,
        AutoSize = true,
        Overflow = TextOverflow.Ellipsis,
    });

    /// <summary>A small heading with a rule running to the right.</summary>
    public static RowLayout Section(string title) =>
        Row(Space.S, Label(Theme.Overline, title), Divider().Flex()).Named("Section");

    /// <summary>A short caption on a rounded ground, such as "NEW" or a rarity.</summary>
    public static Box Pill(BoxStyle role, string text = "") =>
        Shape(Flat(role), LabelOn(role, Theme.Tag, text)).Named("Pill").Padding(10, 0).Height(24).Hug();

    /// <summary>A count on the top right corner of its parent.</summary>
    public static Box Badge(string text = "", BoxStyle? role = null) =>
        Pill(role ?? Theme.Alert, text).Named("Badge").Padding(7, 0).Height(26).MinWidth(26).At(Anchor.TopRight, 6, 8);

    /// <summary>An icon or symbol and a figure beside it.</summary>
    public static RowLayout Stat(string icon, Label value) =>
        Row(Space.XS, Icon(icon, value.FontSize * 1.25f), value).Named("Stat");

    /// <summary>A currency's symbol and amount on a dark pill.</summary>
    public static Box Counter(string symbol, Label amount) =>
        Shape(new BoxStyle(Palette.Deep) { Radius = Corners.Round }, amount.Align(Anchor.Right),
            Picture(symbol, 36).At(Anchor.Left, -2))
            .Named("Counter").Padding(new Insets(40, 0, 14, 0)).Size(136, 34);

    /// <summary>A progress bar. It fills a column's width; in a row, give it a width or make it flexible.</summary>
    public static FillBar Bar(BoxStyle role, float value = 0, string caption = "", float height = 18)
    {
        var bar = new FillBar
        {
            Fill = Shape(Flat(role) with { Gloss = height >= 16 ? 0.22f : 0 }).Named("Fill").Stretch(),
            Caption = Label(Theme.Tag with { Outline = new TextOutline(Palette.Night, 0.1f), Shadow = null }, caption)
                .Stretch(new Insets(4, -8)),
            Value = value,
        };
        Shape(Theme.Track, bar.Fill, bar.Caption).Named("Bar").Height(height).Attach(bar);
        return bar;
    }

    /// <summary>A ring that code fills clockwise, as a timer.</summary>
    public static Ring Ring(Color color, float size, float thickness = 5) =>
        Element("Ring", new Ring { Color = color, Thickness = thickness, RaycastTarget = false }).Size(size);

    public static UiRect Spinner(float size = 40) => Group(
        Ring(Palette.Muted.WithAlpha(0.25f), size, size / 8),
        Ring(Palette.Sky, size, size / 8).Do(arc => arc.FillAmount = 0.3f).Spins()).Named("Spinner").Size(size);

    /// <summary>A ringed portrait. It shows a silhouette, with the given picture cut to a circle over it.</summary>
    public static Box Avatar(float size, ISceneNode? picture = null) => Disc(
        Theme.Action with { Border = size / 20, BorderColor = Palette.White },
        size,
        Icon("Account", size * 0.7f),
        picture is null ? null : Group(picture).Stretch(size / 20).Clipped(Corners.Round)).Named("Avatar");

    /// <summary>One line of a list: its children side by side on a panel.</summary>
    public static Box ListRow(params IEnumerable<ISceneNode?> children) => ListRow(Theme.ListItem, children);

    public static Box ListRow(PanelStyle style, params IEnumerable<ISceneNode?> children) =>
        Panel(style).Named("List Row").Attach(new RowLayout { Spacing = 12, Padding = style.Padding, Alignment = Anchor.Left })
            .MinHeight(64).With(children);

    /// <summary>A title over a caption, set to the left and taking a row's spare width.</summary>
    public static ColumnLayout Lines(params IEnumerable<Label> labels) =>
        Column(Space.None, [.. labels.Select(label => label.Align(Anchor.Left))]).Named("Lines").Flex();

    /// <summary>What a list shows when there is nothing in it.</summary>
    public static ColumnLayout EmptyState(string icon, Label message) =>
        Column(Space.S, Icon(icon, 72).Tinted(Palette.Muted.WithAlpha(0.5f)), message.Wrapped().Tinted(Palette.Muted))
            .Named("Empty State").Padding(Space.L).Align(Anchor.Center);

    private static BoxStyle Flat(BoxStyle role) => role with { Radius = Corners.Round, Gloss = 0, ShadowColor = Color.Clear };

    private static Label LabelOn(BoxStyle role, TextStyle style, string text) =>
        Label(Theme.InkOn(role) == Palette.White ? style : style with { Color = Theme.InkOn(role), Shadow = null }, text);
}
