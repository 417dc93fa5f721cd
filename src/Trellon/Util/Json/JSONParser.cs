/*
 * Builds a JSONObject tree with a state machine instead of recursion. Parse skips blanks and calls
 * Step, which runs the handler of the current state; a handler reads a token through JSONScanner,
 * picks the next state, or both. The open containers form a chain through Parent with the
 * innermost in current. Store puts a finished value into that container, and Close steps back out,
 * setting root when the outermost one ends.
 */
using State = Trellon.Util.JSONObject.JSONParsingState;

namespace Trellon.Util;

/// <summary>
/// Reads one JSON object. Lenient about trailing commas, bare NaN and Infinity and whatever follows the root; logs and
/// gives null for anything else that is wrong.
/// </summary>
internal sealed class JSONParser(string text)
{
    // Copying, writing and merging a tree are recursive, so the depth of a tree from outside has to be bounded.
    private const int MaxDepth = 256;

    private readonly JSONScanner scanner = new(text);
    /// <summary>
    /// Keys read but still waiting for their value, innermost on top. While reading 1 in
    /// {"a":{"b":1}} it holds a, then b.
    /// </summary>
    private readonly Stack<string> pendingKeys = new();
    /// <summary>
    /// Starting here makes an object the only accepted root; the text [1] fails at its first
    /// character.
    /// </summary>
    private State state = State.Object;
    private JSONValue? current;
    private JSONObject? root;
    private int depth;

    private bool InArray => current?.Type == JSONValueType.Array;

    public JSONObject? Parse()
    {
        // Skipping blanks before each step also guarantees that a character is left, which the
        // handlers need when they look at scanner.Current.
        while (scanner.SkipWhitespace())
        {
            // A failed step leaves root null, so one return serves both outcomes. Once root is
            // set, the rest of the text is not read.
            if (!Step() || root is not null)
            {
                return root;
            }
        }

        JSONLogger.Error("Unexpected end of string");
        return null;
    }

    /// <summary>
    /// The Key state accepts a closing brace, which covers both {} and a trailing comma as in
    /// {"a":1,}.
    /// </summary>
    private bool Step() => state switch
    {
        State.Object => Open("{", new JSONObject(), State.Key),
        State.Array => Open("[", new JSONArray(), State.Value),
        State.EndObject => scanner.Expect("}") && Close(current?.Obj),
        State.EndArray => scanner.Expect("]") && Close(current?.Array),
        State.Key => scanner.Current == '}' ? Enter(State.EndObject) : ReadKey(),
        State.KeyValueSeparator => scanner.Expect(":") && Enter(State.Value),
        State.Value => BeginValue(),
        State.ValueSeparator => EndValue(),
        State.String => scanner.ReadString() is { } value ? Store(value) : scanner.Fail("string value"),
        State.Number => scanner.ReadNumber() is { } number ? Store(number) : scanner.Fail("valid number"),
        State.Boolean => scanner.Current == 't' ? ReadWord("true", true) : ReadWord("false", false),
        _ => ReadWord("null", JSONValueType.Null),
    };

    private bool Enter(State next)
    {
        state = next;
        return true;
    }

    private bool Open(string bracket, JSONValue container, State next)
    {
        // Counts open containers, root included: the 256th is accepted and the 257th fails.
        if (++depth > MaxDepth)
        {
            return scanner.Fail(container.Obj is null ? "valid array" : "valid object");
        }

        // The link to the enclosing container must be set before current is replaced, or the way
        // back out is lost.
        container.Parent = current;
        current = container;
        return scanner.Expect(bracket) && Enter(next);
    }

    /// <summary>
    /// The finished value is a new wrapper around the filled container, made by the implicit
    /// conversion in Step. It has no Parent, so the stored tree keeps no links upwards.
    /// </summary>
    private bool Close(JSONValue finished)
    {
        depth--;
        // Steps out first, so that Store adds the container to its parent and not to itself.
        current = current?.Parent;
        if (current is not null)
        {
            return Store(finished);
        }

        root = finished.Obj;
        return root is not null;
    }

    private bool ReadKey()
    {
        if (scanner.ReadString() is not { } key)
        {
            return scanner.Fail("key string");
        }

        pendingKeys.Push(key);
        return Enter(State.KeyValueSeparator);
    }

    private bool ReadWord(string word, JSONValue value) => scanner.Expect(word) && Store(value);

    /// <summary>
    /// Chooses by the first character and leaves it for the chosen state to read. A closing bracket
    /// is accepted inside an array, for [] and for a trailing comma as in [1,].
    /// </summary>
    private bool BeginValue() => scanner.Current switch
    {
        '"' => Enter(State.String),
        '[' => Enter(State.Array),
        '{' => Enter(State.Object),
        't' or 'f' => Enter(State.Boolean),
        'n' => Enter(State.Null),
        ']' => InArray ? Enter(State.EndArray) : scanner.Fail("valid array"),
        '-' or 'I' or 'N' => Enter(State.Number),
        var other => char.IsDigit(other) ? Enter(State.Number) : scanner.Fail("beginning of value"),
    };

    private bool EndValue() => scanner.Current switch
    {
        '}' => Enter(State.EndObject),
        ']' => Enter(State.EndArray),
        ',' => scanner.Expect(",") && Enter(InArray ? State.Value : State.Key),
        _ => scanner.Fail(", } ]"),
    };

    private bool Store(JSONValue value)
    {
        if (current?.Array is { } array)
        {
            array.Add(value);
        }
        else if (current?.Obj is { } obj)
        {
            // Keys of inner objects have been popped by now, so the top one belongs to this value.
            // A repeated key replaces the earlier value.
            obj.Add(pendingKeys.Pop(), value);
        }
        else
        {
            JSONLogger.Error("Fatal error, current JSON value not valid");
            return false;
        }

        return Enter(State.ValueSeparator);
    }
}
