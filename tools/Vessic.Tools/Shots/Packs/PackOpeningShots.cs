/*
 * Opens packs in the running game and takes pictures at each stage. Run first has Tear show a
 * named pack being torn, then has Reveal turn over one club of each rarity, and last gives packs
 * of several sizes and goes straight to their summaries. Reveal and the loop both finish in
 * Summary, whose closing OpenPack deals with the current pack before another is given.
 */
using RedaRuzaRavi;
using UserData;
using static UserData.RewardData;

namespace Vessic.Tools;

/// <summary>A pack's opening, with a card of every rarity, and its summary in every layout.</summary>
public sealed class PackOpeningShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        Tear(game);
        var clubs = DataLibrary.LoadAll<ClubItem>();
        Reveal(game, [.. clubs.DistinctBy(club => club.Rarity).OrderBy(club => club.Rarity)]);
        game.CurrentSave.Inventory.AwardInGame(clubs[1].ID, 10);
        foreach (var count in new[] { 1, 2, 3, 4, 6, 10, 17 })
        {
            // Only the pack of four swaps a club for an avatar. With count 4, Take(4 - 1) leaves
            // three clubs beside it, so the pack still has four items besides the Basic reward.
            RewardData[] avatar = count == 4 ? [new(RewardType.Inventory, 1, "", DataLibrary.LoadAll<Avatar>()[0])] : [];
            game.GivePackOf([new(RewardType.Basic, 1250, ""), .. clubs.Take(count - avatar.Length).Select(Copies), .. avatar]);
            Summary(game, count);
        }
    }

    private static RewardData Copies(ClubItem club) => new(RewardType.Inventory, Rng.Range(1, 14), "", club);

    private static void Tear(GameDriver game)
    {
        game.GivePack("Gold Pack");
        var opening = game.Opening;
        game.Wait(1.2f);
        game.LetUpgradeOfferPass(opening);
        // An offer that was skipped takes a moment to fade from round the pack.
        game.Wait(1.2f);
        game.Picture("opening-1-closed");
        game.TapOpening();
        game.Wait(0.44f);
        game.Picture("opening-2-tearing");
        game.Wait(0.3f);
        game.Picture("opening-3-torn");
        game.OpenPack();
        game.WaitForRewards();
    }

    private static void Reveal(GameDriver game, ClubItem[] clubs)
    {
        game.GivePackOf([new(RewardType.Basic, 320, ""), new(RewardType.Premium, 12, ""), .. clubs.Select(Copies)]);
        game.TearPack();
        foreach (var (index, club) in clubs.Index())
        {
            game.Wait(0.3f);
            var name = $"reveal-{index + 1}-{club.Rarity.Name.ToLowerInvariant()}";
            game.Picture(name);

            // The bar swoops in as the card turns and then counts the copies in, the badge with it.
            game.Wait(2.2f);
            game.Picture(name + "-counted");
            game.TapOpening();
            // The index starts at 0, so this is the third card: one more picture is taken a second
            // after the tap that leaves it.
            if (index == 2)
            {
                game.Wait(1);
                game.Picture("opening-4-suspense");
            }

            // The tap on the last card may bring no further card, so the summary must end the wait
            // too.
            game.WaitUntil(() => game.Opening is { RevealedCard: not null } or { IsDoingPackSummary: true });
        }

        Summary(game, clubs.Length);
    }

    private static void Summary(GameDriver game, int count)
    {
        game.SkipToSummary();
        game.Wait(2.5f);
        game.Picture($"summary-{count:00}");
        game.OpenPack();
    }
}
