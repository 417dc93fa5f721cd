/*
 * Wraps a plain list so that every change writes the list's text to the crash-report key given at
 * construction. Order matters to the caller: TransitionControl loads from the front and activates
 * the last loaded group.
 */
using System.Collections;
using Trellon.Util;

namespace Menu;

public partial class TransitionControl
{
    /// <summary>A list of scene groups that keeps a crash-report key up to date.</summary>
    public sealed class SceneGroupList(string debugKey) : IReadOnlyList<SceneGroup>
    {
        private readonly List<SceneGroup> groups = [];

        public int Count => groups.Count;

        public SceneGroup this[int index] => groups[index];

        public SceneGroup? Find(Predicate<SceneGroup> match) => groups.Find(match);

        /// <summary>The group added last, or null when there is none.</summary>
        public SceneGroup? Newest => groups.Count > 0 ? groups[^1] : null;

        public void Add(SceneGroup group) => AddRange([group]);

        public void AddRange(IEnumerable<SceneGroup> added)
        {
            groups.AddRange(added);
            Report();
        }

        public void Remove(SceneGroup group)
        {
            groups.Remove(group);
            Report();
        }

        public void RemoveAt(int index) => Remove(groups[index]);

        public void Clear()
        {
            groups.Clear();
            Report();
        }

        /// <summary>
        /// Also called from outside, since a group's loaded or active state changes the text
        /// without changing the list.
        /// </summary>
        public void Report() => Log.CrashlyticsSetCustomKey(debugKey, ToString());

        /// <summary>
        /// The underlying list's enumerator throws if the loop goes on after a group is added or
        /// removed, so a loop that removes groups must walk a copy or go by index.
        /// </summary>
        public IEnumerator<SceneGroup> GetEnumerator() => groups.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public override string ToString() => $"SceneGroupList:({string.Join(", ", groups)})";
    }
}
