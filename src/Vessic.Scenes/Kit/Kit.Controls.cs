using Ormel.UI;

namespace Vessic.Scenes;

public static partial class Kit
{
    /// <summary>A button with a caption and perhaps an icon. With a caption, it is named "Caption Button".</summary>
    public static Button Button(BoxStyle role, string caption = "", string? icon = null)
    {
        Image? picture = icon is null ? null : IconOn(role, icon, 28);
        Box face = Panel(role).Attach(new RowLayout { Spacing = Space.S, Padding = new Insets(20, 0) }).Height(56);
        return face.With(picture, LabelOn(role, Theme.ButtonText, caption).Named("Caption")).Named($"{caption} Button".Trim())
            .Clickable();
    }

    /// <summary>A round button that shows one icon.</summary>
    public static Button IconButton(BoxStyle role, string icon, float size = 48)
    {
        Box face = Panel(role with { Radius = Corners.Round, Gloss = 0 }, IconOn(role, icon, size * 0.6f)).Size(size);
        face.RaycastMargin = Math.Max(0, (48 - size) / 2);
        return face.Named($"{Path.GetFileName(icon)} Button").Clickable();
    }

    public static Button CloseButton() =>
        IconButton(Theme.Alert with { Border = 2.5f, BorderColor = Palette.White }, "CloseThick", 44)
        .Named("Close Button");

    /// <summary>A card that is a button: a coloured picture with a large icon, over whatever captions and bars are given.</summary>
    public static Button Tile(BoxStyle role, string icon, params IEnumerable<ISceneNode?> captions)
    {
        Image hill = Picture("art/kit/hill", 32).Tinted(Palette.Ink.WithAlpha(0.14f)).Dock(Anchor.Bottom);
        hill.PreserveAspect = false;
        Box art = Shape(role with { Radius = 11, Gloss = 0, ShadowColor = Color.Clear }, hill, Icon(icon, 68).Attach(new Shadow()))
            .Named("Art").Clipped(11).MinHeight(100).Flex();
        return Panel(Theme.Card, Column(Space.XS, art, Column(2, captions).Padding(Space.XS))).Named("Tile").Padding(5).Clickable();
    }

    /// <summary>An on and off switch.</summary>
    public static Toggle Switch(bool on = false)
    {
        Box lit = Shape(Flat(Theme.Go)).Named("On").Stretch();
        Box knob = Knob(26).At(Anchor.Center);
        var toggle = new Toggle { IsOn = on };
        return Panel(Theme.Track, lit, knob).Named("Switch").Size(60, 34)
            .Attach(new SwitchMotion { Toggle = toggle, Knob = knob.UiRect, Lit = lit, Travel = 13 })
            .AsControl(toggle);
    }

    /// <summary>A tick box, with a caption that can be clicked too.</summary>
    public static Toggle Checkbox(string caption = "", bool on = false)
    {
        Box tick = Shape(Flat(Theme.Action) with { Radius = 8 }, Icon("CheckBold", 22)).Named("Tick");
        Box frame = Shape(Theme.Slot.Box with { Radius = 8, BorderColor = Palette.Muted }, tick).Size(30);
        return Hit().Named($"{caption} Checkbox".Trim()).Attach(new RowLayout { Spacing = 10, Alignment = Anchor.Left })
            .With(frame, caption == "" ? null : Label(Theme.Body, caption))
            .AsControl(new Toggle { IsOn = on, OnObject = tick.SceneObject }, frame);
    }

    /// <summary>One of the choices of <see cref="Tabs"/>, named "Caption Tab".</summary>
    public static Toggle Tab(string caption)
    {
        Box lit = Shape(Theme.Action with { Radius = 11, ShadowColor = Color.Clear }).Named("Selected").Stretch();
        return Panel(new BoxStyle(Palette.Deep) { Radius = 11 }, lit, Label(Theme.Strong, caption)).Named($"{caption} Tab")
            .Padding(Space.S, 0)
            .AsControl(new Toggle { OnObject = lit.SceneObject });
    }

    /// <summary>A strip of tabs of equal width, with the first one chosen.</summary>
    public static ToggleGroup Tabs(params Toggle[] tabs)
    {
        var group = new ToggleGroup();
        Panel(Theme.Well.Box with { Radius = 15 }).Named("Tabs").Height(48).Attach(group)
            .Attach(new RowLayout { Spacing = Space.XS, Padding = Space.XS, StretchChildren = true }).With(tabs);
        Array.ForEach(tabs, tab => tab.Flex().Group = group);
        tabs.FirstOrDefault()?.SetWithoutNotify(true);
        return group;
    }

    public static Slider Slider(float value = 0, float min = 0, float max = 1)
    {
        Box fill = Shape(Flat(Theme.Action)).Named("Fill").Stretch();
        Box knob = Knob(28).Named("Handle").At(0, 0.5f);
        var slider = new Slider { Fill = fill.UiRect, Handle = knob.UiRect, MinValue = min, MaxValue = max, Value = value };
        return Hit(Shape(Theme.Track, fill, knob).Named("Track").Stretch(new Insets(14, 15))).Named("Slider").Height(40)
            .MinWidth(120)
            .Attach(new ControlFeel { Face = knob }).SceneObject.Add(slider);
    }

    /// <summary>A place to type, one line high unless more lines are asked for.</summary>
    public static TextField TextField(string placeholder = "", int limit = 0, int lines = 1)
    {
        Label Line(string text) =>
            Label(Theme.Body, text).Align(lines > 1 ? Anchor.TopLeft : Anchor.Left).Stretch().Do(label => label.AutoSize = false);

        var field = new TextField
        {
            TextLabel = Line("").Named("Text").WithEmoji(),
            Placeholder = Line(placeholder).Named("Placeholder").Tinted(Palette.Muted.WithAlpha(0.7f)),
            CharacterLimit = limit,
            Multiline = lines > 1,
        };
        UiRect view = Group(field.Placeholder, field.TextLabel).Stretch(new Insets(14, 12)).Attach(new Mask { Padding = -2 });
        Panel(Theme.Well, view).Named("Text Field").Bordered(Palette.Muted.WithAlpha(0.45f), 1.5f).Height(28 + 22 * lines)
            .Attach(field);
        return field;
    }

    /// <summary>
    /// A choice of one option from a list that opens above the control, over what comes before it in its parent: put it after
    /// what it may cover. Named "Caption Dropdown"; each option's row is named after its option, "Text Option".
    /// </summary>
    public static Dropdown Dropdown(string caption, float listHeight = 280)
    {
        var dropdown = new Dropdown();
        var content = Column(2).Padding(Space.XS);
        var list = Shape(new BoxStyle(Palette.Deep) { Radius = 12, Border = 1.5f, BorderColor = Palette.Muted.WithAlpha(0.45f) }, Scroll(content).Stretch(Space.XS)).Named("Dropdown List").Anchored(new Vec2(0, 1), new Vec2(1, 1), new Vec2(0.5f, 0))
            .Offset(0, Space.XS).Height(listHeight).Inactive();
        dropdown.ListObject = list.SceneObject;
        dropdown.OptionsContent = content.UiRect;
        dropdown.Caption = Label(Theme.Body, "").Align(Anchor.Left).Flex().Named("Chosen");
        var mark = Shape(Theme.Action with { Radius = 10, ShadowColor = Color.Clear }).Named(Ormel.UI.Dropdown.ChosenMarkName).Stretch();
        var option = Panel(Theme.Quiet with { Radius = 10 }, mark, Label(Theme.Body, "").Align(Anchor.Left).Verbatim().Stretch(new Insets(Space.M, 0)))
            .Named("Option").Height(40).Clickable().Inactive();
        content.With(option);
        dropdown.OptionTemplate = option.SceneObject;
        var face = Panel(Theme.Well, Row(Space.S, dropdown.Caption, Icon("ChevronDown", 24).Tinted(Palette.Muted)).Stretch(new Insets(14, 0)))
            .Named($"{caption} Dropdown".Trim()).Bordered(Palette.Muted.WithAlpha(0.45f), 1.5f).Height(50).With(list);
        return face.AsControl(dropdown);
    }

    /// <summary>Turns any element into a button that answers hover and press, keeping its look.</summary>
    public static Button Clickable(this ISceneNode node) => node.AsControl(new Button());

    /// <summary>Gives an element a control of any kind, with the kit's hover, press, disabled look and click sound.</summary>
    /// <param name="face">The graphic that lights up and shrinks, when it is not the element's own.</param>
    public static T AsControl<T>(this ISceneNode node, T control, Graphic? face = null)
        where T : Selectable
    {
        node.Attach(control);
        node.Attach(new ControlFeel { Face = face ?? node.Require<Graphic>() });
        return control;
    }

    private static Box Knob(float size) =>
        Disc(Theme.Quiet with { Top = Palette.White, Bottom = Color.Hex("#CFDDEB"), ShadowOffset = new Vec2(0, -1.5f) }, size)
            .Named("Knob");

    private static Image IconOn(BoxStyle role, string icon, float size) =>
        Icon(icon, size).Tinted(icon.Contains('/') ? Palette.White : Theme.InkOn(role));
}
