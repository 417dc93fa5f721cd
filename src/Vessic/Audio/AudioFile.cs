using Ormel.Audio;

namespace Audio;

/// <summary>A clip with its volume and layer. It is authored once and shared by every play.</summary>
public class AudioFile
{
    public AudioClip? Clip;
    public AudioClipName ReferenceName;
    public float Volume = 1;
    public AudioLayerName AudioLayer;

    /// <summary>A volume factor over the clip's progress from 0 to 1, when <see cref="UseCurve"/> is set.</summary>
    public Curve VolumeCurve = new();

    public bool UseCurve;

    public float GetVolume(float progress) => (UseCurve ? VolumeCurve.Evaluate(progress) : 1) * Volume;
}
