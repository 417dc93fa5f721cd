/*
 * Reads an object's serialized fields by reflection and yields a problem for each null in a field
 * declared non-nullable, and for each asset reference that loads nothing. The caller's place only
 * prefixes the messages.
 */
using System.Collections;
using System.Reflection;

namespace Vessic.Tools;

/// <summary>Finds required fields that were left empty and addresses that lead nowhere.</summary>
internal static class Wiring
{
    /// <summary>
    /// The context caches what it learns and is not thread-safe, so calls must not overlap.
    /// </summary>
    private static readonly NullabilityInfoContext Nullability = new();

    public static IEnumerable<string> ProblemsOf(object owner, string place)
    {
        foreach (var field in TypeMembers.SerializedFields(owner.GetType()))
        {
            var value = field.GetValue(owner);
            if (value is null && !field.FieldType.IsValueType && Nullability.Create(field).ReadState == NullabilityState.NotNull)
            {
                yield return $"{place}: {owner.GetType().Name}.{field.Name} is not wired";
            }

            // Lists are searched item by item, and OfType drops nulls and other types. A reference
            // that is not valid passes without being loaded.
            var references = value is IList list ? list.OfType<AssetRef>() : new[] { value }.OfType<AssetRef>();
            foreach (var broken in references.Where(each => each.IsValid && Assets.Load(each.Address, each.AssetType) is null))
            {
                yield return $"{place}: {owner.GetType().Name}.{field.Name} refers to '{broken.Address}', which does not exist";
            }
        }
    }
}
