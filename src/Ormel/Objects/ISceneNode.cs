namespace Ormel;

/// <summary>A scene object or one of its components: whatever a layout may use to name a place in the tree.</summary>
public interface ISceneNode
{
    SceneObject SceneObject { get; }

    Transform Transform { get; }
}
