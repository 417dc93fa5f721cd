namespace GamePlay;

/// <summary>The moment for which a ball is watched after it has come to rest. Skipping the flight cuts it short.</summary>
internal struct EndOfPathDelay
{
    private float currentDelay;

    public bool IsPending { get; private set; }

    public bool IsSkipping { get; set; }

    public void Begin(float seconds)
    {
        IsPending = true;
        currentDelay = seconds;
    }

    /// <summary>Lets a frame pass. True when the wait is over.</summary>
    public bool Tick()
    {
        currentDelay -= Time.Delta;
        return IsPending && (currentDelay <= 0f || IsSkipping);
    }
}
