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

        /// <summary>Taps a control of the console's window, once the window shows the screen titled so.</summary>
        public void TapInConsole(string name, string? screen = null)
        {
            if (screen is not null)
            {
                game.WaitUntil(() => DesignConsoleDisplayer.CurrentScreen?.WindowTitle == screen, limit: 5, $"the console's '{screen}'");
            }

            game.Tap(name, limit: 5);
            game.Step(2);
        }
    }
}
