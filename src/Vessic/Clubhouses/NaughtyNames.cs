namespace RedaRuzaRavi;

/// <summary>Words that names and chat may not contain.</summary>
// TODO(clubhouses): its fields and operations
public class NaughtyNames : DataAsset;
