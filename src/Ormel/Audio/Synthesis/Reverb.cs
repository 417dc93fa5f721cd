namespace Ormel.Audio;

/// <summary>A room for one channel: damped echoes side by side, smeared by two all-pass delays.</summary>
internal sealed class Reverb
{
    private const float Damping = 0.35f;

    private static readonly int[] EchoLengths = [1087, 1213, 1327, 1459, 1601, 1753];
    private static readonly int[] SmearLengths = [499, 229];

    private readonly Delay[] echoes;
    private readonly Delay[] smears;

    /// <param name="seconds">The time to die away.</param>
    /// <param name="offset">Lengthens the delays, so that the two channels differ.</param>
    private Reverb(float seconds, int offset)
    {
        var samples = seconds * AudioOutput.SampleRate;
        echoes = [.. EchoLengths.Select(length => new Delay(length + offset, Maths.Pow(0.001f, length / samples)))];
        smears = [.. SmearLengths.Select(length => new Delay(length + offset, 0.5f))];
    }

    public static void Apply(float[] stereo, SoundRecipe recipe)
    {
        for (var channel = 0; channel < 2; channel++)
        {
            var room = new Reverb(recipe.Room, channel * 37);

            // A loop starts with the room still ringing from its end.
            var leadIn = recipe.Loop ? Math.Min(stereo.Length, 2 * (int)(2 * recipe.Room * AudioOutput.SampleRate)) : 0;
            for (var i = stereo.Length - leadIn + channel; i < stereo.Length; i += 2)
            {
                room.Next(stereo[i]);
            }

            for (var i = channel; i < stereo.Length; i += 2)
            {
                stereo[i] += room.Next(stereo[i]) * recipe.Reverb;
            }
        }
    }

    private float Next(float input)
    {
        var sum = 0f;
        foreach (var echo in echoes)
        {
            sum += echo.Echo(input);
        }

        foreach (var smear in smears)
        {
            sum = smear.AllPass(sum);
        }

        return sum / echoes.Length;
    }

    private sealed class Delay(int length, float feedback)
    {
        // Keeps a dying tail out of the tiny numbers that processors handle slowly.
        private const float Floor = 1e-12f;

        private readonly float[] line = new float[length];
        private int position;
        private float dulled;

        public float Echo(float input)
        {
            var delayed = line[position];
            dulled = delayed + (dulled - delayed) * Damping;
            Write(input + dulled * feedback);
            return delayed;
        }

        public float AllPass(float input)
        {
            var delayed = line[position];
            var stored = input + delayed * feedback;
            Write(stored);
            return delayed - stored * feedback;
        }

        private void Write(float sample)
        {
            line[position] = sample + Floor;
            position = position + 1 == line.Length ? 0 : position + 1;
        }
    }
}
