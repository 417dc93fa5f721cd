namespace Platform.RemoteConfig;

/// <summary>One remote value. An unknown key has the empty text.</summary>
public readonly record struct ConfigValue(string StringValue)
{
    /// <exception cref="FormatException">The text is no boolean.</exception>
    public bool BooleanValue => StringValue.ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" or "" => false,
        _ => throw new FormatException($"'{StringValue}' is not a boolean."),
    };
}
