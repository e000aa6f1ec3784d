/*
 * Uses reflection to put text settings into an object's marked fields. Fill walks the class
 * hierarchy, asks the lookup delegate for the text of each marker and passes it to FillField,
 * which handles arrays, lists and single values and calls Convert for each value. No state is kept
 * between calls. A value that does not fit is logged for its own field, and the walk goes on with
 * the next one.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Inkbrawl.Framework.Logging;

namespace Inkbrawl.Framework.Ini;

/// <summary>Fills the <see cref="IniConfig"/> fields of an object from INI texts.</summary>
public static class IniFieldFiller
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Fills every marked field whose text is not empty; a text that does not convert leaves its field alone.</summary>
    public static void Fill(object i_Target, Func<string, string, string> i_Lookup)
    {
        // Reflection on a derived type leaves out the private fields of its base classes, so each
        // level is visited in turn. DeclaredOnly then keeps an inherited field from being filled
        // twice.
        for (Type? type = i_Target.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (FieldInfo field in type.GetFields(InstanceFields | BindingFlags.DeclaredOnly))
            {
                if (field.GetCustomAttribute<IniConfig>() is not { } marker)
                {
                    continue;
                }

                string text = i_Lookup(marker.m_Section, marker.m_Key);
                if (text.Length > 0)
                {
                    FillField(i_Target, field, text);
                }
            }
        }
    }

    private static void FillField(object target, FieldInfo field, string text)
    {
        Type fieldType = field.FieldType;
        try
        {
            if (fieldType.IsArray)
            {
                Type element = fieldType.GetElementType()!;
                // Empty pieces are kept: for an int array "1;2;" gives three pieces, the last
                // fails to convert, and the field keeps its old array because SetValue comes after
                // the loop.
                string[] pieces = text.Split(';');
                Array array = Array.CreateInstance(element, pieces.Length);
                for (int i = 0; i < pieces.Length; i++)
                {
                    array.SetValue(Convert(pieces[i], element), i);
                }

                field.SetValue(target, array);
            }
            else if (ListElementType(fieldType) is { } element)
            {
                IList list = field.GetValue(target) as IList ?? (IList)Activator.CreateInstance(fieldType)!;
                // ToList forces every conversion before Clear runs, so a bad piece throws while
                // the existing list still holds its old items.
                var converted = text.Split(';').Select(piece => Convert(piece, element)).ToList();
                list.Clear();
                foreach (object? value in converted)
                {
                    list.Add(value);
                }

                field.SetValue(target, list);
            }
            else
            {
                field.SetValue(target, Convert(text, fieldType));
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            LogManager.LogWarning(target, LogContexts.App,
                "INI value '" + text + "' does not fit field '" + field.Name + "' (" + fieldType.Name + "); keeping its value.");
        }
    }

    private static Type? ListElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    private static object? Convert(string text, Type type)
    {
        Type target = Nullable.GetUnderlyingType(type) ?? type;
        if (target.IsEnum)
        {
            // The text must be the underlying number: "2" gives the member with value 2, while a
            // member's name throws FormatException, which FillField logs.
            object number = System.Convert.ChangeType(text.Trim(), Enum.GetUnderlyingType(target), CultureInfo.InvariantCulture);
            return Enum.ToObject(target, number);
        }

        if (target == typeof(string))
        {
            return text;
        }

        // Invariant culture makes "0.5" read the same under any system locale. Only this path and
        // the enum path trim; strings keep their spaces.
        return System.Convert.ChangeType(text.Trim(), target, CultureInfo.InvariantCulture);
    }
}
