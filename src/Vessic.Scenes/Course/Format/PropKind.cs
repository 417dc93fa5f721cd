namespace Vessic.Scenes;

/// <summary>What can stand on a hole.</summary>
public enum PropKind
{
    Oak,
    Poplar,
    Maple,
    Birch,
    Palm,
    Pine,
    Wisp,
    Bush,
    Gorse,
    Boulder,
    Menhir,
}
