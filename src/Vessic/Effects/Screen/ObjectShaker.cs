/*
 * Displaces its object from the resting place noted at start, by noise scaled with the square of
 * the trauma. Callers raise the trauma through AddTrauma or SetTrauma, and each update applies it
 * and then lowers it, until at 0 the object is back at rest.
 */
namespace GameEffects;

/// <summary>Shakes its object by the square of a trauma, from 0 to 1, which callers raise and which falls by itself.</summary>
public sealed class ObjectShaker : Component
{
    public float TraumaFallRate = 1;
    public float TranslationMax;
    public float RotationMax;
    public float RandomSpeed = 10;
    public bool EditorAddTrauma;
    public bool AppliesOwnRotation = true;

    private float trauma;
    private ShakeNoise noise;
    private RestingPlace? rest;

    /// <summary>
    /// A negative amount adds nothing, and the sum stops at 1: 0.8 plus 0.5 gives 1.
    /// </summary>
    public void AddTrauma(float traumaAmount) => SetTrauma(trauma + Maths.Clamp01(traumaAmount));

    public void SetTrauma(float traumaAmount) => trauma = Maths.Clamp01(traumaAmount);

    /// <summary>
    /// At a trauma of 0.5 the turn is at most a quarter of what it is at 1. Being public, it can be
    /// read by code that applies the turn itself when AppliesOwnRotation is off.
    /// </summary>
    public float CurRotation() => RotationMax * trauma * trauma * noise.Turn(Time.Now * RandomSpeed);

    protected override void OnCreate() => noise = ShakeNoise.Random();

    protected override void OnStart() => rest = new RestingPlace(Transform);

    protected override void OnUpdate()
    {
        if (EditorAddTrauma)
        {
            EditorAddTrauma = false;
            AddTrauma(0.4f);
        }

        rest?.Displace(noise.Offset(Time.Now * RandomSpeed) * (TranslationMax * trauma * trauma));
        if (AppliesOwnRotation)
        {
            Transform.Rotation = Quat.Euler(0, 0, CurRotation());
        }

        // Lowered after use, so that new trauma shows at full strength for a frame.
        SetTrauma(trauma - TraumaFallRate * Time.Delta);
    }
}
