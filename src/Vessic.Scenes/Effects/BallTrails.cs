/*
 * Builds the ribbons, sparks, sounds and screen shakes that follow a ball, and the table that
 * pairs trails with shots. Trail is the common builder: the rating and boost trails call it
 * directly, ClubTrail calls it with stronger fixed settings, and Putt is put together by hand as a
 * slighter ribbon. Table refers to these templates and picks by two bit masks, one of shot ratings
 * and one of club categories, where -1 sets every bit. All the ribbons share one cached material.
 */
using Audio;
using GameEffects;
using GameUI;
using Ormel.Graphics;
using Category = RedaRuzaRavi.ClubType.BroadClubCategory;

namespace Vessic.Scenes;

/// <summary>What a ball draws behind it. A trail's colour tells how well the shot was struck; rare clubs bring their own.</summary>
public static class BallTrails
{
    /// <summary>
    /// A mask has one bit for each category, at the position of its enum value, so masks can be
    /// joined with | and inverted with ~.
    /// </summary>
    private const int Putters = 1 << (int)Category.Putter;
    private const int LongClubs = (1 << (int)Category.Driver) | (1 << (int)Category.Wood) | (1 << (int)Category.Hybrid);

    public static readonly Template<BallEffect> Plain = Trail("Plain Trail", "#FFFFFF", "#DDEEFF", shake: 0.5f);
    public static readonly Template<BallEffect> Great = Trail("Great Trail", "#BFEBFF", "#2FA4FF", shake: 0.8f);
    public static readonly Template<BallEffect> Perfect = Trail("Perfect Trail", "#FFF2A8", "#FFA51E", shake: 1.2f, sparks: 90);
    public static readonly Template<BallEffect> Mishit = Trail("Mishit Trail", "#FFD9D0", "#E5533F", shake: 0.5f);
    public static readonly Template<BallEffect> GreenBoost = Trail("Green Boost Trail", "#D6FFB8", "#3DE86A", sparks: 120);
    public static readonly Template<BallEffect> BlueBoost = Trail("Blue Boost Trail", "#D2F8FF", "#22C8FF", sparks: 120);

    // Named by clubs in the catalogue.
    public static readonly Template<BallEffect> Ember = ClubTrail("Ember Trail", "#FFD35A", "#FF3B14");
    public static readonly Template<BallEffect> Frost = ClubTrail("Frost Trail", "#F0FFFF", "#3FD8FF");
    public static readonly Template<BallEffect> Verdant = ClubTrail("Verdant Trail", "#F2FFB0", "#19D98A");
    public static readonly Template<BallEffect> Twilight = ClubTrail("Twilight Trail", "#FFD1F4", "#9A4DFF");

    public static readonly Template<BallEffect> Putt = new("Putt Trail", () => new SceneObject().Add(new BallTrail
    {
        Material = Ribbon,
        RadiusToTrailSize = 1.5f,
        Time = 0.7f,
        NoTrailLeadTime = 0f,
        WidthCurve = Curve.Linear(0f, 1f, 1f, 0.3f),
        ColorGradient = new Gradient(Color.White.WithAlpha(0.4f), Color.White.WithAlpha(0f)),
    }));

    /// <summary>
    /// The putt entry takes any rating but only putters, while the rating entries take any club. A
    /// perfect putt therefore fits two entries, of which the putt's stands first.
    /// </summary>
    public static readonly Template<GenericTrails> Table = new("Generic Trails", () => new SceneObject().Add(new GenericTrails
    {
        DefaultTrail = Plain,
        SurfaceBoostTrailGreen = GreenBoost,
        SurfaceBoostTrailBlue = BlueBoost,
        ShotTrails =
        [
            new ShotTrail { BallEffect = Putt, _ratings = -1, _clubTypes = Putters },
            For(ShotFeedback.Rating.Perfect, Perfect),
            For(ShotFeedback.Rating.Great, Great),
            For(ShotFeedback.Rating.Bad, Mishit),
        ],
    }));

    /// <summary>
    /// Made at first use and then handed to every trail, so a change to it shows on all of them.
    /// </summary>
    private static Material Ribbon => field ??= new Material("trail") { Blend = BlendMode.Alpha, Cull = CullMode.None };

    private static ShotTrail For(ShotFeedback.Rating rating, Template<BallEffect> trail) =>
        new() { BallEffect = trail, _ratings = 1 << (int)rating, _clubTypes = -1 };

    private static Template<BallEffect> ClubTrail(string name, string head, string tail) =>
        Trail(name, head, tail, shake: 1.2f, sparks: 160, AudioClipName.BallEffect);

    /// <summary>
    /// Zero shake drops the sound as well as the screen shakes, and zero sparks leaves the particle
    /// system null. The boost trails pass only sparks, so they bring neither sound nor shake.
    /// </summary>
    private static Template<BallEffect> Trail(
        string name, string headHex, string tailHex, float shake = 0f, float sparks = 0f, AudioClipName sound = AudioClipName.BallFlyThroughAir) =>
        new(name, () =>
        {
            Color head = Color.Hex(headHex);
            Color tail = Color.Hex(tailHex);
            // Needed before the trail itself, because Sparks adds its particle system to this same
            // object while the trail's initialiser is still running.
            var effect = new SceneObject();
            return effect.Add(new BallTrail
            {
                Material = Ribbon,
                RadiusToTrailSize = 2.4f,
                Time = 1.1f,
                NoTrailLeadTime = 0f,
                EndsOnTheRoll = true,
                WidthCurve = Curve.Polyline((0f, 0.9f), (0.12f, 1.6f), (0.5f, 1.1f), (1f, 0.3f)),
                ColorGradient = new Gradient((0f, head), (0.12f, Color.Lerp(head, tail, 0.7f)), (0.6f, tail.WithAlpha(0.6f)), (1f, tail.WithAlpha(0f))),
                ParticleSystem = sparks > 0f ? Sparks(effect, sparks, head, tail) : null,
                AudioFile = shake > 0f ? Sounds.File(sound) : null,
                ScreenShakes = shake > 0f ? [Shake(LongClubs, 120f, shake), Shake(~Putters, 60f, shake * 0.6f)] : [],
            });
        });

    /// <summary>
    /// Strength scales duration and magnitude alike. Perfect, at 1.2, gives long clubs 0.192 and
    /// 0.0168 from a distance of 120; its second entry, at 0.72, gives every club but the putter
    /// about 0.115 and 0.01 from 60.
    /// </summary>
    private static BallEffectScreenShake Shake(int clubs, float fromDistance, float strength) =>
        new() { _clubTypes = clubs, _minHitDistance = fromDistance, ShakeDuration = 0.16f * strength, ShakeMagnitude = 0.014f * strength };

    /// <summary>
    /// The particles wait to be started, and world space leaves those already emitted behind as the
    /// ball flies on.
    /// </summary>
    private static ParticleSystem Sparks(SceneObject effect, float rate, Color head, Color tail) => effect.Add(new ParticleSystem
    {
        Material = Materials.Particle(ParticleTextures.Sparkle),
        PlayOnEnable = false,
        Looping = true,
        WorldSpace = true,
        Rate = rate,
        Shape = EmitterShape.Sphere(0.03f),
        Lifetime = (0.35f, 0.8f),
        StartSpeed = (0.2f, 1.1f),
        StartSize = (0.05f, 0.13f),
        StartColor = (head, tail),
        Spin = (-200f, 200f),
        SizeOverLife = Curve.Polyline((0f, 0.4f), (0.2f, 1f), (1f, 0f)),
    });
}
