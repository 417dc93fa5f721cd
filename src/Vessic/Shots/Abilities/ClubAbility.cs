/*
 * Gives club abilities their shared texts, icon and display rules, with virtual methods for
 * subclasses to override. The three text getters pass their own template to GetFormattedText,
 * which fills in the club and turns short tags into style tags. As an asset can serve several
 * clubs, the club and its level come in as arguments.
 */
using GamePlay;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;
using UserData;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Something that a club does from a given level on. One asset serves every club that lists it.</summary>
public class ClubAbility : DataAsset, IClubAbility
{
    protected const string KeywordStyle = "white";

    public string AbilityText = "";
    public string ReminderText = "";
    public string ShortText = "";
    public AssetRef<Sprite> IconRef = AssetRef<Sprite>.None;
    public DisplayCategory Category;

    public enum DisplayCategory
    {
        Hit,
        Always,
        DoNotDisplay,
    }

    public void LoadIcon(Image target)
    {
        // Keeps the image invisible until the sprite has loaded; the callback then shows it
        // untinted.
        target.Color = Color.Clear;
        AddressableLoaderHelper.LoadSprite(IconRef, target, _ => target.Color = Color.White);
    }

    public virtual string GetFormattedAbilityText(ClubItem club, int clubLevel, SaveGame saveGame) =>
        GetFormattedText(AbilityText, KeywordStyle, club, clubLevel, saveGame);

    public virtual string GetFormattedReminderText(ClubItem club, int clubLevel, SaveGame saveGame) =>
        GetFormattedText(ReminderText, "reminderlight", club, clubLevel, saveGame);

    public virtual string GetFormattedShortText(ClubItem club, int clubLevel, SaveGame saveGame) =>
        GetFormattedText(ShortText, KeywordStyle, club, clubLevel, saveGame);

    public virtual void OnBallStopped(GameContext? gameContext)
    {
    }

    /// <summary>
    /// The level test must come first, since ImprovesAfter may rely on there being a next level.
    /// Its default looks for the scaling tag in the raw ShortText, as formatting replaces that tag.
    /// </summary>
    public bool ShowUpgradePlusAtLevel(int level) =>
        level < VideDizora.Instance.CardUpgradeDisplayData.MaxClubLevel && ImprovesAfter(level);

    /// <summary>
    /// Yields the same style tag that GetFormattedText makes from a scaling tag. The number must be
    /// IFormattable or the cast throws, and the invariant culture keeps 0.5 from becoming 0,5.
    /// </summary>
    protected static string Scaling(object number, string? format = null) =>
        $"<style=scaling>{((IFormattable)number).ToString(format, System.Globalization.CultureInfo.InvariantCulture)}</style>";

    /// <summary>Asked only below the highest level.</summary>
    protected virtual bool ImprovesAfter(int level) => ShortText.Contains("<scaling>");

    protected virtual string GetFormattedText(string toFormat, string keywordStyle, ClubItem club, int clubLevel, SaveGame saveGame) =>
        toFormat
            .Replace("{ClubName}", $"<style={keywordStyle}>{club.Name}</style>")
            .Replace("{ClubType}", $"<style={keywordStyle}>{club.ClubType.ClubCategory.ToString().ToLowerInvariant()}</style>")
            .Replace("<keyword>", "<style=action>")
            .Replace("</keyword>", "</style>")
            .Replace("<scaling>", "<style=scaling>")
            .Replace("</scaling>", "</style>");
}
