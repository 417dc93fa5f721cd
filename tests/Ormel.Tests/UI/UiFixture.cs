using Ormel.UI;

namespace Ormel.Tests.UI;

/// <summary>A headless screen with one canvas on which a unit is a pixel.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture() => Screen = new SceneObject("Canvas", new UiRect()).Add<Canvas>();

    protected HeadlessHost Host { get; } = new();

    protected Canvas Screen { get; }

    public void Dispose()
    {
        IReadOnlyList<LogEntry> problems = Host.Problems;
        Host.Dispose();
        Assert.Empty(problems);
    }

    /// <summary>Adds an element at its parent's centre. A size left out is not given.</summary>
    protected T Add<T>(T component, ISceneNode? parent = null, float? width = null, float? height = null)
        where T : Component
    {
        var rect = new UiRect();
        new SceneObject(typeof(T).Name, rect).Transform.SetParent((parent ?? Screen).Transform, keepWorldPose: false);
        if (width is not null)
        {
            rect.Width = width.Value;
        }

        if (height is not null)
        {
            rect.Height = height.Value;
        }

        return rect.SceneObject.Add(component);
    }

    protected Button AddButton(ISceneNode? parent, float width, float height) =>
        Add(new Box(), parent, width, height).SceneObject.Add<Button>();

    /// <summary>Presses at the first point, moves through the others a frame apart, and lets go.</summary>
    protected void Gesture(params Vec2[] path)
    {
        Hold(path);
        Release();
    }

    protected void Hold(params Vec2[] path)
    {
        Host.Step();
        foreach (Vec2 point in path)
        {
            InputFeed.MovePointer(point);
            InputFeed.SetPointerButton(true);
            Host.Step();
        }
    }

    protected void Release()
    {
        InputFeed.SetPointerButton(false);
        Host.Step();
    }

    /// <summary>An element's left, top, width and height within its parent.</summary>
    protected static (float, float, float, float) Placed(UiComponent element)
    {
        UiRect rect = element.UiRect;
        Rect parent = ((UiRect)rect.Parent!).Rect;
        float left = rect.LocalPosition.X + rect.Rect.XMin - parent.XMin;
        float top = parent.YMax - rect.LocalPosition.Y - rect.Rect.YMax;
        return (Round(left), Round(top), Round(rect.Width), Round(rect.Height));
    }

    private static float Round(float value) => MathF.Round(value, 2);
}
