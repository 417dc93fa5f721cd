namespace Platform.Analytics;

/// <summary>One typed parameter of a platform-suite event: a whole number, a floating-point number or a text.</summary>
public readonly record struct SuiteParameter(string Name, object Value)
{
    public static SuiteParameter Of(string name, long value) => new(name, value);

    public static SuiteParameter Of(string name, double value) => new(name, value);

    public static SuiteParameter Of(string name, string value) => new(name, value);
}
