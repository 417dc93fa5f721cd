namespace Courses;

/// <summary>Shows one of its children at a time, to compare kinds of grass.</summary>
public class GrassOptions : Component
{
    private int current = -1;

    public void TurnOn(int index)
    {
        AllOff();
        Transform.Children.ElementAtOrDefault(index)?.SceneObject.SetActive(true);
        current = index;
    }

    public void AllOff()
    {
        foreach (Transform child in Transform.Children)
        {
            child.SceneObject.SetActive(false);
        }
    }

    public void Next() => TurnOn((current + 1) % Math.Max(Transform.ChildCount, 1));

    protected override void OnStart() => TurnOn(0);
}
