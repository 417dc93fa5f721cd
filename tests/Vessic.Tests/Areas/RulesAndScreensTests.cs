/*
 * Searches the types of the rules areas for references to screens and compares what it finds with
 * a list of permitted ones. Named turns each reference into a line of text, using ReferencedTypes
 * for the references and GameCode for areas and screens. Those lines are matched letter for letter
 * with the keys of the list, so renaming or moving a type on either side means editing its key.
 * The second test feeds in a type known to hold three screens, to show that the search does find
 * them.
 */
using static System.StringComparison;

namespace Vessic.Tests.Areas;

/// <summary>
/// The rules areas decide and keep state; the screens show it. A rules type that must put something on screen raises an
/// event, or calls a service whose interface it owns and which the screen side implements.
/// </summary>
public class RulesAndScreensTests
{
    private static readonly GameCode Code = GameCode.Instance;

    [Fact]
    public void NoRulesTypeNamesAScreen()
    {
        // The pattern also passes over types for which AreaOf gives null, those with no known
        // source file or outside the areas' folders.
        var found = Named(Code.Game.GetTypes().Where(type => Code.AreaOf(type) is { IsRules: true }));

        // The comparison runs both ways: a reference missing from the list fails, and so does a
        // listed one that the code has dropped.
        var unexpected = found.Except(RulesThatTheDesignPlaces.Keys).ToList();
        var gone = RulesThatTheDesignPlaces.Keys.Except(found).ToList();
        // The lines are joined into the message so that one run shows every offender.
        Assert.True(unexpected.Count == 0, "Rules that name the interface:\n" + string.Join("\n", unexpected));
        Assert.True(gone.Count == 0, "No longer named, so no longer allowed:\n" + string.Join("\n", gone));
    }

    /// <summary>Screens are told by what they are, wherever they lie: a page of the clubhouses, one of the store, a view of the packs.</summary>
    [Fact]
    public void ScreensOfAnyAreaAreFoundInARulesType() => Assert.Equal(
        [
            "Vessic.Tests.Areas.BallHoldingScreens names Cards.CardPackQueueView",
            "Vessic.Tests.Areas.BallHoldingScreens names Menu.ClubhousePageController",
            "Vessic.Tests.Areas.BallHoldingScreens names Menu.Store.StorePageController",
        ],
        Named([typeof(BallHoldingScreens)]));

    /// <summary>
    /// References within one outermost type are ignored, so a screen nested in a rules type is not
    /// caught as a reference; the Concat reports it as "is a screen" instead. No key of the list
    /// has that form, so such a line always fails the first test. The sequence is enumerated twice
    /// and must give the same types both times.
    /// </summary>
    private static List<string> Named(IEnumerable<Type> rules) => rules
        .SelectMany(type => ReferencedTypes.Of(type)
            .Where(named => Outermost(named) != Outermost(type) && Code.Screens.Is(named))
            .Select(named => Naming(type, named)))
        .Concat(rules.Where(Code.Screens.Is).Select(type => $"{Outermost(type).FullName} is a screen"))
        .Distinct()
        .Order()
        .ToList();

    /// <summary>
    /// These texts are for the reader: the tests look at the keys of the list and never at the
    /// reasons. A new entry should share a constant when the same reason holds.
    /// </summary>
    private const string Pictures = "A catalogue item loads its picture into the image that a screen gives it.";

    /// <summary>
    /// Covers the place and the picture separately, so RewardData and RewardDelivery each have one
    /// entry for UiRect and one for Image.
    /// </summary>
    private const string RewardsOnScreen =
        "A reward is given from a place on the screen, with the picture of its pack; the screens show it arriving.";

    /// <summary>
    /// A database counts here when Screens.Is takes it for a screen type, even though the object
    /// merely holds it.
    /// </summary>
    private const string MasterData = "The master configuration object holds every feature's database, the screens' ones too.";

    /// <summary>
    /// ClubItem stands in the list under three reasons, this one, Pictures and ClubCard; dropping
    /// one of its uses leaves the other entries valid.
    /// </summary>
    private const string PageBadges =
        "The club badges the collection's page through the menu's page badges, which are injected into it.";

    private const string CoinKinds = "Currencies, rewards and flying coins name their kinds in step.";

    private const string PaymentSheet = "The stand-in payment sheet opens its own window.";

    /// <summary>
    /// Two types in different namespaces rely on this, ActivePowerShot and PowerShotAbility, and
    /// each needs its own entry.
    /// </summary>
    private const string Smoother = "The power shot eases with the interface's value smoother.";

    /// <summary>
    /// The interface, the instantiator and the displayer are three entries. If the manager stops
    /// naming the concrete instantiator, that entry alone has to go.
    /// </summary>
    private const string PostGameRewards =
        "The reward queue reaches its display through the instantiator's interface and instance, and hands out the card shown.";

    /// <summary>
    /// Four entries rest on this, two for the managers of toasts and overlays and two for the
    /// tiles.
    /// </summary>
    private const string Quests =
        "Quests pop their toast, close the overlays for a claim, and keep the tiles that show them, as the design has it.";

    private const string SwingPull =
        "A club's swing values depend on the pull area, which the design names in the swing screen.";

    /// <summary>
    /// Two holders share this reason: SaveGame for the daily set and SaveInstanceController for the
    /// stats display.
    /// </summary>
    private const string SaveHooks =
        "The save game holds the tiles' daily set; the save's scene hook waits for the stats display to close.";

    private const string ClubCard = "A club shows itself as its card: it fills the face of the card it puts into the screen's area.";

    /// <summary>
    /// The nested kind is reported under its outer type, so the key says Cards.CardPackController.
    /// The same key would therefore also let a use of the controller itself through.
    /// </summary>
    private const string PackResult =
        "A pack is given with what becomes of it, a kind that the design nests in the pack screen (CardPackController.PackResult).";

    /// <summary>
    /// Kept apart from PackResult, because RewardDelivery names both the controller and the queue
    /// view, for different reasons.
    /// </summary>
    private const string NoPackScreen = "A pack given to be opened at once is done at once when no pack screen is there to open it.";

    private const string TieCounter = "Ties given to be animated hold the tie counter back, so that it counts up to the new total.";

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
        ["RedaRuzaRavi.ClubItem names Menu.NavigationDotViewModel"] = PageBadges,
        ["RedaRuzaRavi.ClubItem names Cards.CardFaceConfiguration"] = ClubCard,
        ["RedaRuzaRavi.PostGameRewardManager names Cards.CardPackController"] = PackResult,
        ["RedaRuzaRavi.RewardSet names Cards.CardPackController"] = PackResult,
        ["UserData.RewardData names Cards.CardPackController"] = PackResult,
        ["UserData.RewardDelivery names Cards.CardPackController"] = PackResult,
        ["UserData.RewardDelivery names Cards.CardPackQueueView"] = NoPackScreen,
        ["UserData.PendingRewardsData names Cards.TieDisplayer"] = TieCounter,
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
        ["GamePlay.VodiBag names GameUI.VodiSwingUI"] = SwingPull,
        ["UserData.SaveGame names Menu.DailyTileRefreshManager"] = SaveHooks,
        ["UserData.SaveInstanceController names Menu.StatsPulldownController"] = SaveHooks,
    };

    /// <summary>
    /// Both sides are reduced to their outermost types, so uses from nested types merge into one
    /// line. FullName gives a generic type a backtick and its number of parameters, and the key
    /// must be spelled with them, as for OwnableImageGroup.
    /// </summary>
    private static string Naming(Type type, Type named) => $"{Outermost(type).FullName} names {Outermost(named).FullName}";

    /// <summary>
    /// Climbs through any depth of nesting and stops at the type that has no declaring type.
    /// </summary>
    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;
}
