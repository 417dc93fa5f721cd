/*
 * Turns a pack's odds and a seed into a list of rewards, and draws single clubs outside packs.
 * GetPackContents seeds the shared Rng, lets PackDraw do the drawing and then puts the generator's
 * state back, while the scripted pack bypasses all of this and returns a prepared list. The player
 * level is read from the current save at each draw, so a save must be loaded before packs are
 * generated.
 */
using Ormel.UI;
using RedaRuzaRavi;
using Tutorials;
using UserData;
using static UserData.RewardData;

namespace Cards;

/// <summary>Draws packs from the clubs that the catalogue held at start-up.</summary>
public class CardPackGenerator(VideDizora videDizora, VessicSaveManager saveManager) : ICardPackGenerator
{
    public const string ScriptedPackIDStatic = "Scripted Pack";
    public const string RewardSource = "Card Pack";

    private readonly ClubPool pool = new(videDizora.Inventory.OfType<ClubItem>());
    private List<RewardData> nextScriptedPackContents = [];

    public string ScriptedPackID => ScriptedPackIDStatic;

    private SaveGame Save => saveManager.CurrentSaveGame;

    private int PlayerLevel => Save.Experience.Level;

    public List<RewardData> GetPackContents(string? source, int packLevel, CardPack pack, int seed)
    {
        AddHistory(source, $"Generating contents for pack {pack.ID} at player level {PlayerLevel} and pack level {packLevel} with seed {seed}");
        // The scripted pack's contents depend on neither the seed nor the level.
        if (pack.ID == ScriptedPackID)
        {
            return GetTutorialPackContents();
        }

        // Rng is shared, so its state is kept and restored in the finally block, even when the
        // draw throws. Otherwise each pack would leave later random draws following from its seed.
        var state = Rng.State;
        try
        {
            Rng.Seed(seed);
            // Pack levels count from 1 and the per-level lists from 0, so level 1 reads entry 0.
            var contents = new PackDraw(pool, pack, packLevel - 1, PlayerLevel).Draw();
            AddHistory(source, "Created pack contents: " + string.Join("\n", contents));
            return contents;
        }
        finally
        {
            Rng.State = state;
        }
    }

    public ClubItem WeightedRandomCard() => pool.RandomCardFromRarity(pool.WeightedRandomRarity(), PlayerLevel, []);

    /// <summary>
    /// Each club weighs as much as its rarity's value, and clubs that the player can already max
    /// out are left out. The draw uses its own source and leaves Rng alone, except when no
    /// candidate remains: then WeightedRandomCard draws from Rng and may return a maxed or
    /// disallowed club.
    /// </summary>
    public ClubItem IndividuallyWeightedNonMaxedRandomCard(int seed, IReadOnlySet<string>? disallowedIDs = null)
    {
        var candidates = pool.AllClubs
            .Where(club => club.AppearsRandomly && club.PlayerUnlockLevel <= PlayerLevel && disallowedIDs?.Contains(club.ID) != true)
            .Where(club => !club.OwnsSufficientCopiesToMaxOut(Save))
            .ToList();
        // The total is added up in the walk's own precision, so that a draw just below one still ends on the last candidate.
        var total = candidates.Aggregate(0f, (sum, club) => sum + club.Rarity.Value);
        var point = total * new RandomSource(seed).Value;
        var reached = 0f;
        // With weights 6, 3 and 1 and a random value of 0.65, the point is 6.5; the running sum
        // goes 6, then 9, so the second club is taken.
        return candidates.Find(club => point <= (reached += club.Rarity.Value)) ?? WeightedRandomCard();
    }

    public void SetNextScriptedPack(IEnumerable<RewardData> contents) => nextScriptedPackContents = [.. contents];

    /// <summary>
    /// Generates a whole pack but awards just its first coin reward. A pack without coins gives 0,
    /// and the completion is then not passed on to anything.
    /// </summary>
    public int AwardBasicCurrencyFromBasicCardPack(UiRect? origin, Action? completion, TutorialManager tutorialManager, int? seed = null)
    {
        var pack = videDizora.CardPackUpgrades.BaseCardPack(tutorialManager);
        var contents = GetPackContents(null, PlayerLevel, pack, seed ?? Rng.Range(int.MinValue, int.MaxValue));
        var coins = contents.Find(reward => reward.Type == RewardType.Basic);
        coins?.AwardToPlayer(Save, origin, completion: completion);
        return coins?.Amount ?? 0;
    }

    public void AddHistory(string? source, string text)
    {
        EngineLog.Info(text);
        // Without a source there is no history to file the text under, so it goes to the log
        // alone.
        if (source is not null)
        {
            Save.GameData.CardPackHistoryData.AddHistory(source, text);
        }
    }

    private List<RewardData> GetTutorialPackContents()
    {
        // The list is not cleared when handed out, so the same contents come again until
        // SetNextScriptedPack replaces them; the default is set when none was given.
        if (nextScriptedPackContents.Count == 0)
        {
            SetDefaultScriptedPack();
        }

        return nextScriptedPackContents;
    }

    private void SetDefaultScriptedPack() =>
        SetNextScriptedPack([new(RewardType.Basic, 15, RewardSource), Cards("Rurizozer", 3), Cards("Saber", 1), Cards("Homestead", 2)]);

    private RewardData Cards(string clubID, int copies) =>
        new(RewardType.Inventory, copies, RewardSource, videDizora.Inventory.Get<ClubItem>(clubID));
}
