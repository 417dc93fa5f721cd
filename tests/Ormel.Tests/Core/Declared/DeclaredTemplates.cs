/*
 * Declares two templates. Lobby bears the same name as the scene in DeclaredScenes, so only the
 * type asked for tells them apart.
 */
namespace Ormel.Tests.Core.Declared;

public static class DeclaredTemplates
{
    public static readonly Template Card = DeclaredReads.Note(nameof(DeclaredTemplates), new Template("Declared Card", () => new SceneObject("Declared Card")));

    public static readonly Template Lobby = new("Declared Lobby", () => new SceneObject("Declared Lobby"));
}
