/*
 * Pairs a challenge with its game board flag, wrapping plain challenge data in a new Challenge
 * where needed.
 */
using RedaRuzaRavi.Challenges;

namespace GamePlay;

/// <summary>The challenge laid over a game.</summary>
public class GameContextChallengeInfo(Challenge challenge, bool fromGameBoard)
{
    public GameContextChallengeInfo(IChallengeData data, bool fromGameBoard) : this(new Challenge(data), fromGameBoard)
    {
    }

    public bool FromGameBoard => fromGameBoard;

    public Challenge Challenge => challenge;

    /// <summary>
    /// Both the flag and the challenge must match, the latter by its own Equals.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is GameContextChallengeInfo other && FromGameBoard == other.FromGameBoard && Challenge.Equals(other.Challenge);

    public override int GetHashCode() => throw new NotImplementedException();
}
