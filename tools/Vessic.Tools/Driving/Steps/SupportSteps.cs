using Menu;
using Ormel.UI;
using Trellon.Util;

namespace Vessic.Tools;

/// <summary>Steps through the help: its page under the stats shade, and the contact form.</summary>
public static class SupportSteps
{
    extension(GameDriver game)
    {
        /// <summary>Opens the shade's help page, unless it is open already, and presses one of its buttons.</summary>
        public void OpenHelp(string button)
        {
            if (StatsPulldownController.Instance is not { WasExtended: true })
            {
                game.OpenShade();
            }

            if (StatsPulldownController.Instance?.SupportButton is not { IsOn: true })
            {
                game.Tap("Help Button");
                game.Wait(0.4f);
            }

            game.Tap(button + " Button");
            game.Wait(0.6f);
        }

        /// <summary>From the home page on a test device: signs in, and loads the player's own game into the console's data recovery.</summary>
        public void LoadOwnGameForRecovery(string name)
        {
            game.WaitForHome();
            game.SignInAs(name);
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Game Data Recovery");
            game.TapInConsole("Load data from local game", "Data Recovery");
        }

        /// <summary>Empties a field of the form and types into it.</summary>
        public void Fill(string field, string text)
        {
            game.Tap(field);
            InputFeed.TapKey(Key.End);
            game.Step();
            var length = game.WaitFor(field).Get<TextField>()!.Text.Length;
            for (var i = 0; i < length; i++)
            {
                InputFeed.TapKey(Key.Backspace);
                game.Step();
            }

            game.Type(text);
            game.WaitUntil(() => game.TextOf(field) == text, limit: 5, what: $"'{field}' to read '{text}', not '{game.TextOf(field)}'");
        }

        /// <summary>Taps the middle of the first character of a label's link.</summary>
        public void TapLink(Label label, string id)
        {
            foreach (var character in label.TextLayout.Characters)
            {
                var point = label.UiRect.LocalToScreen(character.Cell.Center);
                if (label.FindLink(point) is { } link && link.Id == id)
                {
                    game.TapAt(point);
                    return;
                }
            }

            throw new DriverException($"No link '{id}' in '{label.Text}'.");
        }

        public string TextOf(string field) => game.WaitFor(field).Get<TextField>()!.Text;

        /// <summary>Presses the button of the dialog that shows the text.</summary>
        public void Answer(string text, string button)
        {
            game.WaitForText(text);
            game.Wait(0.5f);
            game.Tap(button + " Button");
            game.WaitUntil(() => !game.Shows(text));
        }
    }
}
