using System.Data;
using System.Globalization;

namespace Talevo.Sandbox.Storage;

/// <summary>Converts between values and columns: times are kept as Unix milliseconds and enum members by name.</summary>
static class Columns
{
    public static object Write(object? value) =>
        value switch
        {
            null => DBNull.Value,
            DateTimeOffset time => time.ToUnixTimeMilliseconds(),
            Enum member => member.ToString(),
            _ => value,
        };

    public static T Read<T>(IDataRecord row)
    {
        var type = Plain(typeof(T));
        if (IsColumn(type))
            return (T)Read(row[0], typeof(T))!;

        var constructor = type.GetConstructors().Single(c => c.GetParameters().Length == row.FieldCount);
        return (T)
            constructor.Invoke([.. constructor.GetParameters().Select(p => Read(row[p.Position], p.ParameterType))]);
    }

    // NULL, which is also the sum of no rows, reads as the type's default.
    static object? Read(object value, Type type) =>
        value switch
        {
            DBNull => type.IsValueType ? Activator.CreateInstance(type) : null,
            long time when Plain(type) == typeof(DateTimeOffset) => DateTimeOffset.FromUnixTimeMilliseconds(time),
            string name when Plain(type).IsEnum => Enum.Parse(Plain(type), name),
            _ => Convert.ChangeType(value, Plain(type), CultureInfo.InvariantCulture),
        };

    static Type Plain(Type type) => Nullable.GetUnderlyingType(type) ?? type;

    static bool IsColumn(Type type) =>
        Type.GetTypeCode(type) != TypeCode.Object || type == typeof(DateTimeOffset) || type == typeof(byte[]);
}
