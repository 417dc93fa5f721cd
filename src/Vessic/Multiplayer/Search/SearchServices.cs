using GamePlay;
using UserData;

namespace Network;

/// <summary>What every kind of search works with.</summary>
public sealed record SearchServices(
    AsyncMultiplayerClient Client, VessicSaveManager SaveManager, GameContextFactory ContextFactory,
    VersusOpponentManagerControl OpponentManager);
