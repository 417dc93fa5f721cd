namespace Vessic.Tools;

/// <summary>Steps through long lists, whose rows are made only as they come into view.</summary>
public static class ListSteps
{
    extension(GameDriver game)
    {
        /// <summary>Turns the wheel over the named list, down, until the condition holds or the list has surely come to its end.</summary>
        public void ScrollListUntil(string list, Func<bool> reached, int notches = 200)
        {
            InputFeed.MovePointer(game.WaitFor(list).Get<ScrollView>()!.UiRect.ScreenCenter);
            for (var notch = 0; notch < notches && !reached(); notch++)
            {
                InputFeed.TurnWheel(-1);
                game.Step(2);
            }
        }
    }
}
