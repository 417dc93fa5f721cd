/*
 * Reorders infix text with a shunting-yard scan: operands go straight to the output, while
 * operators wait on a stack until a looser one, a closing parenthesis, a new argument or the end
 * of the text releases them. ToPostfix drives the scan, Read picks a handler by the next
 * character, and the handler returns how far to advance. The handlers share the output, both
 * stacks and the kind of the last token, which decides whether a minus is a sign or an operator.
 * For example, "a + b * c" becomes "a b c * +".
 */
using System.Text;
using TokenType = Trellon.Util.EXL.Parser.InfixParseTokenType;

namespace Trellon.Util.EXL.Parser;

/// <summary>Reorders one infix text into postfix text. It accepts anything: the tree builder rejects what is malformed.</summary>
internal sealed class InfixScanner(string text, ParseLog log)
{
    /// <summary>
    /// Bounds the work of LongestOperator, which copies a longer candidate at each step.
    /// </summary>
    private const int MaxOperatorLength = 256;

    private readonly StringBuilder output = new();
    private readonly Stack<string> operators = new();
    /// <summary>
    /// The bottom entry stands for the text outside all parentheses, so that Peek finds a group
    /// there too. OpenGroup and CloseGroup change this stack together with the "(" entries of the
    /// operator stack.
    /// </summary>
    private readonly Stack<Group> groups = new([new Group(InFunctionType.None)]);
    private TokenType last = TokenType.None;
    private int position;

    private bool ExpectsOperand => last != TokenType.Argument;

    private bool InCall => groups.Peek().Kind != InFunctionType.None;

    public string ToPostfix()
    {
        while (position < text.Length)
        {
            position += Read(text[position]);
        }

        while (operators.Count > 0)
        {
            EmitOperator();
        }

        // The colon only orders the branches of a conditional; "?" takes all three operands.
        return string.Join(' ', output.ToString().Split([' ', ':'], StringSplitOptions.RemoveEmptyEntries)).Trim();
    }

    /// <summary>Reads what starts at the character, and gives the number of characters used.</summary>
    private int Read(char character) => character switch
    {
        ' ' or '\t' or '\r' or '\n' => ReadSpace(),
        '"' => ReadLiteral(),
        '$' when last == TokenType.Operator && TopIs("=>") => ReadPrefix(TokenType.Method),
        '@' => ReadPrefix(TokenType.Function),
        '!' or '{' or '~' => ReadPrefix(TokenType.Operator),
        '%' or '&' or '*' or '/' or ':' or '<' or '=' or '>' or '?' or '^' or '|' => ReadOperator(TokenType.Operator),
        '(' => OpenGroup(),
        ')' => CloseGroup(),
        '+' or '-' when text.AsSpan(position + 1).StartsWith(character) => ReadPrefix(TokenType.Operator),
        '+' or '-' => ExpectsOperand ? ReadSign(character) : ReadOperator(TokenType.Operator),
        ',' => InCall && !ExpectsOperand ? SeparateArguments() : ReadPrefix(TokenType.Operator),
        _ => Append(character, TokenType.Argument),
    };

    private int ReadSpace()
    {
        // A space ends the token before it, but not a waiting sign: "- 5" gives the single token
        // "-5".
        if (last != TokenType.PartialArgument)
        {
            output.Append(' ');
        }

        return 1;
    }

    private int ReadLiteral()
    {
        ParameterStart();
        int close = StringLiteral.FindEndOfString(text, position);
        // An unclosed literal runs to the end of the text. The length returned then puts the
        // position one past the end, which the loop in ToPostfix accepts.
        int end = close < 0 ? text.Length : close;
        output.Append(StringLiteral.ToToken(text[(position + 1)..end]));
        last = TokenType.Argument;
        return end + 1 - position;
    }

    private int Append(char character, TokenType kind)
    {
        ParameterStart();
        output.Append(character);
        last = kind;
        return 1;
    }

    /// <summary>A sign joins a number, name or text. Before anything else it has to wait for the whole operand.</summary>
    private int ReadSign(char sign)
    {
        if (text.AsSpan(position + 1).TrimStart() is not ['(' or '@' or '$' or '{' or '!' or '~' or '+' or '-', ..])
        {
            return Append(sign, TokenType.PartialArgument);
        }

        ParameterStart();
        // Negation is one entry on the stack but three tokens in the output: "-(a + b)" gives "a b
        // + {d} -1 *". A plus changes nothing and is dropped.
        if (sign == '-')
        {
            operators.Push(OperatorSyntax.Negation);
        }

        last = TokenType.Operator;
        return 1;
    }

    private int ReadPrefix(TokenType kind)
    {
        ParameterStart();
        return ReadOperator(kind);
    }

    private int ReadOperator(TokenType kind)
    {
        string written = LongestOperator();
        // After an operand, "++" is stored as "+++", so that "x++" and "++x" stay distinct in
        // postfix text. The result still counts as an argument, which makes a following minus an
        // operator.
        bool postfix = last == TokenType.Argument && OperatorSyntax.CanBePostfix(written);
        string op = postfix ? OperatorSyntax.PostfixOperator(written) : written;
        // With equal precedence, "a - b - c" emits the first minus before pushing the second, but
        // "a ** b ** c" holds both back. An open parenthesis has precedence 0, below the known
        // operators, so they stop there.
        while (operators.TryPeek(out string? top) && OperatorSyntax.ShouldEvaluateFirst(op, top))
        {
            EmitOperator();
        }

        if (op == ":")
        {
            EndInnerConditionals();
        }

        last = postfix ? TokenType.Argument : kind;
        output.Append(' ');
        operators.Push(op);
        return written.Length;
    }

    // In "a ? b ? c : d : e" the second colon ends the conditional that has both its branches already.
    private void EndInnerConditionals()
    {
        // In that example the stack holds "?", "?", ":" at the second colon. The loop emits the
        // colon and the inner "?", and leaves the outer "?" for the new colon.
        while (TopIs(":"))
        {
            EmitOperator();
            if (TopIs("?"))
            {
                EmitOperator();
            }
        }
    }

    private string LongestOperator()
    {
        string longest = text[position].ToString();
        int limit = Math.Min(text.Length - position, MaxOperatorLength);
        // The longest match wins, so "<<" replaces "<". A candidate that is not valid may still
        // grow into one: "{i" is no operator, but "{int}" is.
        for (int length = 2; length <= limit && !char.IsWhiteSpace(text[position + length - 1]); length++)
        {
            string candidate = text.Substring(position, length);
            if (OperatorSyntax.IsValidOp(candidate))
            {
                longest = candidate;
            }
            else if (!OperatorSyntax.CanBeValidOp(candidate))
            {
                break;
            }
        }

        return longest;
    }

    private int OpenGroup()
    {
        ParameterStart();
        groups.Push(new Group(last switch
        {
            TokenType.Method => InFunctionType.Method,
            TokenType.Function => InFunctionType.StaticFunction,
            _ => InFunctionType.None,
        }));
        operators.Push("(");
        last = TokenType.None;
        return 1;
    }

    private int SeparateArguments()
    {
        // The operators of the finished argument stay on the stack until ParameterStart sees that
        // another argument follows.
        groups.Peek().Separators++;
        last = TokenType.ParameterSeparator;
        return 1;
    }

    private int CloseGroup()
    {
        EndInfixParentheses();
        // An unmatched ")" finds the operator stack empty; the order of the tests then keeps the
        // outermost group in place.
        if (operators.TryPop(out _) && groups.Pop() is { Kind: not InFunctionType.None } call)
        {
            // "(a, b)" has one separator and ends in an argument, which makes 2; "()" gives 0, and
            // "(a,)" gives 1.
            EmitCall(call.Kind, call.Separators + (last == TokenType.Argument ? 1 : 0));
        }

        last = TokenType.Argument;
        return 1;
    }

    private void EmitCall(InFunctionType kind, int argumentCount)
    {
        string name = OperatorSyntax.GetBaseFunctionName(operators.Peek());
        EmitOperator();
        if (kind == InFunctionType.StaticFunction && !EvaluatorFunctions.HasFunction(name))
        {
            log.Warn($"Function can't be found: {name}");
        }
        else if (kind == InFunctionType.Method || EvaluatorFunctions.GetFunctionProperties(name).Varargs)
        {
            // Functions with a fixed count have it registered, so only methods and varargs calls
            // carry it, as in "$m$2". It attaches to the name because EmitOperator writes its
            // space in front.
            output.Append('$').Append(argumentCount);
        }
    }

    /// <summary>When a new argument begins, finishes the one before it.</summary>
    private void ParameterStart()
    {
        if (last == TokenType.ParameterSeparator)
        {
            EndInfixParentheses();
            output.Append(' ');
        }
    }

    private void EndInfixParentheses()
    {
        while (operators.Count > 0 && !TopIs("("))
        {
            EmitOperator();
        }
    }

    private bool TopIs(string op) => operators.TryPeek(out string? top) && top == op;

    private void EmitOperator() => output.Append(' ').Append(operators.Pop());

    private sealed record Group(InFunctionType Kind)
    {
        public int Separators { get; set; }
    }
}
