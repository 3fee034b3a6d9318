using System.Reflection;

namespace Tarnvel.Utils;

public static class ReflectionUtils
{
    /// Finds the field on the type or the nearest base type that declares it (private fields of base
    /// types are not visible from the derived type, hence the walk).
    public static FieldInfo? GetFieldRecursive(this Type type, string fieldName, BindingFlags bindingFlags)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var field = t.GetField(fieldName, bindingFlags);
            if (field != null)
            {
                return field;
            }
        }

        return null;
    }
}
