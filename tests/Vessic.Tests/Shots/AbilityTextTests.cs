/*
 * Checks the text on club cards: when the upgrade mark appears, how numbers, units and styles fill
 * the templates, and whether the shipped bounce abilities cover each level a club can reach.
 * Abilities are built in the tests or loaded from the data library, and Club puts them on a
 * minimal driver. The level is passed to each text call separately, so one club serves for several
 * levels.
 */
using DesignConsole;
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using Vessic.Tests.Economy;

namespace Vessic.Tests.Clubs;

public sealed class AbilityTextTests : EconomyTest
{
    private static SurfaceBounceAbility.BounceStrengths Bounces(params float[] amounts) => new() { ReflectAmount = [.. amounts] };

    [Fact]
    public void The_upgrade_mark_shows_when_the_next_level_does_more()
    {
        // The level at which scaling wind stops being marked comes from config, so the two cases
        // around it follow a change there.
        var top = Config.CardUpgradeDisplayData.MaxClubLevel;
        // This list is indexed by the level itself, so level 1 reads the second entry. Level 1 to
        // 2 goes from 0.75 to 0.7 and is marked; past the end nothing changes. The stat and spin
        // lists below start at level 1 instead, which is why [1, 1, 2] is marked at level 2.
        var calming = new WindAbility { MultiplierByLevel = [0.75f, 0.75f, 0.7f] };
        (IClubAbility Ability, int Level, bool Marked)[] cases =
        [
            (calming, 1, true),
            (calming, 2, false),
            (new WindAbility(), 1, false),
            (new WindAbility { ScaleAddWithLevel = true }, top - 1, true),
            (new WindAbility { ScaleAddWithLevel = true }, top, false),
            (new StatsBonusAbility { PowerBonus = new([1, 1, 2]) }, 1, false),
            (new StatsBonusAbility { SpinBonus = new([1, 1, 2]) }, 2, true),
            (new BallSpinAbility { Multiplier = new([150, 160]) }, 1, true),
            (new SurfaceBounceAbility { Bounces = [Bounces(0.3f), Bounces(0.3f, 0.3f)] }, 1, true),
            (new SurfaceBounceAbility { Bounces = [Bounces(0.3f), Bounces(0.2f)] }, 1, true),
            (new SurfaceBounceAbility { Bounces = [Bounces(0.3f), Bounces(0.3f)] }, 1, false),
            (new ClubAbility { ShortText = "<scaling>Near</scaling> misses" }, 3, true),
            (new ClubAbility { ShortText = "Near misses" }, 3, false),
            (new PhysicsAbility { ShortText = "<scaling>Thin</scaling> air" }, 3, false),
        ];

        // Checks all cases before failing, and the message names the ability and level at fault.
        Assert.All(cases, each => Assert.True(
            each.Ability.ShowUpgradePlusAtLevel(each.Level) == each.Marked,
            $"{each.Ability.GetType().Name} at level {each.Level} should {(each.Marked ? "" : "not ")}be marked"));
    }

    [Fact]
    public void Numbers_fill_the_texts_with_the_units_the_player_chose()
    {
        // Level 1 reads 0.8 from this list, which the text turns round into 20% calmer.
        var wind = new WindAbility { AdditionalWindMPH = 10, MultiplierByLevel = [1, 0.8f], ShortText = "{Add}, {Mult}% calmer" };
        // Reduction is measured from a reflect amount of 0.5: 0.4375 is 12.5% less and shows as
        // 12, and 0.1 is 80% less. The {s} is filled only when the count calls for a plural.
        var bounce = new SurfaceBounceAbility
        {
            Bounces = [Bounces(0.4375f), Bounces(0.1f, 0.1f)],
            ShortText = "{Count} bounce{s}, {Reduction}% softer on <keyword>{ClubType}</keyword>",
        };
        // A range from level 1 to level 10: 4 at the first, one more per level, 13 at the tenth.
        var bonus = new StatsBonusAbility { PowerBonus = "4..13", ShortText = "+{Power}" };
        var club = Club(wind, bounce, bonus);

        Assert.Equal("<style=scaling>10</style> MPH, <style=scaling>20</style>% calmer", Short(wind, club, 1));
        Assert.Equal(
            "<style=scaling>1</style> bounce, <style=scaling>12</style>% softer on <style=action><style=white>driver</style></style>",
            Short(bounce, club, 1));
        Assert.StartsWith("<style=scaling>2</style> bounces, <style=scaling>80</style>%", Short(bounce, club, 2));
        Assert.Equal("+<style=scaling>13</style>", Short(bonus, club, 10));

        // The preference is read as the text is made, so the same ability now shows 10 MPH as 16
        // KPH.
        Game.PreferencesData.Metric = true;
        Assert.StartsWith("<style=scaling>16</style> KPH", Short(wind, club, 1));
    }

    // The console raises a club past the top level that upgrades reach, and its card still describes the club.
    [Fact]
    public void Every_bounce_ability_describes_each_level_that_a_club_can_be_given()
    {
        var highest = InventoryScreen.LevelCeiling + 1;
        var bounces = DataLibrary.LoadAll<SurfaceBounceAbility>();
        // Without this, a library that loaded no abilities would pass the checks below with
        // nothing examined.
        Assert.NotEmpty(bounces);
        Assert.All(bounces, ability => Assert.True(ability.Bounces.Count >= highest, $"{ability.Name} has {ability.Bounces.Count} levels"));
        Assert.All(bounces, ability => Assert.NotEmpty(ability.GetFormattedAbilityText(Club(ability), highest, Game)));
    }

    private string Short(IClubAbility ability, ClubItem club, int level) => ability.GetFormattedShortText(club, level, Game);

    /// <summary>
    /// Abilities are set active from level 1, so none is withheld at the levels tested here.
    /// </summary>
    private ClubItem Club(params ClubAbility[] abilities)
    {
        var club = DataAsset.Create<ClubItem>("A");
        club.ClubType = Assets.Require<ClubType>("Driver");
        club.Rarity = Assets.Require<Rarity>("Common");
        club.ActiveAbilities = [.. abilities.Select(ability => new ClubItem.ActiveAbility { ActiveLevel = 1, Ability = ability })];
        return club;
    }
}
