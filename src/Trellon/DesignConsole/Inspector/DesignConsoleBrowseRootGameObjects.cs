/*
 * Lists root objects from a snapshot, each as a button that opens the hierarchy browser on it.
 * UpdateRoots takes the snapshot on construction and again in OnAppear and OnShow, while OnGUI
 * only reads it, so roots added in between stay unseen until the next refresh.
 */
namespace Trellon.DesignConsole;

/// <summary>The root objects of every loaded scene, and last those of the scene kept across loads.</summary>
public class DesignConsoleBrowseRootGameObjects : DesignConsoleScreen
{
    private readonly List<Scene> scenes = [];
    private readonly List<SceneObject[]> roots = [];

    public DesignConsoleBrowseRootGameObjects()
        : base("Browse Root Objects") => UpdateRoots();

    public void UpdateRoots()
    {
        scenes.Clear();
        roots.Clear();
        scenes.AddRange(SceneLoader.Scenes);
        scenes.Add(SceneLoader.Persistent);
        // An unloaded scene gets an empty array and is not skipped, because OnGUI pairs scenes[i]
        // with roots[i].
        roots.AddRange(scenes.Select(scene => scene.IsLoaded ? scene.Roots.ToArray() : []));
    }

    public override void OnAppear() => UpdateRoots();

    public override void OnShow() => UpdateRoots();

    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        base.OnGUI(displayer);
        for (var i = 0; i < scenes.Count; i++)
        {
            DesignConsoleTextControl.DisplayOnce(scenes[i].Name);
            foreach (var root in roots[i])
            {
                DrawRoot(displayer, root);
            }
        }
    }

    private static void DrawRoot(DesignConsoleDisplayer displayer, SceneObject root)
    {
        // The object may have been destroyed since the snapshot; its row stays, but a click on it
        // is ignored.
        if (!root.Exists())
        {
            DesignConsoleButtonControl.DisplayOnce("<color=grey>Destroyed Game Object</color>");
        }
        else if (DesignConsoleButtonControl.DisplayOnce(root.Name))
        {
            displayer.PushScreen(new DesignConsoleBrowseGameObjectsScreen("Browse " + root.Name, root));
        }
    }
}
