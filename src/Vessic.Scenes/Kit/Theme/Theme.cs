/*
 * Ready-made text, box and panel styles, built once when the class is first used and then shared
 * by the screens. Button-like styles go through the Role helpers and lifted panels through Raised,
 * so gloss, rim and shadow are set in one place for each family. The styles are records, so a
 * screen that needs a variant copies one using a with expression and leaves the shared one
 * unchanged. Several fields read others during static initialisation, which makes their order in
 * the class matter.
 */
using Ormel.UI;

namespace Vessic.Scenes;

/// <summary>The named looks that every screen is made from.</summary>
public static class Theme
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so Drop and Rim must stay above the styles
    /// that read them. Moved below, they would still hold their default value when those styles are
    /// built, and the shadow or rim colour would be lost.
    /// </summary>
    private static readonly TextShadow Drop = new(Palette.Ink.WithAlpha(0.35f));
    private static readonly Color Rim = Palette.Muted.WithAlpha(0.2f);

    // Text.
    public static readonly TextStyle Display = new(Font.Heading, 52, Palette.White)
    {
        Uppercase = true,
        Italic = true,
        Shadow = Drop,
        Gradient = new TextGradient(Color.Hex("#FFE27A"), Color.Hex("#F5A01E")),
    };

    public static readonly TextStyle Title = new(Font.Heading, 32, Palette.White) { Uppercase = true, Shadow = Drop };
    public static readonly TextStyle Heading = new(Font.Heading, 26, Palette.White) { Shadow = Drop };
    public static readonly TextStyle Subheading = new(Font.Heading, 20, Palette.White);
    public static readonly TextStyle Number = new(Font.Heading, 22, Palette.White);
    public static readonly TextStyle Strong = new(Font.Heading, 17, Palette.White);
    public static readonly TextStyle Body = new(Font.Body, 18, Color.Hex("#E8F1FA"));
    public static readonly TextStyle Caption = new(Font.Body, 14, Palette.Muted);
    /// <summary>
    /// Letter spacing counts in hundredths of the size, so 10 at size 13 adds 1.3 units between
    /// letters.
    /// </summary>
    public static readonly TextStyle Overline = new(Font.Heading, 13, Palette.Muted) { Uppercase = true, LetterSpacing = 10 };
    public static readonly TextStyle Tag = new(Font.Heading, 13, Palette.White) { Shadow = Drop };
    public static readonly TextStyle ButtonText = new(Font.Heading, 22, Palette.White) { Shadow = Drop };

    /// <summary>For text straight over the course or over art.</summary>
    public static readonly TextStyle Outlined = Heading with { Outline = new TextOutline(Palette.Night) };

    // Roles, for buttons, badges, pills, bars and tiles. A screen has one Go button.
    public static readonly BoxStyle Go = Role("#5AD15A", "#2C9E3B");
    /// <summary>
    /// The role colours are written out here and not taken from Palette, so changing Palette.Action
    /// leaves this button's face as it is.
    /// </summary>
    public static readonly BoxStyle Action = Role("#3FA9F5", "#1D72C8");
    public static readonly BoxStyle Gold = Role("#FFD75A", "#F0A01F");
    public static readonly BoxStyle Alert = Role("#F2705F", "#C43A2C");
    public static readonly BoxStyle Teal = Role("#30C6BB", "#147E80");
    public static readonly BoxStyle Purple = Role("#B57BF2", "#7239C4");
    /// <summary>
    /// Copies the standard role and lowers only its gloss, from 0.2 to 0.07.
    /// </summary>
    public static readonly BoxStyle Quiet = Role("#3A6B99", "#28527C") with { Gloss = 0.07f };

    /// <summary>No face at all: a button that is only its caption or icon.</summary>
    public static readonly BoxStyle Bare = new(Color.Clear);

    // Panels.
    public static readonly PanelStyle Card = new(Raised(Palette.Panel, "#173B5D", radius: 16, blur: 8), 12);
    /// <summary>
    /// On the narrowest canvas, 540 wide, a width of 476 leaves 32 on either side when centred.
    /// </summary>
    public static readonly PanelStyle Dialog = new(Raised(Palette.Panel, "#102F4D", radius: 24, blur: 32), Space.L) { Width = 476 };
    public static readonly PanelStyle ListItem =
        new(Raised(Color.Hex("#265884"), "#1D476F", radius: 12, blur: 4), new Insets(12, 8));
    /// <summary>
    /// Copies ListItem and its box, changing only the border, so radius, face and shadow keep
    /// following ListItem. It has to be declared after ListItem for that copy to work.
    /// </summary>
    public static readonly PanelStyle Highlight =
        ListItem with { Box = ListItem.Box with { Border = 2, BorderColor = Palette.Gold } };
    public static readonly PanelStyle Well = new(new BoxStyle(Palette.Ink.WithAlpha(0.55f)) { Radius = 12 }, 12);
    public static readonly PanelStyle Slot =
        new(new BoxStyle(Palette.Ink.WithAlpha(0.25f)) { Radius = 16, Border = 1.5f, BorderColor = Rim }, 12);
    public static readonly PanelStyle Hud = new(new BoxStyle(Palette.Night.WithAlpha(0.78f)) { Radius = 12 }, new Insets(12, 6));
    public static readonly PanelStyle TopBar = new(new BoxStyle(Palette.Ink), new Insets(Space.M, Space.S));
    public static readonly PanelStyle Bubble = new(Raised(Palette.White, "#DDE9F5", radius: 16, blur: 12), Space.M);

    /// <summary>The groove of a bar, a slider or a switch.</summary>
    public static readonly BoxStyle Track = new(Palette.Ink.WithAlpha(0.85f))
    {
        Radius = Corners.Round,
        Border = 1,
        BorderColor = Rim,
    };

    /// <summary>A role in any colour, such as a rarity's.</summary>
    public static BoxStyle Role(Color color) => Role(color.Lighter(0.12f), color.Darker(0.2f));

    /// <summary>The colour of text or an icon that reads well on a role.</summary>
    public static Color InkOn(BoxStyle role) => role.Top.A > 0.5f && role.Top.Luminance > 0.72f ? Palette.Night : Palette.White;

    private static BoxStyle Role(string top, string bottom) => Role(Color.Hex(top), Color.Hex(bottom));

    /// <summary>
    /// Each role ends up here, whether it starts from hex codes or from a single colour. InkOn
    /// looks only at the top colour given here, so a role with a pale top and dark bottom still
    /// gets dark text.
    /// </summary>
    private static BoxStyle Role(Color top, Color bottom) => new(top, bottom)
    {
        Radius = 14,
        Gloss = 0.2f,
        ShadowColor = Palette.Ink.WithAlpha(0.45f),
        ShadowOffset = new Vec2(0, -3),
        ShadowBlur = 4,
    };

    /// <summary>
    /// The shadow falls by a quarter of its blur but by at least 2, so that a small blur still
    /// shows an edge: a blur of 32 gives 8, while a blur of 4 would give 1 and is raised to 2.
    /// </summary>
    private static BoxStyle Raised(Color top, string bottom, float radius, float blur) => new(top, Color.Hex(bottom))
    {
        Radius = radius,
        Border = 1.5f,
        BorderColor = Rim,
        ShadowColor = Palette.Ink.WithAlpha(0.5f),
        ShadowOffset = new Vec2(0, -Math.Max(blur / 4, 2)),
        ShadowBlur = blur,
    };
}
