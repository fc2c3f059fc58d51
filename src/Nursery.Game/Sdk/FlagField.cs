using System.Globalization;
using System.Reflection;

namespace Nursery.Game.Sdk;

/// <summary>One settable field of a flag record, found by name in the config file and in --flag.</summary>
public sealed class FlagField
{
    readonly FieldInfo _field;

    FlagField(FieldInfo field) => _field = field;

    public string Name => _field.Name;
    public Type RecordType => _field.DeclaringType!;
    public Type ValueType => _field.FieldType;

    /// <summary>Every public field of the record types, in declaration order.</summary>
    public static IReadOnlyList<FlagField> Of(params Type[] records)
    {
        var list = new List<FlagField>();
        foreach (var t in records)
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
                list.Add(new FlagField(f));
        return list;
    }

    /// <summary>"bool", "int", "float" or "text" for messages.</summary>
    public string KindName =>
        ValueType == typeof(bool) ? "bool" : ValueType == typeof(int) ? "int" : ValueType == typeof(float) ? "float" : "text";

    /// <summary>Parses a command-line value: true/false/1/0 for a bool, decimal digits for an int.</summary>
    public bool TryParse(string text, out object value)
    {
        text = text.Trim();
        value = text;
        if (ValueType == typeof(string)) return true;
        if (ValueType == typeof(bool))
        {
            if (bool.TryParse(text, out bool b)) { value = b; return true; }
            if (text == "1" || text == "0") { value = text == "1"; return true; }
            return false;
        }
        if (ValueType == typeof(int))
        {
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i)) { value = i; return true; }
            return false;
        }
        if (ValueType == typeof(float))
        {
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f))
            { value = f; return true; }
            return false;
        }
        return false;
    }

    public void Set(object record, object value) => _field.SetValue(record, value);

    public object? Get(object record) => _field.GetValue(record);
}
