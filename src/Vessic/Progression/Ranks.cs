namespace RedaRuzaRavi;

/// <summary>The season rank ladder.</summary>
// TODO(progression): its fields and operations
public class Ranks : DataAsset;
