using Tarnvel.Core;

namespace Tarnvel.Scripts.DataType;

/// An authored composite format with one argument: "x{0}" and 3 give "x3".
public class StringFormat : BaseSO
{
    public string format = "{0}";

    public string Format(object? value) => string.Format(format, value);
}
