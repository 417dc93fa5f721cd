using Trellon.DesignConsole;

namespace Vessic.Tools;

/// <summary>
/// What a console screen adds to a frame over the home page on a test device, frames with and without it timed in turns.
/// </summary>
public abstract class ConsoleFrameBenchmark : Benchmark
{
    public override bool StartsGame => true;

    public override Dictionary<string, string> Settings => new() { ["Device.IsTestDevice"] = "true" };

    /// <summary>The figures' names: the added milliseconds, and the bytes of a frame with the screen open.</summary>
    protected abstract (string Ms, string Bytes) Names { get; }

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForHome();
        Prepare();
        game.Wait(2);
        var turns = FramesInTurns.Time(game, () => Close(game), () => Open(game));
        Close(game);
        yield return (Names.Ms, turns.AddedMs);
        yield return (Names.Bytes, turns.WithBytes);
        foreach (var extra in Extras())
        {
            yield return extra;
        }
    }

    /// <summary>Makes what the screen shows, once, before the first round.</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>Puts the screen to measure on top; the console opens on its root.</summary>
    protected virtual void Show(DesignConsoleDisplayer window)
    {
    }

    protected virtual IEnumerable<(string Name, double Value)> Extras() => [];

    private static void Close(GameDriver game)
    {
        if (DesignConsoleToggler.ActiveDisplayer is { } window)
        {
            window.CloseConsole();
            game.Step(2);
        }
    }

    private void Open(GameDriver game)
    {
        game.OpenConsole();
        Show(DesignConsoleToggler.ActiveDisplayer!);
    }
}
