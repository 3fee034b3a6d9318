/*
 * Closes BaseReference over ShortDouble, taking either its own constant or a ShortDoubleVariable's
 * value.
 */
using Tarnvel.DataType;

namespace Tarnvel.Variables;

[Serializable]
public class ShortDoubleReference : BaseReference<ShortDouble, ShortDoubleVariable>
{
}
