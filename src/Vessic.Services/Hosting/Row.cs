using System.Data.Common;
using System.Globalization;

namespace Vessic.Services;

/// <summary>
/// One row of a query's result. Its readers convert between the kinds that the two engines give for the same column: a whole
/// number for a truth value, a wider or a decimal number for a narrower one.
/// </summary>
internal sealed class Row(DbDataReader reader)
{
    public int FieldCount => reader.FieldCount;

    public bool IsDBNull(int ordinal) => reader.IsDBNull(ordinal);

    public object GetValue(int ordinal) => reader.GetValue(ordinal);

    public string GetString(int ordinal) => reader.GetValue(ordinal) is string text ? text : Convert.ToString(reader.GetValue(ordinal), CultureInfo.InvariantCulture)!;

    public long GetInt64(int ordinal) => Convert.ToInt64(reader.GetValue(ordinal), CultureInfo.InvariantCulture);

    public int GetInt32(int ordinal) => Convert.ToInt32(reader.GetValue(ordinal), CultureInfo.InvariantCulture);

    public double GetDouble(int ordinal) => Convert.ToDouble(reader.GetValue(ordinal), CultureInfo.InvariantCulture);

    public bool GetBoolean(int ordinal) => Convert.ToBoolean(reader.GetValue(ordinal), CultureInfo.InvariantCulture);

    public T GetFieldValue<T>(int ordinal)
    {
        var value = reader.GetValue(ordinal);
        if (value is T same)
        {
            return same;
        }

        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        return value switch
        {
            DBNull => default!,
            IConvertible when target.IsPrimitive => (T)Convert.ChangeType(value, target, CultureInfo.InvariantCulture),
            _ => reader.GetFieldValue<T>(ordinal),
        };
    }
}
