/*
 * Pairs a list, which holds the order of the steps, with a map, which finds a step's event by
 * name. Add and Dequeue change both together, so code that alters Order or Map directly has to
 * keep them matched.
 */
using System.Collections;
using Trellon.Util;

namespace Trellon.Analytics;

public static partial class UserFunnelLogger
{
    /// <summary>The funnel's steps still to come, in order, each with the event to send for it (none means the default).</summary>
    public sealed class UserFunnelOrder : IEnumerable<string>
    {
        public List<string> Order { get; } = [];

        public Dictionary<string, EventParameters?> Map { get; } = [];

        public int Count => Order.Count;

        public EventParameters? this[string step] => Map.GetValueOrDefault(step);

        public void Add(string step) => Add(step, null);

        /// <summary>
        /// Steps should be distinct: a repeated name would stand twice in the list but share one
        /// map entry, holding the later event.
        /// </summary>
        public void Add(string step, EventParameters? parameters)
        {
            Order.Add(step);
            Map[step] = parameters;
        }

        public bool ContainsKey(string step) => Map.ContainsKey(step);

        /// <summary>
        /// Also removes the map entry, so ContainsKey is false for a step once it has been taken.
        /// </summary>
        public (string Step, EventParameters? Parameters) Dequeue()
        {
            var step = CollectionUtil.Dequeue(Order);
            Map.Remove(step, out var parameters);
            return (step, parameters);
        }

        public IEnumerator<string> GetEnumerator() => Order.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
