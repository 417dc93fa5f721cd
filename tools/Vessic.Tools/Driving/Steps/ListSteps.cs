using Ormel.UI;
using Trellon.Util;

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

        /// <summary>
        /// Turns the wheel over the list that holds the named object, up or down, until the object lies in the list's view,
        /// as a player scrolls to what they mean to tap; an object outside any list is left where it is.
        /// </summary>
        public SceneObject ScrollTo(string name, float limit = 30) => game.ScrollTo(() => game.Find(name), name, limit);

        /// <summary>As above, for the object that <paramref name="find"/> gives, looked for afresh at each turn of the wheel.</summary>
        public SceneObject ScrollTo(Func<SceneObject?> find, string name, float limit = 30, int notches = 200)
        {
            for (var notch = 0; ; notch++)
            {
                game.WaitUntil(() => find() is not null, limit, $"'{name}' to appear");
                var target = find()!;
                if (target.GetInParent<ScrollView>() is not { } list || target.Transform is not UiRect rect || InView(list, rect))
                {
                    return target;
                }

                if (notch == notches)
                {
                    throw new DriverException($"Turned the wheel {notches} times and '{name}' never came into view.");
                }

                // The wheel turned down shows what lies further down the list.
                InputFeed.MovePointer(list.View.ScreenCenter);
                InputFeed.TurnWheel(Below(list, rect) ? -1 : 1);
                game.Step(4);
            }
        }
    }

    /// <summary>The object's lowest and highest points, in the list's view.</summary>
    private static (float Bottom, float Top) Span(ScrollView list, UiRect target)
    {
        var bottom = list.View.ScreenToLocal(target.LocalToScreen(target.Rect.Min)).Y;
        var top = list.View.ScreenToLocal(target.LocalToScreen(target.Rect.Max)).Y;
        return (Math.Min(bottom, top), Math.Max(bottom, top));
    }

    /// <summary>Whether the object lies wholly in view; an object taller than the view, its middle.</summary>
    private static bool InView(ScrollView list, UiRect target)
    {
        var (bottom, top) = Span(list, target);
        var view = list.View.Rect;
        if (top - bottom > view.Height)
        {
            var middle = (bottom + top) / 2;
            return middle >= view.YMin && middle < view.YMax;
        }

        return bottom >= view.YMin && top <= view.YMax;
    }

    private static bool Below(ScrollView list, UiRect target)
    {
        var (bottom, top) = Span(list, target);
        return (bottom + top) / 2 < list.View.Rect.Center.Y;
    }
}
