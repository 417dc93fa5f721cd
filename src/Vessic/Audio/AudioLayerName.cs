namespace Audio;

/// <summary>The kinds of sound. Each has a voice priority and a mixer group of the same name.</summary>
public enum AudioLayerName
{
    GeneralAmbient,
    SpecificAmbient,
    MenuMusic,
    CourseMusic,
    Ball,
    Club,
    Audience,
    MenuSound,
    CourseSound,
    Wind,
    MenuSting,
    CourseSting,
}
