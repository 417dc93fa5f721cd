namespace RedaRuzaRavi;

/// <summary>The arithmetic of the matchmaking rating.</summary>
// TODO(multiplayer): its fields and operations
public class MMRCalculatorVariables : DataAsset;
