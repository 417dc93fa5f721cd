/*
 * Lets a property list load its dictionary values on demand. ReadDictionary stores a placeholder
 * with the object's id for each value, and the first lookup by key has the owner load that object
 * and puts the result in the placeholder's place. The owner must therefore keep its reader and
 * object table for as long as placeholders remain.
 */
using System.Collections;

namespace Trellon.Util;

public partial class PropertyList
{
    /// <summary>Stands in for a dictionary value that has not been read yet.</summary>
    public sealed class DeferredLoadObject(PropertyList owner, int id)
    {
        /// <summary>The value, read on the first call; null when its data is damaged.</summary>
        public object? Realize()
        {
            try
            {
                // Depth starts again at 0, so the nesting limit counts from this value and not
                // from the root.
                return owner.LoadObject(id, 0);
            }
            catch (InvalidDataException)
            {
                // A container enters the table before its children, so a failed load could leave a
                // half-filled one for other references to find.
                owner.loadedObjects[id] = null;
                return null;
            }
        }
    }

    /// <summary>
    /// Loads a value when it is looked up by key. Enumerating shows the entries as stored, placeholders included.
    /// </summary>
    public sealed class DeferredLoadDictionary(int capacity) : IDictionary<string, object?>
    {
        /// <summary>
        /// Typed as the interface because Dictionary implements the overloads that take a pair only
        /// explicitly.
        /// </summary>
        private readonly IDictionary<string, object?> wrapped = new Dictionary<string, object?>(capacity);

        public ICollection<string> Keys => wrapped.Keys;

        public ICollection<object?> Values => wrapped.Values;

        public int Count => wrapped.Count;

        public bool IsReadOnly => false;

        public object? this[string key]
        {
            get => TryGetValue(key, out object? value) ? value : throw new KeyNotFoundException(key);
            set => wrapped[key] = value;
        }

        public bool TryGetValue(string key, out object? value)
        {
            bool found = wrapped.TryGetValue(key, out value);
            if (value is DeferredLoadObject placeholder)
            {
                // A damaged value is stored as null, so the key still counts as found and is not
                // read again.
                value = placeholder.Realize();
                wrapped[key] = value;
            }

            return found;
        }

        public bool ContainsKey(string key) => wrapped.ContainsKey(key);

        /// <summary>
        /// Overwrites an existing key, where the overload that takes a pair throws.
        /// </summary>
        public void Add(string key, object? value) => wrapped[key] = value;

        public bool Remove(string key) => wrapped.Remove(key);

        public void Add(KeyValuePair<string, object?> item) => wrapped.Add(item);

        public void Clear() => wrapped.Clear();

        public bool Contains(KeyValuePair<string, object?> item) => wrapped.Contains(item);

        public void CopyTo(KeyValuePair<string, object?>[] array, int arrayIndex) => wrapped.CopyTo(array, arrayIndex);

        /// <summary>
        /// Compares by reference and loads nothing, so an entry taken from enumeration matches,
        /// while an equal but separately boxed number does not.
        /// </summary>
        public bool Remove(KeyValuePair<string, object?> item) =>
            wrapped.TryGetValue(item.Key, out object? stored) && ReferenceEquals(stored, item.Value) && Remove(item.Key);

        public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => wrapped.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
