namespace Trellon.Ui;

/// <summary>Something that plays out over time, a step at a time.</summary>
public interface IAction
{
    /// <summary>In seconds: 0 for an instant action, and infinite for one that has no planned end.</summary>
    float Duration { get; }

    float Elapsed { get; }

    /// <summary>Jumps to the end, with every effect that a normal run would have had.</summary>
    void Finish();

    /// <summary>Advances by some seconds and tells whether the action is complete.</summary>
    bool Update(float dt);

    void Rewind();
}
