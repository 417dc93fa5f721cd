/*
 * Wraps single icons as templates through one helper, which makes the icon only when the
 * template's lambda runs and derives the template's name from the icon's, as in "Play Dialog
 * Icon".
 */
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The icons that button presets name.</summary>
public static class DialogIcons
{
    public static readonly Template Play = Of("Play");
    public static readonly Template Restart = Of("Restart");
    public static readonly Template Television = Of("TelevisionPlay");
    public static readonly Template Clubhouse = Of("HomeGroup");
    public static readonly Template Share = Of("ShareVariant");
    public static readonly Template Close = Of("CloseThick");

    private static Template Of(string icon) => new($"{icon} Dialog Icon", () => Icon(icon));
}
