/*
 * Builds a row of buttons for each card pack in the inventory, with boosts, history and scripted
 * packs around them. The seed switch and slider set two fields, which GetPackReward and GetSeed
 * consult to choose between the entered seed and a random one. Packs to be opened go through the
 * queue service, while slotting takes one of two routes: through the slot displayers in normal
 * use, or straight into the save data when the screen was made for recovery. In recovery the
 * boosts, the versus pack, the history and the open buttons are left out.
 */
using System.Globalization;
using Cards;
using Menu;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Tutorials;
using UserData;
using static UserData.RewardData;

namespace DesignConsole;

/// <summary>Opens, slots or queues every pack with a random or a chosen seed, builds scripted packs and speeds up the pack slots.</summary>
public partial class PackScreen : DesignConsoleScreen
{
    public const string PacksOnShow = "A pack is being given: slot one once it is done.";
    public const string CheatSource = "Design Console Cheat";
    public const float BoostSpeed = 2;
    public const float QuickBoostSeconds = 30;
    public const string PurchaseLocation = "Dev Console";

    private static readonly string[] OnOff = ["On", "Off"];

    private readonly SaveGame _saveGame;
    private readonly bool _forRecovery;
    private float customBoost;
    private bool showRandomizeSeed;
    private int randomSeed;

    public PackScreen(SaveGame saveGame, bool forRecovery) => (_saveGame, _forRecovery) = (saveGame, forRecovery);

    [InjectedProperty]
    public ICardPackGenerator CardPackGenerator { get; set; } = null!;

    [InjectedProperty]
    public ICardPackQueueService CardPackQueueService { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public PostGameRewardManager PostGameRewardManager { get; set; } = null!;

    /// <summary>
    /// True while a queue view exists and is active; a missing view counts as not shown, so callers
    /// need no null check.
    /// </summary>
    private static bool QueueShown => CardPackQueueView.Instance is { IsActiveAndEnabled: true };

    public override void OnPush()
    {
        if (!_forRecovery)
        {
            AddBoosts();
            AddButton("Earn Versus Pack", EarnVersusPack);
            AddButton("View Pack History", ShowHistory);
        }

        // Option 0 is "On". The same flag decides whether the slider below is visible.
        AddSelectionGrid("Randomized Content Seed", () => showRandomizeSeed ? 0 : 1, OnOff, choice => showRandomizeSeed = choice == 0);
        // The upper end is written as 2147483648f because a float can't hold 2147483647 exactly;
        // that is the nearest value it has.
        AddGroup(() => showRandomizeSeed, new DesignConsoleSliderControl(
            "Random Seed", int.MinValue, 2147483648f, 0, value => randomSeed = (int)Math.Clamp(value, int.MinValue, int.MaxValue), SeedText));
        AddPackRows();
        AddScriptedPacks();
    }

    /// <summary>
    /// Converted through long because the slider's top value, 2147483648, is one more than an int
    /// can hold.
    /// </summary>
    private static string SeedText(float value) => ((long)value).ToString(CultureInfo.InvariantCulture);

    private RewardData GetPackReward(CardPack pack) =>
        showRandomizeSeed ? pack.ToRewardData(CheatSource, randomSeed, NoLevelOverride) : pack.ToRandomRewardData(CheatSource);

    /// <summary>
    /// Called at the moment a pack is slotted, so with the switch off a new seed is drawn each
    /// time.
    /// </summary>
    private int GetSeed() => showRandomizeSeed ? randomSeed : Rng.Range(int.MinValue, int.MaxValue);

    private void Give(RewardData reward, CardPackController.PackResult result) =>
        CardPackQueueService.GivePack(_saveGame, reward, result, null, null, NoLevelOverride, null, false);

    private void AddPackRows()
    {
        var packs = VideDizora.Inventory.GetItems<CardPack>();
        for (var index = 0; index < packs.Length; index++)
        {
            var pack = packs[index];
            // Spreads the hues evenly over the rows: four packs get 0, 0.25, 0.5 and 0.75. Without
            // the cast to float the division would be between integers and give 0 for each of
            // them.
            var colour = Color.FromHsv((float)index / packs.Length, 1, 1);
            var reward = GetPackReward(pack);
            if (!_forRecovery)
            {
                AddButton("Open " + pack.ID, _ => Give(reward, CardPackController.PackResult.openNow)).BackgroundColor = colour;
            }

            // Puts the reward into the save's list of unawarded packs without going through the
            // queue, which is why it is offered in recovery too.
            AddButton("Add Pending Reward " + pack.ID, () => _saveGame.GameData.PendingRewardsData.UnawardedCardPackData.Add(reward)).BackgroundColor = colour;
            AddButton("Slot " + pack.ID, _ => SlotPack(pack)).BackgroundColor = colour with { A = 0.5f };
        }
    }

    private void SlotPack(CardPack pack)
    {
        if (!_forRecovery)
        {
            SlotPackNow(pack);
            return;
        }

        // Takes the first empty slot in the save's order; when all are taken, nothing changes.
        if (_saveGame.GameData.PackSlotData.Slots.Find(slot => slot.State == PackSlot.SlotState.Empty) is { } empty)
        {
            // State, pack, source and seed are set together, since no displayer is involved to
            // fill in the rest. A full slot without a pack would break the rule that
            // PackSlotScreen keeps.
            empty.State = PackSlot.SlotState.Full;
            empty.Pack = pack;
            empty.Source = CheatSource;
            empty.RandomSeed = GetSeed();
        }
    }

    private void EarnVersusPack()
    {
        if (QueueShown)
        {
            // upgradeThenSlot sends the base pack through the upgrade before it is slotted, unlike
            // the open buttons, which use openNow.
            Give(GetPackReward(VideDizora.CardPackUpgrades.BaseCardPack(TutorialManager)), CardPackController.PackResult.upgradeThenSlot);
        }
    }

    /// <summary>
    /// A pack on show may be on its way to the slot that it found empty, and would find none left; so a slot is filled here
    /// only once the packs on show are done.
    /// </summary>
    private void SlotPackNow(CardPack pack)
    {
        // Comparing with true lets a missing view count as not blocking, so slotting goes ahead.
        if (CardPackQueueView.Instance?.BlocksSequence == true)
        {
            ToastManager.PopToast(PacksOnShow);
            return;
        }

        // Goes through the displayer rather than the slot data. With no manager or no empty
        // displayer, nothing is slotted and no seed is drawn.
        PackSlotManager.Instance?.FirstEmptyDisplayer()?.SetSlotToFull(pack, CheatSource, GetSeed());
    }

    private void ShowHistory(ButtonClickParameters click)
    {
        var screen = new DesignConsoleScreen("History");
        // One bold heading per history key, followed by its lines, copied into a new screen when
        // the button is pressed.
        foreach (var (key, lines) in _saveGame.GameData.CardPackHistoryData.History)
        {
            screen.AddText("<b>" + key + "</b>");
            lines.ForEach(line => screen.AddText(line));
        }

        click.Displayer.PushScreen(screen);
    }
}
