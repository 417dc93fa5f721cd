/*
 * Stores a constants object as one record of property names and values, and builds it again from
 * that record. Write and Read both walk the list from StoredProperties, so Read asks for the same
 * names that Write puts down. Read matches the class by full name against the caller's list before
 * it creates anything, and throws instead of returning a partly filled object.
 */
using System.Reflection;
using Trellon.Util;

namespace Trellon.DesignConsole;

/// <summary>A constants object as an MS-NRBF record. Reading only ever builds one of the classes that the caller allows.</summary>
internal static class ConstantsFile
{
    public static void Write(string path, IConstants constants)
    {
        var type = constants.GetType();
        var record = new NrbfObject(type.FullName!, type.Assembly.FullName!);
        foreach (var property in StoredProperties(type))
        {
            record.Members[property.Name] = property.GetValue(constants);
        }

        // The record is built whole in memory first, so a failure while encoding it leaves the
        // file at the path untouched.
        using var bytes = new MemoryStream();
        NrbfWriter.Write(bytes, record);
        AtomicFile.WriteAllBytes(path, bytes.ToArray());
    }

    /// <exception cref="InvalidDataException">The file holds anything but an allowed class with all of its values.</exception>
    public static IConstants Read(string path, IEnumerable<Type> allowedClasses)
    {
        using var file = File.OpenRead(path);
        var record = NrbfReader.Read(file);
        var type = allowedClasses.FirstOrDefault(allowed => allowed.FullName == record.ClassName)
            ?? throw new InvalidDataException($"{record.ClassName} is not a constants class.");

        var constants = (IConstants)Activator.CreateInstance(type)!;
        foreach (var property in StoredProperties(type))
        {
            // A missing member counts as a failure, so adding a settable property to a class makes
            // its earlier files unreadable.
            if (!record.Members.TryGetValue(property.Name, out var stored)
                || !PlainValue.TryConvert(stored, property.PropertyType, out var value))
            {
                throw new InvalidDataException($"{record.ClassName} has no readable {property.Name}.");
            }

            property.SetValue(constants, value);
        }

        return constants;
    }

    /// <summary>
    /// Recursion puts base class properties first, and DeclaredOnly keeps inherited ones from being
    /// listed twice. Properties without a setter, such as Now, are left out.
    /// </summary>
    private static IEnumerable<PropertyInfo> StoredProperties(Type? type) =>
        type is null
            ? []
            : StoredProperties(type.BaseType).Concat(type
                .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(property => property.CanWrite)
                .OrderBy(property => property.MetadataToken));
}
