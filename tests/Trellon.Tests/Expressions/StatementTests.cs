/*
 * Runs small EXL programs and checks their results, their syntax errors and their limits. A
 * program can run at once through RunProgram or step by step through CoroutineProgram, and both
 * keep their variables in the EvaluatorVariables passed in. The tests read the variable n
 * afterwards to see which statements ran.
 */
using Trellon.Util;
using Trellon.Util.EXL.Parser;

namespace Trellon.Tests;

public sealed class StatementTests
{
    /// <summary>
    /// Unset variables count as 0. The for loop skips i = 2, so n is 0 + 1 + 3 + 4 = 8, then 108.
    /// The switch enters at case 2 and falls through, 2 + 4 = 6, and break skips default, giving
    /// 22.
    /// </summary>
    [Theory]
    [InlineData("iffy = 2; if(iffy > 2) n = 1; else n = 2;", 2)]
    [InlineData("for (i = 0; i < 5; i = @min(i + 1, 9)) { if (i == 2) continue; n += i; } n += 100;", 108)]
    [InlineData("while (1) { while (1) { n++; break 2; } n = 50; } n++;", 2)]
    [InlineData("switch ({int}2) { case 1: n += 1; case 2: n += 2; case 3: n += 4; break; default: n += 8; } n += 16;", 22)]
    [InlineData("switch (9) { case 1: n = 1; }", 0)]
    [InlineData("while ($k < 3) { n++; $k = n; }", 3)]
    [InlineData("$s = \");\\\"\"; if ($s == \");\\\"\") n = 1;", 1)]
    public void AProgramGivesTheSameResultAtOnceAndAsARoutine(string text, double expected)
    {
        var program = new EXLProgram(text);
        EvaluatorVariables atOnce = [];
        EvaluatorVariables stepped = [];

        program.RunProgram(atOnce);

        // False on the first step means the routine reached its end without pausing, so its
        // variables are final.
        Assert.False(program.CoroutineProgram(stepped).MoveNext());
        Assert.Equal((expected, expected), (atOnce["n"], stepped["n"]));
    }

    [Theory]
    [InlineData("break two;", "Invalid break count two")]
    [InlineData("x = 1", "No ; found")]
    [InlineData("if (\"a) ;", "No end of string found")]
    [InlineData("switch (1) { x = 1; }", "Non-case statement inside switch")]
    [InlineData("switch (1) { case x: }", "Non-constant case label:  x")]
    [InlineData("wait \"a\";", "Invalid wait duration:  \"a\"")]
    public void SyntaxErrorsSayWhatIsWrong(string text, string message)
    {
        Assert.Equal(message, Assert.Throws<StatementParserException>(() => new EXLProgram(text)).Message);
        Assert.True(ExpressionParser.ShouldClearSuspectedContextValueTypes);
    }

    [Fact]
    public void ALoopThatNeverWaitsIsStopped()
    {
        var endless = new EXLProgram("while (1) n++;");
        EvaluatorVariables context = [];

        Assert.Throws<TimeoutException>(() => endless.RunProgram(context));
        // The loop body runs 1000 times before the exception, and the changes it made stay in the
        // context.
        Assert.Equal(1000, context["n"]);
        Assert.Throws<TimeoutException>(() => endless.CoroutineProgram().MoveNext());
    }

    [Fact]
    public void OnlyARoutineCanWait()
    {
        using var host = new HeadlessHost();
        var program = new EXLProgram("wait 2; while (1) { n++; wait; continue; }");
        EvaluatorVariables context = [];

        Routine.Start(program.CoroutineProgram(context));
        // This stops just short of the two-second wait, so the loop has not begun.
        host.Run(1.9f);
        Assert.Equal(0, context["n"]);
        host.RunUntil(() => context["n"] == 1, limit: 0.2f);
        // A bare wait pauses for one frame, so three more frames take n from 1 to 4.
        host.StepFrames(3);

        Assert.Equal(4, context["n"]);
        Assert.Throws<InvalidOperationException>(() => program.RunProgram());
    }
}
