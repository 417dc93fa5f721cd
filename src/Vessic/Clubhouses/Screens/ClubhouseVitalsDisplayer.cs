using System.Globalization;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Util;

namespace Network;

/// <summary>
/// The summary card of one clubhouse: name, logo, tags, members, level, points, Power Hour and country. Names and tags that
/// players wrote show as they stand; a card without one of the optional texts skips that line.
/// </summary>
public class ClubhouseVitalsDisplayer : Component, IInjectOnLoad
{
    public Label NameText = null!;
    public ClubhouseLogoView LogoView = null!;
    public Label? TagsText;
    public Label? MemberCount;
    public Label? ClubhouseLevel;
    public Label? ClubhousePoints;
    public Label? HappyHourTime;
    public Label? Location;

    /// <summary>The caption of a list card's button: "Join" for an open clubhouse, "Request" for one that takes requests.</summary>
    public Label? ActionText;
    public bool OneTagPerLine;
    public string LevelFormat = "Lvl {0}";

    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager { get; set; } = null!;

    public Clubhouse? Clubhouse { get; private set; }

    private int ExtraPoints => (ConstantsManager?.Constants as GameplayConfigurationConstants)?.ExtraClubhousePoints ?? 0;

    public static string Tags(string[] tags, bool onePerLine)
    {
        var shown = tags.Where(tag => !string.IsNullOrEmpty(tag)).ToArray();
        return shown.Length == 0 ? "" : onePerLine ? string.Join("\n", shown) : "\"" + string.Join(", ", shown) + "\"";
    }

    public static string Members(Clubhouse clubhouse) =>
        $"{clubhouse.Summary.memberCount - (clubhouse.Data.data.auto ? 1 : 0)} / {clubhouse.Data.MaxSize}";

    public void Init(Clubhouse clubhouse)
    {
        Clubhouse = clubhouse;
        var (record, settings) = (clubhouse.Data, clubhouse.Data.data);
        NameText.Text = MarkupText.Plain(string.IsNullOrEmpty(record.name) ? "Unnamed Clubhouse" : record.name);
        LogoView.SetLogo(settings.logoId);
        Set(TagsText, MarkupText.Plain(Tags(settings.tags, OneTagPerLine)));
        Set(ClubhouseLevel, string.Format(CultureInfo.CurrentCulture, LevelFormat, record.ClubhouseLevel + 1));
        Set(ClubhousePoints, (settings.clubhousePoints + ExtraPoints).ToString("N0", CultureInfo.CurrentCulture));
        Set(MemberCount, Members(clubhouse));
        Set(HappyHourTime, record.GetHappyHourStart(GameTime.Now).ToString("h tt", CultureInfo.InvariantCulture));
        Set(Location, MarkupText.Plain(settings.country));
        Set(ActionText, clubhouse.Summary.isOpenGroup ? "Join" : "Request");
    }

    private static void Set(Label? label, string text)
    {
        label?.Text = text;
    }
}
