/*
 * Lets a test drive the console as a user would. The constructor registers what the displayer
 * resolves, with Root as the main screen. A test adds controls to Root, calls Open, and then uses
 * Click and Type, which send input and step frames so that the console can react. Controls are
 * found by the names of scene objects under "Immediate GUI", so there is something to find only
 * after a window has been drawn.
 */
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Tests.Core;
using Trellon.Util;

namespace Trellon.Tests.DesignConsole;

/// <summary>A console window over a root screen of the test's own, driven by clicks and typing.</summary>
public abstract class ConsoleFixture : HostedTest
{
    protected ConsoleFixture()
    {
        Container.Register<GameplayConfigurationConstantsManager>().AsSingleton();
        // The factory hands out the test's own Root, so controls added to it appear in the window.
        Container.RegisterFactory<IDesignConsoleMainScreen>((_, _) => Root);
    }

    protected ServiceContainer Container { get; } = new();

    protected TestRoot Root { get; } = new();

    protected DesignConsoleDisplayer Open()
    {
        var displayer = DesignConsoleDisplayer.CreateDefaultDesignConsoleDisplayer(
            Container, new Dictionary<string, object> { ["parent"] = new SceneObject("Design Console") });
        displayer.ShowDesignConsole();
        // Frames have to pass before the controls exist as scene objects.
        Host.StepFrames(3);
        return displayer;
    }

    protected void Click(string name)
    {
        var target = Gui(name) ?? throw new InvalidOperationException($"No '{name}' in the console.");
        InputFeed.Click(((UiRect)target.Transform).ScreenCenter);
        Host.StepFrames(3);
    }

    /// <summary>Clicks the last control of that name, such as the option of the lowest of several switches.</summary>
    protected void ClickLast(string name)
    {
        var target = Everything().LastOrDefault(each => each.Name == name) ?? throw new InvalidOperationException($"No '{name}' in the console.");
        InputFeed.Click(((UiRect)target.Transform).ScreenCenter);
        Host.StepFrames(3);
    }

    /// <summary>Puts the caret at the end of a field, erases some, types and takes the focus away again.</summary>
    protected void Type(int field, string text, int erase = 0)
    {
        InputFeed.Click(((UiRect)Fields().ElementAt(field).Transform).ScreenCenter);
        Host.StepFrames(2);
        for (var i = 0; i < erase; i++)
        {
            // End comes before each Backspace because the click may have put the caret in the
            // middle of the text.
            InputFeed.TapKey(Key.End);
            InputFeed.TapKey(Key.Backspace);
            Host.StepFrames(2);
        }

        foreach (var character in text)
        {
            // Each character gets its own frames, so the control also meets the unfinished texts:
            // 12 passes through 1.
            InputFeed.Type(character.ToString());
            Host.StepFrames(2);
        }

        EventSystem.Selected = null;
        Host.StepFrames(2);
    }

    protected bool Shows(string name) => Gui(name) is not null;

    /// <summary>What a field shows now.</summary>
    protected static string FieldText(int field) => Fields().ElementAt(field).Get<TextField>()!.Text;

    /// <summary>
    /// Inactive objects are left out. With no console in the scene the result is empty, so Shows
    /// answers false instead of failing.
    /// </summary>
    private static IEnumerable<SceneObject> Everything() =>
        SceneObject.Find("Immediate GUI")?.SelfAndDescendants().Where(each => each.ActiveInHierarchy) ?? [];

    private static SceneObject? Gui(string name) => Everything().FirstOrDefault(each => each.Name == name);

    private static IEnumerable<SceneObject> Fields() => Everything().Where(each => each.Name == "Text Field");

    protected sealed class TestRoot : DesignConsoleScreen, IDesignConsoleMainScreen
    {
        /// <summary>
        /// Holds the names of the hooks in the order they were called, so a test can compare the
        /// whole sequence.
        /// </summary>
        public List<string> Calls { get; } = [];

        public override void OnShow() => Calls.Add(nameof(OnShow));

        public override void OnHide() => Calls.Add(nameof(OnHide));

        public override void OnAppear() => Calls.Add(nameof(OnAppear));

        public override void OnDisappear() => Calls.Add(nameof(OnDisappear));
    }
}
