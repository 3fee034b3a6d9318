/*
 * Bridges Vector2 and JSON by copying both components, implicitly on the way out and by cast on
 * the way in.
 */
using System.Numerics;
using System.Text.Json.Serialization;

namespace Tarnvel.DataType;

/// A 2D vector that serialises as two plain fields.
[Serializable]
public struct SVector2
{
    /// <summary>
    /// System.Text.Json skips public fields unless they carry this attribute.
    /// </summary>
    [JsonInclude]
    public float x;

    [JsonInclude]
    public float y;

    public SVector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public SVector2(Vector2 vector)
        : this(vector.X, vector.Y)
    {
    }

    public static implicit operator Vector2(SVector2 v) => new(v.x, v.y);

    public static explicit operator SVector2(Vector2 v) => new(v);
}
