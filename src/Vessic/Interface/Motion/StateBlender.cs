/*
 * Keeps a list of weights, adds states to it by name and shifts weight to the one chosen by
 * SetTarget. The owner drives it through UpdateTime, which needs a target first; without one it
 * logs an error and changes nothing.
 */
using Trellon.Ui;
using Trellon.Util;

namespace Menu;

/// <summary>Weights of named states, which flow toward one target state.</summary>
public sealed class StateBlender(float decayRate)
{
    public float DecayRate = decayRate;
    public List<BlendableState> States = [];

    private BlendableState? targetState;

    public float WeightSum
    {
        get
        {
            float sum = 0;
            foreach (BlendableState state in States)
            {
                sum += state.Weight;
            }

            return sum;
        }
    }

    public float NonTargetedSum => WeightSum - (targetState?.Weight ?? 0);

    public void AddState(string name, float startWeight = 0) => States.Add(new BlendableState(name, startWeight));

    /// <summary>
    /// An unknown name keeps the former target. With snap the weights jump to 1 or 0 without
    /// waiting for UpdateTime.
    /// </summary>
    public void SetTarget(string name, bool snap = false)
    {
        foreach (BlendableState state in States)
        {
            targetState = state.Name == name ? state : targetState;
            if (snap)
            {
                state.Weight = state.Name == name ? 1 : 0;
            }
        }
    }

    public void UpdateTime(float time)
    {
        if (targetState is null)
        {
            EngineLog.Error("Target state not set for StateBlender.");
            return;
        }

        float others = NonTargetedSum;
        float weight = MathUtilities.DecayToward(targetState.Weight, 1, time, DecayRate);
        // The others share what the target leaves, in their old proportions. If the target goes
        // from 0.4 to 0.7 and two others hold 0.3 each, the scale is 0.3 / 0.6 = 0.5 and they get
        // 0.15 each. A sum near 0 is not divided by.
        float scale = Maths.Abs(others) < 0.001f ? 0 : (1 - weight) / others;
        foreach (BlendableState state in States)
        {
            state.Weight = state == targetState ? weight : state.Weight * scale;
        }
    }

    public float StateWeight(string name)
    {
        foreach (BlendableState state in States)
        {
            if (state.Name == name)
            {
                return state.Weight;
            }
        }

        return 0;
    }
}
