/*
 * Operates the game's interface as a player would, by finding objects, waiting for them and
 * feeding the pointer and keys. Each input is followed by Step, so that the game can react before
 * the next one. Searches go through the active objects anew each time, because the screen may have
 * changed since. Tap joins the two halves: it waits until its target can be reached and has come
 * to rest, then presses and releases at its centre.
 */
using Ormel.UI;
using Trellon.Util;

namespace Vessic.Tools;

/// <summary>Finding things on the screen, and the pointer and keys. A name may be the end of a path, such as "Dialog/Yes".</summary>
public sealed partial class GameDriver
{
    /// <summary>The first active object with this name, if there is one.</summary>
    public SceneObject? Find(string name) => Named(name).FirstOrDefault();

    /// <summary>
    /// The condition only tests, so the object is looked up again once it holds.
    /// </summary>
    public SceneObject WaitFor(string name, float limit = 30)
    {
        WaitUntil(() => Find(name) is not null, limit, $"'{name}' to appear");
        return Find(name)!;
    }

    public T WaitFor<T>(float limit = 30) where T : class
    {
        WaitUntil(() => SceneObject.FindComponent<T>() is not null, limit, $"a {typeof(T).Name} to appear");
        return SceneObject.FindComponent<T>()!;
    }

    public void WaitUntilGone(string name, float limit = 30) => WaitUntil(() => Find(name) is null, limit, $"'{name}' to go");

    public void WaitForText(string text, float limit = 30) => WaitUntil(() => Shows(text), limit, $"the text '{text}'");

    public bool Shows(string text) => Texts().Any(each => each.Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Judges this moment only: unlike Tap, it neither waits nor minds whether the object is still
    /// moving.
    /// </summary>
    public bool CanTap(string name) => Named(name).Any(IsReachable);

    public bool CanTap(SceneObject target) => IsReachable(target);

    /// <summary>Waits until an object of this name is at rest with nothing covering it, then clicks its middle.</summary>
    public void Tap(string name, float limit = 30) => TapAt(WaitUntilReachable(() => Named(name), limit, name));

    /// <summary>
    /// Follows this one object, even when others share its name.
    /// </summary>
    public void Tap(ISceneNode target, float limit = 30) => TapAt(WaitUntilReachable(() => [target.SceneObject], limit, target.SceneObject.Name));

    public void TapAt(Vec2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>
    /// Leaves the button down, so a Release has to follow before the next click.
    /// </summary>
    public void Press(Vec2 point)
    {
        InputFeed.MovePointer(point);
        InputFeed.SetPointerButton(true);
        Step(2);
    }

    /// <summary>
    /// Moves in equal parts, one for each frame: if a frame lasted 0.05 s, 0.2 s would give 4 steps
    /// of a quarter each. The last step lands exactly on the point, and a time of zero still takes
    /// one frame. The button is left as it is, which lets Drag use this between Press and Release.
    /// </summary>
    public void MoveTo(Vec2 point, float seconds = 0.2f)
    {
        var start = Input.PointerPosition;
        var frames = Math.Max(1, (int)(seconds / HeadlessHost.FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            InputFeed.MovePointer(Vec2.Lerp(start, point, (float)frame / frames));
            Step();
        }
    }

    public void Release()
    {
        InputFeed.SetPointerButton(false);
        Step(2);
    }

    public void Drag(Vec2 from, Vec2 to, float seconds = 0.3f)
    {
        Press(from);
        MoveTo(to, seconds);
        Release();
    }

    public void Escape() => TapKey(Key.Escape);

    public void TapKey(Key key)
    {
        InputFeed.TapKey(key);
        Step(2);
    }

    public void Type(string text)
    {
        InputFeed.Type(text);
        Step();
    }

    /// <summary>Deletes characters before the caret of the field being typed in.</summary>
    public void Erase(int characters)
    {
        // Each press gets steps of its own, so that the field handles it before the next arrives.
        for (var press = 0; press < characters; press++)
        {
            InputFeed.TapKey(Key.Backspace);
            Step(2);
        }
    }

    /// <summary>The buttons and other controls that a click would reach now.</summary>
    public IEnumerable<SceneObject> TappableObjects() => Active().Where(each => each.Get<IPointerClickHandler>() is not null && IsReachable(each));

    private static IEnumerable<SceneObject> Active() =>
        SceneLoader.AllRoots().SelectMany(root => root.SelfAndDescendants()).Where(each => each.ActiveInHierarchy);

    /// <summary>
    /// The added slashes make whole path segments match: "Dialog/Yes" finds "Main/Dialog/Yes" but
    /// not "Main/OldDialog/Yes". The first test compares only the object's own name and spares most
    /// objects the building of a path.
    /// </summary>
    private static IEnumerable<SceneObject> Named(string name) =>
        Active().Where(each => name.EndsWith(each.Name, StringComparison.Ordinal) && $"/{each.Path}".EndsWith($"/{name}", StringComparison.Ordinal));

    private static IEnumerable<string> Texts() =>
        Active().Select(each => each.Get<Label>()).Where(label => label is { Enabled: true, Text.Length: > 0 }).Select(label => label!.Text);

    /// <summary>
    /// The centre must be on the screen, and what a click there hits must belong to the target: a
    /// label inside a button counts, a panel over it does not. An object without a Selectable can
    /// pass, but one that is not interactable cannot. While the event system is off, only canvases
    /// that always receive the pointer count.
    /// </summary>
    private static bool IsReachable(SceneObject target) =>
        target is { ActiveInHierarchy: true, Transform: UiRect rect }
        && target.Get<Selectable>() is not { IsInteractable: false }
        && new Rect(Vec2.Zero, Screen.Size).Contains(rect.ScreenCenter)
        && EventSystem.HitTest(rect.ScreenCenter) is { } hit
        && (EventSystem.Enabled || hit.Canvas?.Root.AlwaysReceivesPointer == true)
        && hit.Transform.IsChildOf(rect);

    private IEnumerable<string> Tappable() => TappableObjects().Select(each => each.Name);

    /// <summary>
    /// Succeeds when two tests in a row find a reachable centre that has moved by less than 1, so
    /// the first test never suffices. With centres at 300, 310 and 310.5, the third test succeeds.
    /// A test that finds nothing reachable clears the last centre and the comparison starts again.
    /// </summary>
    private Vec2 WaitUntilReachable(Func<IEnumerable<SceneObject>> candidates, float limit, string name)
    {
        Vec2? last = null;
        WaitUntil(
            () =>
            {
                var before = last;
                last = (candidates().FirstOrDefault(IsReachable)?.Transform as UiRect)?.ScreenCenter;
                return before is { } from && last is { } to && Vec2.Distance(from, to) < 1;
            },
            limit,
            $"'{name}' to be tappable");
        // Has a value because the condition holds only when the latest centre is set; this relies
        // on WaitUntil not returning before that.
        return last!.Value;
    }
}
