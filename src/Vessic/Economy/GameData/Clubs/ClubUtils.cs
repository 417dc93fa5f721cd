/*
 * Answers by club or by ID; the ID forms first look the club up in the master configuration's
 * inventory.
 */
using GamePlay;

namespace RedaRuzaRavi;

/// <summary>Questions about clubs for callers that may have only an ID.</summary>
public static class ClubUtils
{
    public static bool ClubIsBanned(ClubItem club, GameContext? gameContext) =>
        gameContext is { HasChallenge: true } && !gameContext.Challenge!.Challenge.CheckIsClubLegal(club);

    /// <summary>
    /// An ID that finds no club counts as not banned, as does play without a challenge.
    /// </summary>
    public static bool ClubIsBanned(string clubID, GameContext? gameContext) =>
        Find(clubID) is { } club && ClubIsBanned(club, gameContext);

    public static ClubType? ClubType(string clubID) => Find(clubID)?.ClubType;

    private static ClubItem? Find(string clubID) => VideDizora.Instance.Inventory.Get<ClubItem>(clubID);
}
