/*
 * Declares one scene and notes its making under this class's name.
 */
namespace Ormel.Tests.Core.Declared;

public static class DeclaredScenes
{
    public static readonly SceneDefinition Lobby = DeclaredReads.Note(nameof(DeclaredScenes), new SceneDefinition("Declared Lobby", () => { }));
}
