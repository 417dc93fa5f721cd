using Ormel.UI;
using Trellon.DesignConsole;
using Trellon.Util;

namespace Vessic.Tools;

/// <summary>Steps through the design console, which a test device opens by a click with Shift held.</summary>
public static class ConsoleSteps
{
    /// <summary>Left of the console's window, on no control of the home page.</summary>
    public static Vec2 BesideTheWindow => Screen.Size * new Vec2(0.04f, 0.5f);

    extension(GameDriver game)
    {
        public bool ConsoleIsOpen => game.Service<DesignConsoleToggler>().DesignConsoleDisplaying;

        public void ShiftClick(Vec2 point)
        {
            InputFeed.SetKey(Key.Shift, true);
            game.Step();
            game.TapAt(point);
            InputFeed.SetKey(Key.Shift, false);
            game.Step();
        }

        /// <summary>Opens the console and waits until its window is drawn.</summary>
        public void OpenConsole()
        {
            game.ShiftClick(BesideTheWindow);
            game.WaitUntil(() => game.ConsoleIsOpen, limit: 5);
            game.Step(3);
        }

        /// <summary>Closes the console with its "Dismiss" and waits until the window has gone.</summary>
        public void DismissConsole()
        {
            game.Tap("Dismiss");
            game.WaitUntil(() => !game.ConsoleIsOpen, limit: 5);
            game.Step(2);
        }

        /// <summary>Taps a control of the console's window, once the window shows the screen titled so, scrolling down to it.</summary>
        public void TapInConsole(string name, string? screen = null)
        {
            game.WaitForConsoleScreen(screen);
            game.ScrollConsoleTo(() => game.CanTap(name));
            game.Tap(name, limit: 5);
            game.Step(2);
        }

        /// <summary>
        /// Opens a page of the console, once the window shows the screen titled so, pictures it once it has settled, and goes back
        /// to that screen.
        /// </summary>
        public void PictureConsolePage(string page, string picture, string? screen = null)
        {
            game.TapInConsole(page, screen);
            game.Wait(0.3f);
            game.Picture(picture);
            game.TapInConsole("Back");
        }

        /// <summary>Taps a control in the row of the console that is labelled so, such as the "edit" of one object of many.</summary>
        public void TapInRow(string label, string control, string? screen = null)
        {
            game.WaitForConsoleScreen(screen);
            game.ScrollConsoleTo(() => RowControl(label, control) is { } found && game.CanTap(found));
            game.Tap(RowControl(label, control) ?? throw new DriverException($"The console has no {control} beside {label}."));
            game.Step(2);
        }

        /// <summary>Types into the field of the row labelled so, in place of what it held, and leaves the field.</summary>
        public void TypeInRow(string label, string text)
        {
            game.TapInRow(label, "Text Field");
            game.ReplaceFieldText(text);
        }

        /// <summary>Types into the first field drawn after the control of that name, for a field without a label of its own.</summary>
        public void TypeInFieldAfter(string control, string text)
        {
            game.ScrollConsoleTo(() => FieldAfter(control) is { } found && game.CanTap(found));
            game.Tap(FieldAfter(control) ?? throw new DriverException($"The console has no field after {control}."));
            game.Step(2);
            game.ReplaceFieldText(text);
        }

        /// <summary>Types into the first field of the page, such as an unlabelled text area at its top.</summary>
        public void TypeInFirstField(string text)
        {
            game.Tap(FirstField() ?? throw new DriverException("The console shows no field."));
            game.Step(2);
            game.ReplaceFieldText(text);
        }

        private void ReplaceFieldText(string text)
        {
            InputFeed.SetKey(Key.Control, true);
            InputFeed.TapKey(Key.A);
            InputFeed.SetKey(Key.Control, false);
            game.Step(2);
            game.Type(text);
            game.Step(2);
            EventSystem.Selected = null;
            game.Step(2);
        }

        public void WaitForConsoleScreen(string? screen)
        {
            if (screen is not null)
            {
                game.WaitUntil(() => DesignConsoleDisplayer.CurrentScreen?.WindowTitle == screen, limit: 5, $"the console's '{screen}'");
            }
        }

        /// <summary>Turns the wheel over the window, down and then back up, until the condition holds.</summary>
        public void ScrollConsoleTo(Func<bool> reached)
        {
            if (DesignConsoleToggler.ActiveDisplayer is not { } window)
            {
                return;
            }

            InputFeed.MovePointer(new Vec2(window.WindowRect.Center.X, Screen.Height - window.WindowRect.Center.Y));
            game.TurnConsoleWheel(-1, reached);
            game.TurnConsoleWheel(1, reached);
            game.Step(3);
        }

        /// <summary>Down (-1) or up (1), until the condition holds or the window has surely come to its end.</summary>
        private void TurnConsoleWheel(int direction, Func<bool> reached)
        {
            for (var notch = 0; notch < 120 && !reached(); notch++)
            {
                InputFeed.TurnWheel(direction);
                game.Step(2);
            }
        }
    }

    /// <summary>The control of that name beside the console's label or switch with that text.</summary>
    private static SceneObject? RowControl(string label, string control) => ConsoleObjects()
        .Where(each => each.Name == label || each.Get<Label>() is { } text && text.Text == label && each.Name == "Text")
        .Select(each => each.Name == label ? each.Transform.Parent : each.Transform.Parent?.Parent)
        .SelectMany(row => row?.SceneObject.SelfAndDescendants() ?? [])
        .FirstOrDefault(each => each.Name == control && each.ActiveInHierarchy);

    private static SceneObject? FieldAfter(string control) =>
        ConsoleObjects().SkipWhile(each => each.Name != control).FirstOrDefault(each => each.Name == "Text Field");

    private static SceneObject? FirstField() => ConsoleObjects().FirstOrDefault(each => each.Name == "Text Field");

    private static IEnumerable<SceneObject> ConsoleObjects() =>
        SceneObject.Find("Immediate GUI")?.SelfAndDescendants().Where(each => each.ActiveInHierarchy) ?? [];
}
