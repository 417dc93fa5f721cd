/*
 * Fixed colours that the theme, the rich text styles and the menu builders read by name, so a
 * change to one shows wherever that field is used. Text styles written as raw tags carry their own
 * hex codes and do not follow.
 */
namespace Vessic.Scenes;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color White = Color.White;
    public static readonly Color Ink = Color.Hex("#05121F");
    public static readonly Color Night = Color.Hex("#081A2E");
    public static readonly Color Deep = Color.Hex("#14385A");
    public static readonly Color Panel = Color.Hex("#1F4C75");
    /// <summary>
    /// The "reminder" text style spells out this same hex code in its tag, so the two must be
    /// changed together to stay alike.
    /// </summary>
    public static readonly Color Muted = Color.Hex("#9DB8D2");
    public static readonly Color Go = Color.Hex("#3DB847");
    public static readonly Color Action = Color.Hex("#2B8FE0");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color Alert = Color.Hex("#E5533F");
    public static readonly Color Teal = Color.Hex("#27B5AC");

    // Lighter forms, for text and icons on navy.
    public static readonly Color Sky = Color.Hex("#6CC4FF");
    public static readonly Color Lime = Color.Hex("#72E06F");
    public static readonly Color Coral = Color.Hex("#FF8A73");

    /// <summary>
    /// RichText binds the five rarity colours to lower-case style names, from "common" to "mythic".
    /// </summary>
    public static readonly Color Common = Color.Hex("#A9B7C6");
    public static readonly Color Rare = Color.Hex("#3FA9F5");
    public static readonly Color Epic = Color.Hex("#B57BF2");
    public static readonly Color Legendary = Color.Hex("#FFB52E");
    public static readonly Color Mythic = Color.Hex("#FF5C8A");
}
