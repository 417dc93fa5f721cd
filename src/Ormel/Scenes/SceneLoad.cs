namespace Ormel;

/// <summary>A scene on its way in. After a failure the scene is not valid.</summary>
public sealed class SceneLoad(Scene scene) : Operation
{
    public Scene Scene { get; } = scene;
}
