using Ormel.Graphics;

namespace Courses;

/// <summary>One streak that glides downwind in a gentle wave, and now and then loops.</summary>
public sealed class WindLine(TrailRenderer visual)
{
    public const float CircleSpeedScale = 0.5f;

    /// <summary>The points led in between two frames' positions, shared by all lines.</summary>
    private static Vec3[] between = [];

    /// <summary>When the line began to fade; negative while it moves.</summary>
    private float lifeTime = -1f;
    private float startTime = -1f;
    private float speed;

    /// <summary>The head, without its wave.</summary>
    private Vec3 position;
    private float waveSize = 1f;
    private float waveScale = 1f;
    private bool makingCircle;
    private float circleProgress;
    private Vec3 circleOffset;
    private float circleRadius = 1f;
    private float distanceTravelled;

    public bool Alive
    {
        get;
        private set
        {
            field = value;
            visual.SceneObject.SetActive(value);
        }
    }

    /// <summary>Makes room, before play, for as many points between two frames as a line can need.</summary>
    public static void ReserveSteps(int count)
    {
        if (between.Length < count)
        {
            between = new Vec3[count];
        }
    }

    public void SetLine(float width, float trailTime) => (visual.Width, visual.Lifetime) = (width, trailTime);

    public void SetWave(float size, float scale) => (waveSize, waveScale) = (size, scale);

    public void Start(Vec3 from, float lineSpeed, float now)
    {
        Alive = true;
        lifeTime = -1f;
        startTime = now;
        speed = lineSpeed;
        visual.Transform.Position = position = from;
        visual.Transform.Rotation = Quat.Identity;
        visual.Clear();
        makingCircle = false;
        distanceTravelled = Rng.Value;
    }

    public void Kill() => Alive = false;

    public void Step(Vec3 wind, float now, float delta, float maxStepDistance)
    {
        if (!Alive)
        {
            return;
        }

        bool isFading = lifeTime >= 0f;
        if (startTime < 0f || (isFading && lifeTime + visual.Lifetime < now))
        {
            Kill();
        }
        else if (!isFading)
        {
            visual.Transform.Position = makingCircle ? Loop(wind, delta) : Glide(wind, now, delta, maxStepDistance);
        }
    }

    /// <summary>A line gets one try for each metre that it travels.</summary>
    public bool CanRandomlyStartCircle(float chance)
    {
        if (chance <= 0f || distanceTravelled < 1f)
        {
            return false;
        }

        distanceTravelled -= 1f;
        return Rng.Value < chance;
    }

    public void StartCircle(float radius)
    {
        if (!makingCircle)
        {
            makingCircle = true;
            circleOffset = visual.Transform.Position - position;
            circleProgress = 0f;
            circleRadius = radius;
        }
    }

    /// <summary>Begins to fade once the head has left the disc on its downwind side.</summary>
    public void TestWindEdge(Vec3 centre, float radius, Vec3 wind, float now)
    {
        if (lifeTime < 0f && Vec3.Dot(position - centre, wind.Normalized) > radius)
        {
            lifeTime = now;
        }
    }

    private Vec3 WaveAt(float time) => Vec3.Up * (Maths.Sin((time - startTime) * waveScale) * waveSize);

    private Vec3 Glide(Vec3 wind, float now, float delta, float maxStepDistance)
    {
        Vec3 from = position;
        distanceTravelled += delta * speed;
        position += wind * (delta * speed);
        Vec3 target = position + WaveAt(now);
        float jump = Vec3.Distance(visual.Transform.Position, target);
        if (maxStepDistance > 0f && jump > maxStepDistance)
        {
            int count = (int)(jump / maxStepDistance);
            ReserveSteps(count);
            for (int i = 0; i < count; i++)
            {
                float elapsed = (i + 1) * delta / (count + 1);
                between[i] = from + wind * (elapsed * speed) + WaveAt(now - delta + elapsed);
            }

            visual.AddPoints(between.AsSpan(0, count));
        }

        return target;
    }

    private Vec3 Loop(Vec3 wind, float delta)
    {
        // The wave pauses, so that the line leaves the loop as it entered it.
        startTime += delta;
        circleProgress += speed * delta * CircleSpeedScale / (Maths.Tau * circleRadius);
        makingCircle = circleProgress < 1f;
        Quat turn = makingCircle ? Quat.AngleAxis(circleProgress * 360f, Vec3.Cross(wind, Vec3.Up)) : Quat.Identity;
        return position + circleOffset + (Vec3.Up + turn * Vec3.Down) * circleRadius;
    }
}
