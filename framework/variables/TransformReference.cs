/*
 * Closes BaseReference over Transform; with useVariable on, a TransformVariable must be linked
 * before reading.
 */
using Purrnook.Engine;

namespace Tarnvel.Variables;

[Serializable]
public class TransformReference : BaseReference<Transform, TransformVariable>
{
}
