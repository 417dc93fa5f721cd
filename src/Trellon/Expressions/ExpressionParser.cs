/*
 * Turns expression text into trees or callable functions through a chain of overloads. The infix
 * forms first convert to postfix with InfixScanner, the untyped postfix form builds the tree with
 * TreeBuilder, and the typed forms check and convert that tree's result type. The function forms
 * hand out the tree's GetValue, so calling them does not parse again. All parses share one static
 * table of suspected context value types, which is normally emptied before each build.
 */
using Trellon.Util.EXL.ExpressionTree;
using Trellon.Util.EXL.Parser;

namespace Trellon.Util;

/// <summary>
/// The ways into the expression language: infix text becomes postfix text, and postfix text a folded tree.
/// Bad text never throws. The untyped forms give null; the typed forms give a constant, which is NaN for numbers.
/// </summary>
public static class ExpressionParser
{
    /// <summary>
    /// Types assumed for context values, by name. An entry here takes precedence over the type of
    /// the shared value.
    /// </summary>
    private static readonly Dictionary<string, Type> SuspectedContextValueTypes = [];

    /// <summary>Whether each parse forgets the context values' types. A program turns it off to carry them along.</summary>
    public static bool ShouldClearSuspectedContextValueTypes
    {
        get;
        set
        {
            // Turning the flag on also empties the table at once, while turning it off keeps the
            // entries. The initial true is written without running this setter.
            field = value;
            ClearSuspectedTypesIfAllowed();
        }
    } = true;

    public static string ParseInfixToRPN(string? infix, bool logErrors = true) =>
        new InfixScanner(infix ?? "", new ParseLog(logErrors)).ToPostfix();

    public static IEvaluatorExpression? ParseRPNToExpression(string? rpnExpression, bool logErrors = false)
    {
        if (string.IsNullOrEmpty(rpnExpression))
        {
            // Returns before the table is cleared, so empty text leaves the types of the previous
            // parse in place.
            return null;
        }

        // Clearing before the build rather than after it keeps this parse's types available once
        // it has finished.
        ClearSuspectedTypesIfAllowed();
        return new TreeBuilder(new ParseLog(logErrors)).Build(rpnExpression);
    }

    public static IEvaluatorExpression<T> ParseRPNToExpression<T>(string? rpnExpression, bool logErrors = false)
    {
        IEvaluatorExpression? tree = ParseRPNToExpression(rpnExpression, logErrors);
        if (tree is null)
        {
            return new DefaultExpression<T>();
        }

        // This tests assignability, not numeric conversion: a tree that returns int is refused
        // when T is double, whereas T as object accepts either.
        if (typeof(T).IsAssignableFrom(tree.GetReturnType()))
        {
            return ConversionExpression<T>.Convert(tree);
        }

        new ParseLog(logErrors).Warn($"Invalid expression return type {tree.GetReturnType()} when looking for {typeof(T)}");
        return new DefaultExpression<T>();
    }

    public static IEvaluatorExpression? ParseInfixToExpression(string? infixExpression, bool logErrors = false) =>
        ParseRPNToExpression(ParseInfixToRPN(infixExpression, logErrors), logErrors);

    public static IEvaluatorExpression<T> ParseInfixToExpression<T>(string? infixExpression, bool logErrors = false) =>
        ParseRPNToExpression<T>(ParseInfixToRPN(infixExpression, logErrors), logErrors);

    public static EvaluatorFunc<object?>? ParseRPNToFunction(string? rpnExpression, out bool isConstant, bool logErrors = false)
    {
        IEvaluatorExpression? tree = ParseRPNToExpression(rpnExpression, logErrors);
        // Without a tree the function is null and isConstant is false, so callers have to test the
        // function before using it.
        isConstant = tree is { IsConstant: true };
        return tree is null ? null : tree.GetValue;
    }

    public static EvaluatorFunc<T> ParseRPNToFunction<T>(string? rpnExpression, out bool isConstant, bool logErrors = false)
    {
        IEvaluatorExpression<T> tree = ParseRPNToExpression<T>(rpnExpression, logErrors);
        // The typed form has a tree even for bad text, so the function is not null and a failed
        // parse cannot be told by a null check.
        isConstant = tree.IsConstant;
        return tree.GetValue;
    }

    public static EvaluatorFunc<object?>? ParseInfixToFunction(
        string? infixExpression, out bool isConstant, bool logErrors = false) =>
        ParseRPNToFunction(ParseInfixToRPN(infixExpression, logErrors), out isConstant, logErrors);

    public static EvaluatorFunc<T> ParseInfixToFunction<T>(string? infixExpression, out bool isConstant, bool logErrors = false) =>
        ParseRPNToFunction<T>(ParseInfixToRPN(infixExpression, logErrors), out isConstant, logErrors);

    /// <summary>The type that this parse has given the context value so far, else the type of its shared value.</summary>
    public static Type GetSuspectedContextValueType(string name) =>
        SuspectedContextValueTypes.GetValueOrDefault(name) ?? EvaluatorVariables.Instance.GetContextValueType(name);

    public static void SetSuspectedContextValueType(string name, Type? type)
    {
        if (type is null)
        {
            // Removing the entry, instead of storing null, makes lookups fall back to the type of
            // the shared value.
            SuspectedContextValueTypes.Remove(name);
        }
        else
        {
            SuspectedContextValueTypes[name] = type;
        }
    }

    internal static void ClearSuspectedTypesIfAllowed()
    {
        if (ShouldClearSuspectedContextValueTypes)
        {
            SuspectedContextValueTypes.Clear();
        }
    }
}
