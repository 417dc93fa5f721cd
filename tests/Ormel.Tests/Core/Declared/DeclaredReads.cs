namespace Ormel.Tests.Core.Declared;

/// <summary>The classes whose declared fields have been made, in the order they were.</summary>
public static class DeclaredReads
{
    private static readonly List<string> Classes = [];

    public static IReadOnlyList<string> Made => Classes;

    public static T Note<T>(string declaringClass, T asset)
    {
        Classes.Add(declaringClass);
        return asset;
    }
}
