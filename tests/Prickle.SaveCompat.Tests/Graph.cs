/*
 * Carries object graphs between the recorded classes and our own, and turns a graph into text for
 * comparison. Copy and the private Describe both walk the graph recursively through arrays and
 * public instance fields, and both remember the objects already met, so sharing survives a copy
 * and shows in the text. Classes are matched by their short name and fields by theirs, so both
 * sets must keep the same names.
 */
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Prickle.SaveCompat.Tests;

/// <summary>Copies and describes object graphs by class and field name, so the formatter's classes and ours compare.</summary>
internal static class Graph
{
    public static object? ToRecorded(object? value) => Copy(value, name => typeof(GameSaveItemRaw).Assembly.GetType(name)!, []);

    public static object? ToOurs(object? value)
        => Copy(value, name => typeof(Prickle.Game.Saving.GameSaveItemRaw).Assembly.GetType("Prickle.Game.Saving." + name)!, []);

    /// <summary>Class names, field values (floats by bit pattern) and which objects are shared.</summary>
    public static string Describe(object? value)
    {
        var text = new StringBuilder();
        Describe(value, text, new Dictionary<object, int>(ReferenceEqualityComparer.Instance));
        return text.ToString();
    }

    /// <summary>
    /// The dictionary maps each source object to its copy, and the same one must be passed down the
    /// whole walk, or an object met twice would be copied twice.
    /// </summary>
    private static object? Copy(object? value, Func<string, Type> typeByName, Dictionary<object, object> copies)
    {
        // Strings pass through as the same object, so a key referenced twice stays one string.
        if (value is null || value is string || value.GetType().IsPrimitive)
        {
            return value;
        }
        if (copies.TryGetValue(value, out var known))
        {
            return known;
        }
        if (value is object?[] objects)
        {
            var copy = new object?[objects.Length];
            // Registered before the elements are copied, so an element that leads back to this
            // array finds the copy instead of recursing forever.
            copies.Add(value, copy);
            for (var i = 0; i < objects.Length; i++)
            {
                copy[i] = Copy(objects[i], typeByName, copies);
            }
            return copy;
        }
        // Arrays of plain values, such as float[] and int[], need no conversion, so a shallow
        // clone is enough.
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            copies.Add(value, copy);
            return copy;
        }
        var target = Activator.CreateInstance(typeByName(value.GetType().Name))!;
        copies.Add(value, target);
        foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A field missing from the target class fails here with a null reference, which
            // exposes a difference between the two sets of classes.
            target.GetType().GetField(field.Name)!.SetValue(target, Copy(field.GetValue(value), typeByName, copies));
        }
        return target;
    }

    private static void Describe(object? value, StringBuilder text, Dictionary<object, int> seen)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                return;
            // Strings are written by value without a label, so the text does not tell one shared
            // string from two equal ones.
            case string s:
                text.Append('"').Append(s).Append('"');
                return;
            // The bit pattern separates values that print or compare alike, such as 0 and -0; 1.5f
            // becomes 3fc00000.
            case float f:
                text.Append(BitConverter.SingleToInt32Bits(f).ToString("x8", CultureInfo.InvariantCulture));
                return;
            case double d:
                text.Append(BitConverter.DoubleToInt64Bits(d).ToString("x16", CultureInfo.InvariantCulture));
                return;
        }
        if (value.GetType().IsPrimitive)
        {
            text.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
            return;
        }
        if (seen.TryGetValue(value, out var label))
        {
            text.Append('@').Append(label);
            return;
        }
        // Numbers follow the order of first sight, from 0, so two graphs of the same shape get the
        // same labels.
        seen.Add(value, seen.Count);
        text.Append('#').Append(seen.Count - 1);
        if (value is Array array)
        {
            text.Append('[');
            foreach (var element in array)
            {
                Describe(element, text, seen);
                text.Append(',');
            }
            text.Append(']');
            return;
        }
        text.Append(value.GetType().Name).Append('{');
        foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            text.Append(field.Name).Append('=');
            Describe(field.GetValue(value), text, seen);
            text.Append(';');
        }
        text.Append('}');
    }
}
