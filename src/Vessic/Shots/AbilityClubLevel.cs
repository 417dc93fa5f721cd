using RedaRuzaRavi;

namespace GamePlay;

/// <summary>An ability, with the club of the hand that carries it.</summary>
public readonly record struct AbilityClubLevel<T>(T Ability, ClubItem SourceClub);
