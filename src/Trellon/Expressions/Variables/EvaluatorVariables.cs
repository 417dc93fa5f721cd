using System.Buffers;
using System.Collections;
using System.Runtime.CompilerServices;

namespace Trellon.Util;

/// <summary>
/// A context for evaluation: named numbers, and objects under keys such as "$SaveGame". Expressions look first in the
/// context they are given and then in <see cref="Instance"/>. Main thread only.
/// </summary>
public class EvaluatorVariables : IEnumerable<KeyValuePair<string, VariableValue>>
{
    public const string InvalidCharacters = " @~!%^&*()-+=/<>|,";

    private static readonly SearchValues<char> Invalid = SearchValues.Create(InvalidCharacters);

    private readonly Dictionary<string, VariableValue> variables = [];
    private readonly HashSet<string> equatingVariables = [];
    private Dictionary<string, object?>? arbitraryContext;
    private HashSet<string>? reservedNames;

    /// <summary>The shared context: the built-in variables, whose names are reserved, and the application's own.</summary>
    public static EvaluatorVariables Instance => field ??= CreateShared();

    public double this[string name]
    {
        get => GetValue(name);
        set => SetVariable(name, value);
    }

    public static void ValidateVariableName(string name)
    {
        if (name.Length == 0)
        {
            throw new ArgumentException("Zero-length variable name.", nameof(name));
        }

        if (!char.IsLetter(name[0]) && name[0] != '_')
        {
            throw new ArgumentException(
                "Invalid variable name. Variable names must start with a letter or underscore.", nameof(name));
        }

        if (name.AsSpan().ContainsAny(Invalid))
        {
            throw new ArgumentException(
                $"Invalid variable name. Variable names cannot contain any of the following characters: \"{InvalidCharacters}\"");
        }
    }

    /// <summary>The variable's value; 0 when it is undefined, or at the point where it comes to depend on itself.</summary>
    public virtual double GetValue(string name, EvaluatorVariables? secondaryContext = null)
    {
        // Equations can define further equations, so the check for loops alone does not bound the depth.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        if (!equatingVariables.Add(name))
        {
            Log.W("loop detected evaluating variable \"{0}\"", name);
            return 0;
        }

        try
        {
            return GetVariable(name)?.GetCurrentValue(secondaryContext) ?? 0;
        }
        finally
        {
            equatingVariables.Remove(name);
        }
    }

    public void SetVariable(string name, VariableValue value)
    {
        ValidateVariableName(name);
        CheckReserved(name);
        DoSetVariable(name, value);
    }

    public void SetVariable(string name, VariableGetter getter) => SetVariable(name, new DelegateVariableValue(getter));

    public void SetVariable(string name, ContextVariableGetter getter) =>
        SetVariable(name, new DelegateContextVariableValue(getter));

    public void Add(string name, VariableValue value) => SetVariable(name, value);

    public void Add(string name, VariableGetter getter) => SetVariable(name, getter);

    public void Add(string name, ContextVariableGetter getter) => SetVariable(name, getter);

    public virtual void RemoveVariable(string name)
    {
        CheckReserved(name);
        variables.Remove(name);
    }

    /// <summary>Removes every variable that is not reserved.</summary>
    public virtual void Clear()
    {
        // A dictionary may lose entries while it is walked.
        foreach (string name in variables.Keys)
        {
            if (!IsReserved(name))
            {
                variables.Remove(name);
            }
        }
    }

    /// <summary>
    /// Removes every variable that is not reserved and every object, so that a context kept for many evaluations starts
    /// each as a new one would.
    /// </summary>
    public void Reset()
    {
        Clear();
        arbitraryContext?.Clear();
    }

    public virtual VariableValue? GetVariable(string name) => variables.GetValueOrDefault(name);

    public virtual bool HasVariable(string name) => variables.ContainsKey(name);

    /// <summary>Whether the name can never read differently, which only a reserved constant can promise.</summary>
    public bool IsVariableConstant(string name) => IsReserved(name) && GetVariable(name) is { IsConstant: true };

    public virtual void SetContextValue(string key, object? value) => (arbitraryContext ??= [])[key] = value;

    public virtual bool HasContextValue(string key) => arbitraryContext?.ContainsKey(key) ?? false;

    /// <summary>
    /// The stored value, converted when it is of another type; the default when it is missing or does not convert.
    /// </summary>
    public virtual T? GetContextValue<T>(string key, T? defaultValue = default) =>
        arbitraryContext?.GetValueOrDefault(key) is { } value ? StandardConversion.ToOrDefault(value, defaultValue) : defaultValue;

    public virtual Type GetContextValueType(string key) => arbitraryContext?.GetValueOrDefault(key)?.GetType() ?? typeof(object);

    public IEnumerator<KeyValuePair<string, VariableValue>> GetEnumerator() => variables.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected virtual void DoSetVariable(string name, VariableValue value) => variables[name] = value;

    private static EvaluatorVariables CreateShared()
    {
        var shared = new EvaluatorVariables();
        BuiltInVariables.AddTo(shared);
        shared.reservedNames = [.. shared.variables.Keys];
        return shared;
    }

    private bool IsReserved(string name) => reservedNames?.Contains(name) ?? false;

    private void CheckReserved(string name)
    {
        if (IsReserved(name))
        {
            throw new ArgumentException($"The variable name {name} is reserved.", name);
        }
    }
}
