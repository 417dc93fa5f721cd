/*
 * Checks the list of children that a Transform keeps: its order, its behaviour during destruction
 * and its enumeration. The random test makes each change both to the real parent and to an
 * ordinary List, then requires the two to agree, so Change must always keep them in step. Watcher
 * records which siblings are still listed while a child is being destroyed.
 */
namespace Ormel.Tests.Core;

public sealed class ChildrenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_destroyed_parent_destroys_its_children_first_to_last_and_each_leaves_the_list_as_it_goes()
    {
        var seen = new List<string>();
        var parent = new SceneObject("Parent");
        for (var i = 0; i < 5; i++)
        {
            // All the watchers write to one list, so it shows the order in which the children
            // went.
            var child = new SceneObject($"C{i}").Add(new Watcher { Seen = seen });
            child.Transform.SetParent(parent.Transform);
        }

        parent.DestroyNow();

        // Each entry names the child and then those still listed. A child is still there during
        // its own OnDestroy and gone by the next one's.
        Assert.Equal(["C0: C0 C1 C2 C3 C4", "C1: C1 C2 C3 C4", "C2: C2 C3 C4", "C3: C3 C4", "C4: C4"], seen);
        Assert.Empty(parent.Transform.Children);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Children_keep_their_order_through_any_mix_of_joining_leaving_and_moving(int seed)
    {
        // Seeded, so a failing run of changes can be repeated exactly.
        var random = new Random(seed);
        var parent = new SceneObject("Parent").Transform;
        var expected = new List<Transform>();
        for (var step = 0; step < 600; step++)
        {
            Change(random, parent, expected);
            // Checked after every step and by three routes, enumeration, ToArray and SiblingIndex,
            // so that a fault shows at the change that caused it.
            Assert.Equal(expected, parent.Children);
            Assert.Equal(expected, parent.Children.ToArray());
            Assert.All(expected, child => Assert.Equal(expected.IndexOf(child), child.SiblingIndex));
        }
    }

    [Fact]
    public void Going_through_children_while_they_change_is_a_fault_and_an_empty_list_costs_nothing()
    {
        var parent = new SceneObject("Parent").Transform;
        new SceneObject("A").Transform.SetParent(parent);
        new SceneObject("B").Transform.SetParent(parent);

        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var child in parent.Children)
            {
                child.SetParent(null);
            }
        });

        var empty = new SceneObject("Empty").Transform.Children;
        Assert.Empty(empty);
        // Read after Assert.Empty, whose own allocations would otherwise be counted. The counter
        // covers this thread only.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var child in empty)
        {
            Assert.Fail($"{child} in an empty list.");
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    // Most changes take the first child off, as a destroyed parent does, so that room at the start is used again.
    private static void Change(Random random, Transform parent, List<Transform> expected)
    {
        // Of ten rolls, three join, three leave (two of them taking the first child), three move
        // and one reserves room. An empty list always joins, since the other branches need a child
        // to pick.
        var roll = random.Next(10);
        if (expected.Count == 0 || roll < 3)
        {
            var child = new SceneObject($"C{random.Next()}").Transform;
            child.SetParent(parent);
            expected.Add(child);
        }
        else if (roll < 6)
        {
            var index = roll == 3 ? random.Next(expected.Count) : 0;
            expected[index].SetParent(null);
            expected.RemoveAt(index);
        }
        else if (roll < 9)
        {
            var child = expected[random.Next(expected.Count)];
            // Drawn from the count before removal, so it stays valid afterwards: with three
            // children, index 2 inserts at the end of the two remaining.
            var index = random.Next(expected.Count);
            child.SiblingIndex = index;
            expected.Remove(child);
            expected.Insert(index, child);
        }
        else
        {
            // Reserving room must not alter the order, so the expected list is left alone.
            parent.ReserveChildren(expected.Count + random.Next(8));
        }
    }

    private sealed class Watcher : Component
    {
        public List<string> Seen = [];

        /// <summary>
        /// The parent is read without a null check, which relies on the child still being attached
        /// while OnDestroy runs.
        /// </summary>
        protected override void OnDestroy() =>
            Seen.Add($"{Name}: {string.Join(' ', Transform.Parent!.Children.Select(child => child.Name))}");
    }
}
