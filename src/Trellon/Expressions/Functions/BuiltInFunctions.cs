/*
 * Fills the function registry with the built-in functions. The static constructor of
 * EvaluatorFunctions calls Register once, before any lookup, and every helper here ends in
 * AddFunction, which throws if a name is already taken.
 */
namespace Trellon.Util;

/// <summary>The mathematical functions that every expression can call.</summary>
internal static class BuiltInFunctions
{
    public static void Register()
    {
        // This function takes no context, so by default its calls could be folded into a single
        // number. Passing false keeps each evaluation drawing a new one.
        EvaluatorFunctions.AddFunction("@rand", double () => Rng.Value, constant: false);
        RegisterUnary();
        Binary("@min", Math.Min);
        Binary("@max", Math.Max);
        Binary("@atan2", Maths.Atan2);
        // Dividing the two logarithms changes the base: 8 with radix 2 gives about 3.
        Binary("@log", (x, radix) => Maths.Log(x) / Maths.Log(radix));
        Binary("@pingPong", Mathd.PingPong);
        Binary("@repeat", Mathd.Repeat);
        Binary("@roundMult", MathUtilities.RoundMultiple);
        EvaluatorFunctions.AddFunction("@clamp", Mathd.Clamp);
        EvaluatorFunctions.AddFunction("@lerp", Mathd.Lerp);
        EvaluatorFunctions.AddFunction("@inverseLerp", Mathd.InverseLerp);
        // Its single list parameter takes all the arguments. For 1, 10, 20, 30 the selector 1
        // gives 20; a selector of 7 is clamped to 2 and gives 30, and 1.9 is cut to 1.
        EvaluatorFunctions.AddFunction("@switch", Switch);
    }

    private static void RegisterUnary()
    {
        Unary("@abs", Math.Abs);
        Unary("@floor", Math.Floor);
        Unary("@ceil", Math.Ceiling);
        Unary("@sqrt", Math.Sqrt);
        Unary("@sin", Maths.Sin);
        Unary("@cos", Maths.Cos);
        Unary("@tan", Maths.Tan);
        Unary("@asin", Maths.Asin);
        Unary("@acos", Maths.Acos);
        Unary("@atan", Maths.Atan);
        Unary("@exp", Maths.Exp);
        // Math.Sign throws on NaN, so NaN is passed through instead.
        Unary("@sign", x => double.IsNaN(x) ? x : Math.Sign(x));
        // Math.Round sends halves to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        Unary("@round", Math.Round);
        Unary("@log10", Maths.Log10);
        Unary("@ln", Maths.Log);
        Test("@isNaN", double.IsNaN);
        Test("@isInfinity", double.IsInfinity);
        Test("@isPositiveInfinity", double.IsPositiveInfinity);
        Test("@isNegativeInfinity", double.IsNegativeInfinity);
        Unary("@gamma", MathUtilities.Gamma);
        Unary("@logGamma", MathUtilities.LogGamma);
    }

    private static void Unary(string name, Func<double, double> function) => EvaluatorFunctions.AddFunction(name, function);

    private static void Binary(string name, Func<double, double, double> function) =>
        EvaluatorFunctions.AddFunction(name, function);

    /// <summary>
    /// Turns the truth value into a number, so that a test can be registered and used like the
    /// other numeric functions.
    /// </summary>
    private static void Test(string name, Func<double, bool> test) => Unary(name, x => NumberUtil.FromBoolean(test(x)));

    /// <summary>The first argument picks one of the others, counting from 0; NaN when there is none to pick.</summary>
    private static double Switch(List<double> arguments) =>
        arguments.Count < 2
            ? double.NaN
            : arguments[1 + (int)Mathd.Clamp(NumberUtil.ZeroForNaN(arguments[0]), 0, arguments.Count - 2)];
}
