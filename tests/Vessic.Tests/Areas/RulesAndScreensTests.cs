using System.Reflection;
using GamePlay;
using static System.StringComparison;

namespace Vessic.Tests.Areas;

/// <summary>
/// The rules areas decide and keep state; the screens show it. A rules type that must put something on screen raises an
/// event, or calls a service whose interface it owns and which the screen side implements.
/// </summary>
public class RulesAndScreensTests
{
    private static readonly string[] RulesFolders =
    [
        "Vessic/UserData/", "Vessic/Economy/", "Vessic/Shots/", "Vessic/Physics/", "Vessic/Progression/", "Vessic/Content/",
        "Vessic/Expressions/",
    ];

    private static readonly string[] ScreenFolders = ["Vessic/Interface/", "Vessic/GameUI/", "Vessic/Menu/"];

    /// <summary>Parts of the interface areas that are no screens: scene transitions and the golf camera.</summary>
    private static readonly string[] NoScreens = ["Vessic/Interface/Transitions/", "Vessic/GameUI/Cameras/"];

    private static readonly string[] InterfaceNamespaces = ["Ormel.UI", "Ormel.Gui", "Trellon.Ui", "Trellon.Messages"];

    private static readonly Assembly Game = typeof(VodiBag).Assembly;
    private static readonly Assembly Scenes = typeof(Vessic.Scenes.GameContent).Assembly;

    [Fact]
    public void NoRulesTypeNamesATypeOfTheInterface()
    {
        var files = SourceFiles.Of(Game);
        var declared = SourceFiles.Declarations(Path.GetFullPath(Path.Combine(Folders.Content, "..", "src")));
        string? FileOf(Type type) =>
            files.GetValueOrDefault(Outermost(type)) ?? declared.GetValueOrDefault(Outermost(type).Name.Split('`')[0]);

        bool IsInterface(Type type) =>
            type.Assembly == Scenes
            || InterfaceNamespaces.Any(name => type.Namespace == name || type.Namespace?.StartsWith(name + ".", Ordinal) == true)
            || (type.Assembly == Game && FileOf(type) is { } file && In(file, ScreenFolders) && !In(file, NoScreens));

        var found = Game.GetTypes()
            .Where(type => FileOf(type) is { } file && In(file, RulesFolders))
            .SelectMany(type => ReferencedTypes.Of(type).Where(IsInterface).Select(named => Naming(type, named)))
            .Distinct()
            .Order()
            .ToList();

        var unexpected = found.Except(RulesThatTheDesignPlaces.Keys).ToList();
        var gone = RulesThatTheDesignPlaces.Keys.Except(found).ToList();
        Assert.True(unexpected.Count == 0, "Rules that name the interface:\n" + string.Join("\n", unexpected));
        Assert.True(gone.Count == 0, "No longer named, so no longer allowed:\n" + string.Join("\n", gone));
    }

    private const string Pictures = "A catalogue item loads its picture into the image that a screen gives it.";

    private const string RewardsOnScreen =
        "A reward is given from a place on the screen, with the picture of its pack; the screens show it arriving.";

    private const string MasterData = "The master configuration object holds every feature's database, the screens' ones too.";

    private const string PageBadges =
        "The club badges the collection's page through the menu's page badges, which are injected into it.";

    private const string CoinKinds = "Currencies, rewards and flying coins name their kinds in step.";

    private const string PaymentSheet = "The stand-in payment sheet opens its own window.";

    private const string Smoother = "The power shot eases with the interface's value smoother.";

    private const string PostGameRewards =
        "The reward queue reaches its display through the instantiator's interface and instance, and hands out the card shown.";

    private const string Quests =
        "Quests pop their toast, close the overlays for a claim, and keep the tiles that show them, as the design has it.";

    private const string PrizeEntry =
        "The prize entry's submitter holds its overlay's template and opens it.";

    private const string SwingPull =
        "A club's swing values depend on the pull area, which the design names in the swing screen.";

    private const string SaveHooks =
        "The save game holds the tiles' daily set; the save's scene hook waits for the stats display to close.";

    /// <summary>
    /// What a rules type may still name, and why: the game's design places each of these calls in the rules type itself. A
    /// name that no longer occurs must leave this list too.
    /// </summary>
    private static readonly Dictionary<string, string> RulesThatTheDesignPlaces = new()
    {
        ["RedaRuzaRavi.Avatar names Ormel.UI.Image"] = Pictures,
        ["RedaRuzaRavi.Brand names Ormel.UI.Image"] = Pictures,
        ["RedaRuzaRavi.ClubAbilities.ClubAbility names Ormel.UI.Graphic"] = Pictures,
        ["RedaRuzaRavi.ClubAbilities.ClubAbility names Ormel.UI.Image"] = Pictures,
        ["RedaRuzaRavi.ClubAbilities.IClubAbility names Ormel.UI.Image"] = Pictures,
        ["RedaRuzaRavi.ClubItem names Ormel.UI.Canvas"] = Pictures,
        ["RedaRuzaRavi.ClubItem names Ormel.UI.Image"] = Pictures,
        ["RedaRuzaRavi.ClubItem names Ormel.UI.UiRect"] = Pictures,
        ["RedaRuzaRavi.OwnableImage names Ormel.UI.Image"] = Pictures,
        ["RedaRuzaRavi.OwnableImageGroup`1 names Ormel.UI.Image"] = Pictures,
        ["RedaRuzaRavi.Rarity names Ormel.UI.Image"] = Pictures,
        ["RedaRuzaRavi.RewardSet names Ormel.UI.Image"] = Pictures,
        ["RedaRuzaRavi.RewardSet names Ormel.UI.UiRect"] = Pictures,
        ["UserData.IRewardArrival names Ormel.UI.UiRect"] = RewardsOnScreen,
        ["UserData.RewardData names Ormel.UI.Image"] = RewardsOnScreen,
        ["UserData.RewardData names Ormel.UI.UiRect"] = RewardsOnScreen,
        ["UserData.RewardDelivery names Ormel.UI.Image"] = RewardsOnScreen,
        ["UserData.RewardDelivery names Ormel.UI.UiRect"] = RewardsOnScreen,
        ["RedaRuzaRavi.VideDizora names Menu.ConfigurableDialogs"] = MasterData,
        ["RedaRuzaRavi.VideDizora names RedaRuzaRavi.HomeScreenTiles.HomeScreenTileDatabase"] = MasterData,
        ["RedaRuzaRavi.VideDizora names RedaRuzaRavi.LoadingScreenTips"] = MasterData,
        ["RedaRuzaRavi.ClubItem names Menu.NavigationDotViewModel"] = PageBadges,
        ["RedaRuzaRavi.CurrencyTypeExtensions names Menu.FlyingCoin"] = CoinKinds,
        ["RedaRuzaRavi.PaymentSheet names RedaRuzaRavi.PaymentSheetWindow"] = PaymentSheet,
        ["GamePlay.ActivePowerShot names Menu.SuperSmooth"] = Smoother,
        ["RedaRuzaRavi.ClubAbilities.PowerShotAbility names Menu.SuperSmooth"] = Smoother,
        ["RedaRuzaRavi.PostGameRewardManager names Menu.IPostGameRewardDisplayInstantiator"] = PostGameRewards,
        ["RedaRuzaRavi.PostGameRewardManager names Menu.PostGameRewardDisplayInstantiator"] = PostGameRewards,
        ["RedaRuzaRavi.PostGameRewardManager names Menu.RewardDisplayer"] = PostGameRewards,
        ["RedaRuzaRavi.QuestManager names Menu.OverlayManager"] = Quests,
        ["RedaRuzaRavi.QuestManager names Menu.ToastManager"] = Quests,
        ["RedaRuzaRavi.QuestManager names RedaRuzaRavi.HomeScreenTiles.IQuestTileController"] = Quests,
        ["RedaRuzaRavi.QuestManager names RedaRuzaRavi.HomeScreenTiles.QuestTileData"] = Quests,
        ["Events.AppPlayerDataSubmitter names Events.AppPlayerDataOverlay"] = PrizeEntry,
        ["Events.AppPlayerDataSubmitter names Menu.OverlayManager"] = PrizeEntry,
        ["GamePlay.VodiBag names GameUI.VodiSwingUI"] = SwingPull,
        ["UserData.SaveGame names Menu.DailyTileRefreshManager"] = SaveHooks,
        ["UserData.SaveInstanceController names Menu.StatsPulldownController"] = SaveHooks,
    };

    private static string Naming(Type type, Type named) => $"{Outermost(type).FullName} names {Outermost(named).FullName}";

    private static bool In(string file, string[] folders) => folders.Any(folder => file.StartsWith(folder, Ordinal));

    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;
}
