/*
 * Gives DeclaredAssets the static fields of two classes and reads DeclaredReads to see which class
 * had its fields made by a look-up.
 */
using System.Reflection;
using Ormel.Tests.Core.Declared;

namespace Ormel.Tests.Core;

public sealed class DeclaredAssetsTests
{
    [Fact]
    public void A_look_up_makes_only_the_fields_that_could_hold_what_it_asks_for()
    {
        var declared = new DeclaredAssets();
        declared.AddFields(FieldsOf(typeof(DeclaredTemplates)).Concat(FieldsOf(typeof(DeclaredScenes))));

        var scene = declared.Load("Declared Lobby", typeof(SceneDefinition));

        // This has to come before the test's own reads of DeclaredTemplates below, because those
        // reads make its fields too.
        Assert.DoesNotContain(nameof(DeclaredTemplates), DeclaredReads.Made);
        Assert.Same(DeclaredScenes.Lobby, scene);

        Assert.Same(DeclaredTemplates.Lobby, declared.Load("Declared Lobby", typeof(Template)));
        Assert.Null(declared.Load("Declared Card", typeof(SceneDefinition)));
        Assert.Equal([DeclaredTemplates.Card, DeclaredTemplates.Lobby, DeclaredScenes.Lobby], declared.All);
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Static);
}
