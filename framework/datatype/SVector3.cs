/*
 * Bridges Vector3 and JSON by copying the three components, with a cast needed only when
 * converting from Vector3.
 */
using System.Numerics;
using System.Text.Json.Serialization;

namespace Tarnvel.DataType;

/// A 3D vector that serialises as three plain fields.
[Serializable]
public struct SVector3
{
    /// <summary>
    /// Without the attribute, System.Text.Json would by default leave this field out.
    /// </summary>
    [JsonInclude]
    public float x;

    [JsonInclude]
    public float y;

    [JsonInclude]
    public float z;

    public SVector3(Vector3 vector)
    {
        x = vector.X;
        y = vector.Y;
        z = vector.Z;
    }

    public static implicit operator Vector3(SVector3 v) => new(v.x, v.y, v.z);

    public static explicit operator SVector3(Vector3 v) => new(v);
}
