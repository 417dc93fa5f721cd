namespace Vessic.Scenes;

/// <summary>The first word of a line in a hole file.</summary>
public enum FeatureKind
{
    Tee,
    Green,
    Pin,
    Fairway,
    Rough,
    Deep,
    Out,
    Path,
    Bunker,
    Pot,
    Waste,
    Pond,
    Creek,
    Sea,
    Island,
    Hill,
    Cliff,
    Dunes,
    Slope,
    Woods,
    Clearing,
    Tree,
    Rock,
    Stone,
    Ring,
    Zone,
    Drive,
}
