/*
 * Supplies the promotional event's tile: it turns event conditions into a challenge built at run
 * time and creates, once, the controller that gets the save manager, the clock and a notification
 * center.
 */
using Events;
using Menu.HomeScreenTiles.Controllers;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi.Challenges;
using Trellon.DependencyInjection;
using Trellon.Events;
using Trellon.Util;
using UserData;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The tile of the current promotional event; its picture is the event's own.</summary>
public class PromotionalEventTileData : TileData, IPromotionalEventTileData
{
    public string OverlayPrefabReference = "";

    private PromotionalEventTileController? controller;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public ITimeSource TimeSource { get; set; } = null!;

    [InjectedProperty]
    public NotificationCenter? NotificationCenter { get; set; }

    /// <summary>Par-offset conditions become requirements and holes, in their order; other kinds are ignored.</summary>
    public IChallengeData CreateChallengeDataFromConditions(List<EventChallengeCondition> conditions)
    {
        // Built anew on each call, so callers do not share the lists filled below. Two conditions
        // with offsets 2 and 1, listing two holes and one, give two requirements and three
        // locations.
        var challenge = new RuntimeChallengeData([], []);
        foreach (var condition in conditions.OfType<ParOffsetEventChallengeCondition>())
        {
            challenge.Requirements.Add(new ParOffset { ParPlus = condition.Offset, isInvalidForServerUpload = condition.IsInvalidForServerUpload });
            // OfType drops the null holes, so there can be fewer locations than the condition
            // lists.
            challenge.Locations.AddRange(condition.Locations.Select(ParOffsetEventChallengeCondition.GetHoleLocation).OfType<HoleLocation>());
        }

        return challenge;
    }

    public override Task<Sprite?> LoadDisplayImageAsync(Image target) => Task.FromResult<Sprite?>(null);

    /// <summary>
    /// Without an injected center, the controller gets the default one.
    /// </summary>
    public override ITileController GetController() =>
        controller ??= new PromotionalEventTileController(this, SaveManager, TimeSource, NotificationCenter ?? NotificationCenter.DefaultCenter);
}
