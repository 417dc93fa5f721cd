using System.Reflection;
using GamePlay;

namespace Vessic.Tests.Areas;

/// <summary>The compiled game read once for the checks of its areas: where each type was written, its area, its screens.</summary>
internal sealed class GameCode
{
    private static readonly Lazy<GameCode> Read = new(() => new GameCode());

    private readonly Dictionary<Type, string> files;

    private GameCode()
    {
        files = SourceFiles.Of(Game);
        Table = AreaTable.Read(Path.Combine(Root, "docs", "architecture.md"));
        Screens = new Screens(Game, typeof(Vessic.Scenes.GameContent).Assembly, FileOf);
    }

    public static GameCode Instance => Read.Value;

    public static string Root { get; } = Path.GetFullPath(Path.Combine(Folders.Content, ".."));

    public Assembly Game { get; } = typeof(VodiBag).Assembly;

    public AreaTable Table { get; }

    public Screens Screens { get; }

    /// <summary>The file a type was written in; a nested type that has none of its own lies in its outer type's.</summary>
    public string? FileOf(Type type) =>
        files.GetValueOrDefault(type) ?? (type.DeclaringType is { } outer ? FileOf(outer) : null);

    public Area? AreaOf(Type type) => type.Assembly == Game && FileOf(type) is { } file ? Table.Of(file) : null;
}
