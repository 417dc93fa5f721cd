using Trellon.Saving;

namespace UserData;

/// <summary>The game's ledger. The inclusion marker is not inherited, so it is repeated here.</summary>
[SerializationInclusionStrategy(IncludeFields = InclusionStrategyLevel.None, IncludeProperties = InclusionStrategyLevel.None)]
public class MergedTransactionData : MergedTransactionDataBase;
