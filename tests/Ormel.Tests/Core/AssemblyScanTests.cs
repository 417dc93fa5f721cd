/*
 * Holds AssemblyScan against plain reflection. One test scans two real assemblies and compares
 * data types, declared fields and sources with what loading each type yields through the helpers
 * at the end. The other uses the Scanned namespace, whose types include near misses that the scan
 * must leave out.
 */
using System.Reflection;
using Ormel.Tests.Core.Scanned;

namespace Ormel.Tests.Core;

public sealed class AssemblyScanTests
{
    public static TheoryData<string> Assemblies => [typeof(Assets).Assembly.GetName().Name!, typeof(AssemblyScanTests).Assembly.GetName().Name!];

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void The_scan_finds_what_loading_every_class_finds(string name)
    {
        var assembly = Assembly.Load(name);
        var scan = AssemblyScan.Of(assembly);
        var types = assembly.GetTypes();

        // Compares order as well as content, and loads each token to prove that it leads to the
        // same type as the name.
        Assert.Equal(types.Where(IsDataType).Select(type => (type.Name, type)), scan.DataTypes.Select(each => (each.ShortName, scan.Load(each.Token))));
        // The reflection side yields readonly fields alone, so the scan's fields are narrowed to
        // match.
        Assert.Equal(types.SelectMany(ReadDeclaredFields), scan.DeclaredFields.Where(field => field.IsInitOnly));
        Assert.Equal(types.Where(IsSource), scan.Sources);
    }

    [Fact]
    public void Templates_and_sources_are_told_from_what_only_looks_like_them()
    {
        var scan = AssemblyScan.Of(typeof(AssemblyScanTests).Assembly);

        Assert.Equal(
            [nameof(ScannedDeclarations.Panel), nameof(ScannedDeclarations.Badge), nameof(ScannedDeclarations.Nested.Scene)],
            scan.DeclaredFields.Where(field => field.DeclaringType!.Namespace == typeof(ScannedDeclarations).Namespace && field.IsInitOnly)
                .Select(field => field.Name));
        Assert.Contains(typeof(ScannedSource), scan.Sources);
        Assert.Contains(typeof(ScannedDerivedSource), scan.Sources);
        // Neither can be created without arguments: one lacks a parameterless constructor and the
        // other is abstract.
        Assert.DoesNotContain(typeof(ScannedSourceWithArguments), scan.Sources);
        Assert.DoesNotContain(typeof(ScannedAbstractSource), scan.Sources);
    }

    /// <summary>As the engine once took them in, by loading every class.</summary>
    private static bool IsDataType(Type type) => !type.IsAbstract && !type.Name.StartsWith('<');

    /// <summary>
    /// A type both abstract and sealed is how a C# static class appears to reflection; other types
    /// contribute no fields.
    /// </summary>
    private static IEnumerable<FieldInfo> ReadDeclaredFields(Type type) =>
        type is { IsAbstract: true, IsSealed: true }
            ? type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.IsInitOnly && DeclaredAssets.IsDeclarable(field.FieldType))
            : [];

    /// <summary>
    /// GetConstructor sees only public constructors here, so a source with a private parameterless
    /// one does not count.
    /// </summary>
    private static bool IsSource(Type type) =>
        !type.IsAbstract && type != typeof(DeclaredAssets) && type.IsAssignableTo(typeof(IAssetSource))
        && type.GetConstructor(Type.EmptyTypes) is not null;
}
