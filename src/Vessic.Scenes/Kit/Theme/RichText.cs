using Ormel.UI;

namespace Vessic.Scenes;

/// <summary>The inline sprites and named styles that the game's texts use.</summary>
internal static class RichText
{
    private static readonly (string Name, Color Color)[] BoldStyles =
    [
        ("action", Palette.Gold), ("keyword", Palette.Gold), ("ability", Palette.White), ("scaling", Palette.Lime),
        ("groupKey", Palette.Sky), ("power", Palette.Coral), ("control", Palette.Lime), ("spin", Palette.Sky),
        ("basic", Color.Hex("#DCE5EE")), ("premium", Palette.Gold), ("good", Palette.Lime), ("bad", Palette.Coral),
        ("common", Palette.Common), ("rare", Palette.Rare), ("epic", Palette.Epic), ("legendary", Palette.Legendary),
        ("mythic", Palette.Mythic),
    ];

    public static void Install()
    {
        foreach ((int index, string symbol) in Symbols.All.Index())
        {
            TextSprites.Default.Add(Symbols.FirstIndex + index, Path.GetFileName(symbol), symbol);
        }

        // The set of the currency and progress glyphs that some texts name, with the rank where they expect it.
        var currencies = new TextSprites();
        currencies.Add(0, "basic", Symbols.Basic);
        currencies.Add(1, "premium", Symbols.Premium);
        currencies.Add(8, "rank", Symbols.Rank);
        TextSprites.Register("Currencies_NoMipMaps", currencies);

        foreach ((string name, Color color) in BoldStyles)
        {
            TextStyles.Define(name, color, bold: true);
        }

        // The game's texts give sizes in finer units than the canvas has: size=60 is a subheading.
        TextStyles.TagUnit = 0.4f;
        TextStyles.Define("white", Palette.White);
        TextStyles.Define("muted", Palette.Muted);
        TextStyles.Define("reminder", "<i><color=#9DB8D2>");
        TextStyles.Define("reminderlight", "<i><color=#DCE5EE>");
        TextStyles.Define("reminderdark", "<i><color=#7F9DBA>");
    }
}
