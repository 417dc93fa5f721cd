/*
 * Morphs text by removing letters of the old text and inserting letters of the new one. StartMorph
 * fills the letter lists and resets the timer; OnUpdate advances the timer and calls Step until
 * the count of steps matches the curve. Step picks a removal or an insertion and shows the result,
 * and at the end the finished text replaces the mixture.
 */
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>Turns a label into a new text, a random letter at a time.</summary>
public sealed class StringMorpher : Component
{
    public Label Text = null!;
    public string AwakeString = "";

    /// <summary>What the label shows, with <see cref="MorphedPattern"/> standing for the morphing text.</summary>
    public string MorphString = "``";
    public string MorphedPattern = "``";
    public float Duration = 0.75f;
    public Curve MorphCurve = Curve.Linear();
    public string TestString = "";
    /// <summary>
    /// Set this to start a morph to TestString on the next update, which clears it again.
    /// </summary>
    public bool DoTest;

    // A letter's id is its index in the start text followed by the end text.
    private List<int> startStringLettersRemaining = [];
    private List<int> endStringLettersUnused = [];
    private List<int> currentStringLetters = [];
    private string startString = "";
    private string endString = "";
    private float timer;
    private int totalStepsPerformed;
    private bool finalizedString;

    public float Progress => MorphCurve.Evaluate(timer / Duration);

    /// <summary>
    /// One step for each letter to remove and one for each to insert.
    /// </summary>
    public int TotalSteps => startString.Length + endString.Length;

    public int StepsExpected => (int)(Progress * TotalSteps);

    /// <summary>
    /// An empty start text counts as fully removed, so Step never draws from its empty list.
    /// </summary>
    public float StartStepProgress => 1 - Maths.Clamp01((float)startStringLettersRemaining.Count / Math.Max(startString.Length, 1));

    public float EndStepProgress =>
        endString.Length == 0 ? 0 : 1 - Maths.Clamp01((float)endStringLettersUnused.Count / endString.Length);

    public string CurrentString => finalizedString ? endString : string.Concat(currentStringLetters.Select(CharFromNum));

    /// <summary>
    /// From "cat" to "dog", ids 0 to 2 are c, a, t and 3 to 5 are d, o, g, so id 4 reads
    /// endString[1], the o.
    /// </summary>
    public char CharFromNum(int id) => id < startString.Length ? startString[id] : endString[id - startString.Length];

    public void StartMorph(string? newEndString)
    {
        // Must be read before the fields below change, as it is built from them. A morph that is
        // interrupted goes on from its mixed letters.
        startString = CurrentString;
        endString = newEndString ?? "";
        startStringLettersRemaining = [.. Enumerable.Range(0, startString.Length)];
        currentStringLetters = [.. startStringLettersRemaining];
        endStringLettersUnused = [.. Enumerable.Range(startString.Length, endString.Length)];
        timer = 0;
        totalStepsPerformed = 0;
        finalizedString = false;
    }

    protected override void OnCreate() => Text.Text = AwakeString;

    protected override void OnUpdate()
    {
        if (DoTest)
        {
            DoTest = false;
            StartMorph(TestString);
        }

        if (Progress < 1)
        {
            timer += Time.Delta;
            // Catches up after a long frame: halfway through "cat" to "dog" on a linear curve, 3
            // of the 6 steps are due.
            while (totalStepsPerformed < StepsExpected)
            {
                Step();
            }
        }

        if (!finalizedString && Progress >= 1)
        {
            // Set before Show, which then reads endString itself and not the letters placed so
            // far.
            finalizedString = true;
            Show();
        }
    }

    private static int TakeRandom(List<int> letters)
    {
        int id = letters.RandomElement();
        letters.Remove(id);
        return id;
    }

    private void Step()
    {
        // Whichever side lags goes next, so texts of equal length alternate, beginning with an
        // insertion.
        if (StartStepProgress < EndStepProgress)
        {
            currentStringLetters.Remove(TakeRandom(startStringLettersRemaining));
        }
        else if (endStringLettersUnused.Count > 0)
        {
            Place(TakeRandom(endStringLettersUnused));
        }

        totalStepsPerformed++;
        Show();
    }

    /// <summary>Puts a new letter between its placed neighbours, in proportion to where it lies in the end text.</summary>
    private void Place(int id)
    {
        int low = currentStringLetters.FindLastIndex(other => other >= startString.Length && other < id);
        int high = currentStringLetters.FindIndex(other => other > id);
        // With no placed neighbour, the ids just outside the end text serve as bounds.
        int lowId = low < 0 ? startString.Length - 1 : currentStringLetters[low];
        int highId = high < 0 ? TotalSteps : currentStringLetters[high];
        int first = Math.Min(Math.Max(low, 0) + 1, currentStringLetters.Count);
        int last = high < 0 ? currentStringLetters.Count : high + 1;
        // Placing the o of "dog" (id 4) into "cat": the bounds are 2 and 6, the slots run from 1
        // to 3, and 1 + (int)(0.5 * 2) = 2 gives "caot".
        currentStringLetters.Insert(first + (int)((float)(id - lowId) / (highId - lowId) * (last - first)), id);
    }

    /// <summary>
    /// MorphedPattern must not be empty, since Replace throws on an empty search text.
    /// </summary>
    private void Show() => Text.Text = MorphString.Replace(MorphedPattern, CurrentString);
}
