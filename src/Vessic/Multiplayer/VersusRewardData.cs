namespace RedaRuzaRavi;

/// <summary>What versus games pay.</summary>
// TODO(multiplayer): its fields and operations
public class VersusRewardData : DataAsset;
