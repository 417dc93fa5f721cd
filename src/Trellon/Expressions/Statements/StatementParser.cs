/*
 * Turns program text into a tree of statements by recursive descent. ParseProgram reads statements
 * until the text ends; ParseStatement picks a method by the next token, and that method calls back
 * for nested bodies. They share one Tokenizer, whose position is the only record of progress, so
 * pieces must be taken in text order. Expressions are cut out as strings and handed to
 * ExpressionParser, and one that cannot be used ends the parse with a StatementParserException.
 */
using Trellon.Util.EXL.Parser;
using Trellon.Util.EXL.Statements;

namespace Trellon.Util;

/// <summary>Parses the statement language: blocks, if, while, for, switch, break, continue, wait and expressions.</summary>
public static class StatementParser
{
    private const int MaxNesting = 100;

    /// <exception cref="StatementParserException">The text has a syntax error.</exception>
    public static IStatement ParseProgram(string text)
    {
        ExpressionParser.ClearSuspectedTypesIfAllowed();
        bool wasClearing = ExpressionParser.ShouldClearSuspectedContextValueTypes;
        // Each expression is a separate parse, so clearing stays off until the whole program is
        // read; otherwise a type that one statement gives a context value would be lost to the
        // next.
        ExpressionParser.ShouldClearSuspectedContextValueTypes = false;
        try
        {
            return Combine(ParseUntil(new Tokenizer(text), 0, () => false));
        }
        finally
        {
            // Puts back the earlier setting, not simply true, and does so after a syntax error
            // too, so a parse inside another leaves the outer one's setting alone.
            ExpressionParser.ShouldClearSuspectedContextValueTypes = wasClearing;
        }
    }

    /// <summary>
    /// The arms are tried in order and a match moves the position, while a failed one restores it.
    /// Expressions come last because they accept whatever no keyword claimed; "iffy = 1;" gets
    /// there since a keyword must end where the word does. Depth 100 still parses and 101 throws;
    /// each "else if" adds a level, as it is an if nested in the else branch.
    /// </summary>
    private static IStatement ParseStatement(Tokenizer tokens, int depth) => depth switch
    {
        > MaxNesting => throw new StatementParserException("Statements are nested too deeply"),
        _ when tokens.Consume("{") => new BlockStatement(ParseUntil(tokens, depth + 1, () => tokens.Consume("}"))),
        _ when tokens.Consume("if", "(") => ParseIf(tokens, depth + 1),
        _ when tokens.Consume("break") => ParseBreak(tokens),
        _ when tokens.Consume("continue", ";") => new ContinueStatement(),
        _ when tokens.Consume("while", "(") => ParseWhile(tokens, depth + 1),
        _ when tokens.Consume("for", "(") => ParseFor(tokens, depth + 1),
        _ when tokens.Consume("switch", "(") => ParseSwitch(tokens, depth + 1),
        _ when tokens.Consume("wait") =>
            new WaitStatement(tokens.Consume(";") ? null : ParseNumber(tokens, "Invalid wait duration: ")),
        _ when tokens.Consume(";") => new BlockStatement([]),
        _ => ParseExpressionStatement(tokens.ParseToChar(';')),
    };

    private static List<IStatement> ParseUntil(Tokenizer tokens, int depth, Func<bool> atEnd)
    {
        var statements = new List<IStatement>();
        // The end test goes first because it may move the position: a block's test consumes the
        // closing brace, while a case's test only peeks, leaving the next label to ParseSwitch.
        while (!atEnd() && !tokens.IsDone)
        {
            statements.Add(ParseStatement(tokens, depth));
        }

        return statements;
    }

    /// <summary>
    /// A lone statement needs no block around it; an empty list still gives a block, which does
    /// nothing.
    /// </summary>
    private static IStatement Combine(List<IStatement> statements) =>
        statements is [var only] ? only : new BlockStatement(statements);

    private static IfElseStatement ParseIf(Tokenizer tokens, int depth)
    {
        string condition = tokens.ParseToCloseParenthesis();
        IStatement ifBody = ParseStatement(tokens, depth);
        // An inner if looks for its else before returning, so an else belongs to the nearest if.
        IStatement? elseBody = tokens.Consume("else") ? ParseStatement(tokens, depth) : null;
        return new IfElseStatement(ParseNumber(condition), ifBody, elseBody);
    }

    // Like an if, the condition is parsed after the body, so that it sees the types that the body gives context values.
    private static WhileLoopStatement ParseWhile(Tokenizer tokens, int depth)
    {
        string condition = tokens.ParseToCloseParenthesis();
        IStatement body = ParseStatement(tokens, depth);
        return new WhileLoopStatement(ParseNumber(condition), body);
    }

    private static BreakStatement ParseBreak(Tokenizer tokens)
    {
        string text = tokens.ParseToChar(';').Trim();
        // Kept for a bare "break;", where the empty text skips TryParse; "break 2;" overwrites it
        // with 2.
        int count = 1;
        return text.Length == 0 || int.TryParse(text, out count)
            ? new BreakStatement(count)
            : throw new StatementParserException("Invalid break count " + text);
    }

    private static ForLoopStatement ParseFor(Tokenizer tokens, int depth)
    {
        // Unlike in a while, the header is parsed before the body, so the condition sees types set
        // by the initializer but not those set in the body.
        IStatement? initializer = tokens.Consume(";") ? null : ParseExpressionStatement(tokens.ParseToChar(';'));
        IEvaluatorExpression<double> condition = ParseNumber(tokens, "Invalid condition expression in for loop: ");
        IStatement? update = tokens.Consume(")") ? null : ParseExpressionStatement(tokens.ParseToCloseParenthesis());
        return new ForLoopStatement(initializer, condition, update, ParseStatement(tokens, depth));
    }

    private static SwitchStatement ParseSwitch(Tokenizer tokens, int depth)
    {
        IEvaluatorExpression parameter = ParseExpression(tokens.ParseToCloseParenthesis());
        if (!tokens.Consume("{"))
        {
            throw new StatementParserException("Missing opening bracket on switch");
        }

        var cases = new List<CaseStatement>();
        while (!tokens.Consume("}") && !tokens.IsDone)
        {
            object? label = tokens.Consume("default", ":") ? null : ParseCaseLabel(tokens);
            // In "case 1: case 2:" the first case gets an empty block and falls through to the
            // second.
            cases.Add(new CaseStatement(label, Combine(ParseUntil(tokens, depth, () => AtEndOfCase(tokens)))));
        }

        return new SwitchStatement(parameter, cases);
    }

    private static bool AtEndOfCase(Tokenizer tokens) =>
        tokens.CanConsume("}") || tokens.CanConsume("case") || tokens.CanConsume("default", ":");

    private static object ParseCaseLabel(Tokenizer tokens)
    {
        if (!tokens.Consume("case"))
        {
            throw new StatementParserException("Non-case statement inside switch");
        }

        // The label is needed as a value now, because the switch builds its lookup table when it
        // is constructed. A null value is refused, since a null label marks the default case.
        string text = tokens.ParseToChar(':');
        IEvaluatorExpression? label = TryParse(text);
        return label is { IsConstant: false }
            ? throw new StatementParserException("Non-constant case label: " + text)
            : label?.GetValue() ?? throw new StatementParserException("Invalid case label: " + text);
    }

    private static ExpressionStatement ParseExpressionStatement(string text) => new(ParseExpression(text));

    private static IEvaluatorExpression<double> ParseNumber(Tokenizer tokens, string complaint) =>
        ParseNumber(tokens.ParseToChar(';'), complaint);

    private static IEvaluatorExpression<double> ParseNumber(string text, string complaint = "Invalid expression: ") =>
        ParseExpression(text) as IEvaluatorExpression<double> ?? throw new StatementParserException(complaint + text);

    private static IEvaluatorExpression ParseExpression(string text) =>
        TryParse(text) ?? throw new StatementParserException("Invalid expression: " + text);

    private static IEvaluatorExpression? TryParse(string text) => ExpressionParser.ParseInfixToExpression(text, logErrors: true);
}
