using GamePlay;
using Menu;
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>
/// The card abilities of the club selected in the bag when the page opened: each one's level and text, and the tuning values
/// of the kinds this page knows; any other kind opens in the object editor. The ability objects are shared by every club
/// that carries them, and what is changed here is never saved.
/// </summary>
public partial class ClubAbilityScreen : DesignConsoleScreen
{
    public const string BagNotAvailable = "Vodi Bag not available right now";
    public const string NoClub = "No Club available";
    public const string NoAbility = "Current club does not have an ability";

    private static readonly string[] OnOff = ["On", "Off"];

    private static Dictionary<Type, Action<ClubAbilityScreen, ClubAbility>>? abilitySwitch;

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    private static Dictionary<Type, Action<ClubAbilityScreen, ClubAbility>> AbilitySwitch => abilitySwitch ??= new()
    {
        [typeof(ObstacleAbility)] = (screen, ability) => screen.SetForObstacleAbility(ability),
        [typeof(PolarityAbility)] = (screen, ability) => screen.SetForPolarityAbility(ability),
        [typeof(ClubCountAbility)] = (screen, ability) => screen.SetForClubCountAbility(ability),
        [typeof(ChainAbility)] = (screen, ability) => screen.SetForChainAbility(ability),
        [typeof(WindAbility)] = (screen, ability) => screen.SetForWindAbility(ability),
        [typeof(SurfaceOverrideAbility)] = (screen, ability) => screen.SetForSurfaceOverrideAbility(ability),
        [typeof(SurfaceBounceAbility)] = (screen, ability) => screen.SetForSurfaceBounceAbility(ability),
        [typeof(PhysicsAbility)] = (screen, ability) => screen.SetForPhysicsAbility(ability),
    };

    public override void OnPush()
    {
        base.OnPush();
        GameContext? context = TransitionControl.Instance?.GetActiveSceneGameContext();
        AddSpace();
        if (VodiControl?.Behaviour.OrNull() is null || context?.GameManagement.VodiPlayer is not { } player)
        {
            AddText(BagNotAvailable);
            return;
        }

        if (player.GetVodiBag().GetCurrentClub() is not { } club)
        {
            AddText(NoClub);
            return;
        }

        if (club.ActiveAbilities.Length == 0)
        {
            AddText(NoAbility);
            return;
        }

        foreach (ClubItem.ActiveAbility active in club.ActiveAbilities)
        {
            SetForAbility(active);
        }
    }

    public void SetForAbility(ClubItem.ActiveAbility active)
    {
        ClubAbility ability = active.Ability;
        AddIntSlider("Active Level", 0, 12, active.ActiveLevel, value => active.ActiveLevel = (int)value);
        AddTextField("Ability Text", () => ability.AbilityText, text => ability.AbilityText = text);
        AddSpace();
        AddText(() => ability.GetType().FullName ?? ability.GetType().Name);
        if (AbilitySwitch.TryGetValue(ability.GetType(), out Action<ClubAbilityScreen, ClubAbility>? addControls))
        {
            addControls(this, ability);
        }
        else
        {
            AddButton(ability.Name, click => click.Displayer.PushScreen(new DesignConsoleEditOrmelObjectScreen(ability, ability.Name)));
        }
    }

    /// <summary>The range with its bit for the club itself set or cleared, and every other bit as it was.</summary>
    public static ClubTarget.TargetRange WithSelf(ClubTarget.TargetRange range, bool self) =>
        self ? range | ClubTarget.TargetRange.Self : range & ~ClubTarget.TargetRange.Self;

    /// <summary>"On" while the target may be the club itself.</summary>
    private void AddSelfSwitch(string label, ClubTarget target) =>
        AddSelectionGrid(label, () => target.Range.HasFlag(ClubTarget.TargetRange.Self) ? 0 : 1, OnOff, option =>
            target.Range = WithSelf(target.Range, option == 0));

    private void AddRequirements(ClubTarget target, string brands, string types, string tags)
    {
        AddList(brands, target.Brand.Brands.Select(brand => brand.BrandName));
        AddList(types, target.Type.Types.Select(type => type.Name));
        AddList(tags, target.Tag.Tags.Select(tag => tag.TooltipTitle));
    }

    private void AddList(string title, IEnumerable<string> entries)
    {
        AddText(title);
        foreach (string entry in entries)
        {
            AddText("\t" + entry);
        }
    }
}
