namespace GameUI;

/// <summary>Switches on canvases and their direct children, whose components must start with the scene.</summary>
public sealed class StartWithUIOn : Component
{
    public List<SceneObject> CanvasRoots = [];

    protected override void OnCreate()
    {
        foreach (SceneObject root in CanvasRoots.Where(root => root.Exists()))
        {
            root.SetActive(true);
            root.Transform.Children.Select(child => child.SceneObject).ToList().SetAllActive(true);
        }
    }
}
