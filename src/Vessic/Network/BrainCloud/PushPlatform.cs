namespace BrainCloudInterface;

/// <summary>The push service a device token belongs to.</summary>
public enum PushPlatform
{
    Desktop = 0,
    Apple = 1,
    Google = 2,
}
