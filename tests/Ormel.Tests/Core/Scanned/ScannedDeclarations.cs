namespace Ormel.Tests.Core.Scanned;

/// <summary>Fields that the engine takes templates and scenes from, beside fields that it must pass over.</summary>
public static class ScannedDeclarations
{
    public static readonly Template<ScannedMarker> Panel = new("Scanned Panel", () => new SceneObject("Scanned Panel"));

    public static readonly Template Badge = Panel;

    public static readonly string Title = "not a template";

    public static readonly EngineObject Untyped = Panel;

    public static readonly List<Template> Listed = [];

    internal static readonly Template Hidden = Panel;

    public static class Nested
    {
        public static readonly SceneDefinition Scene = new("Scanned Scene", () => { });
    }
}
