namespace RedaRuzaRavi;

/// <summary>A delivered data object, or why there is none.</summary>
public sealed record RCDDataLoaderResult<T>(T? Data, string? Error) where T : class;
