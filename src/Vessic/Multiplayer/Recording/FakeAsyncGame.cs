using RedaRuzaRavi;

namespace Network;

/// <summary>A recorded game that claims to have been played with other clubs.</summary>
public class FakeAsyncGame(VideDizora videDizora, INameGenerator nameGenerator, INameReplacer nameReplacer)
    : AsyncGame(videDizora, nameGenerator, nameReplacer)
{
    public ClubInfo?[] FakeClubs = [];

    public override ClubInfo?[] ClubData => FakeClubs;
}
