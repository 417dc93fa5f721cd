using System.Data.Common;
using System.Globalization;

namespace Vessic.Services;

/// <summary>
/// One row of a query's result, read whole, so that whoever reads it may query again. Its readers convert between the kinds
/// that the two engines give for the same column: a whole number for a truth value, a wider or a decimal number for a narrower
/// one.
/// </summary>
internal sealed class Row
{
    private readonly object[] _values;

    public Row(DbDataReader reader)
    {
        _values = new object[reader.FieldCount];
        reader.GetValues(_values);
    }

    public int FieldCount => _values.Length;

    public bool IsDBNull(int ordinal) => _values[ordinal] is DBNull;

    public object GetValue(int ordinal) => _values[ordinal];

    public string GetString(int ordinal) => GetValue(ordinal) is string text ? text : Convert.ToString(GetValue(ordinal), CultureInfo.InvariantCulture)!;

    public long GetInt64(int ordinal) => Convert.ToInt64(GetValue(ordinal), CultureInfo.InvariantCulture);

    public int GetInt32(int ordinal) => Convert.ToInt32(GetValue(ordinal), CultureInfo.InvariantCulture);

    public double GetDouble(int ordinal) => Convert.ToDouble(GetValue(ordinal), CultureInfo.InvariantCulture);

    public bool GetBoolean(int ordinal) => Convert.ToBoolean(GetValue(ordinal), CultureInfo.InvariantCulture);

    public T GetFieldValue<T>(int ordinal)
    {
        var value = GetValue(ordinal);
        if (value is T same)
        {
            return same;
        }

        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        return value is DBNull ? default! : (T)Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
    }
}
