namespace RedaRuzaRavi;

/// <summary>The player level table.</summary>
// TODO(progression): its fields and operations
public class Levels : DataAsset;
