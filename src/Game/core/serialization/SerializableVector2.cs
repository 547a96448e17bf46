/*
 * Carries a Vector2 through the object graph as a record, with implicit conversions both ways.
 */
using System.Numerics;

namespace Game;

/// <summary>A 2D vector inside a stored graph.</summary>
[StoredRecord]
public sealed class SerializableVector2
{
    public float x;
    public float y;

    /// <summary>
    /// StoredRecordLayout creates instances through this constructor; a coordinate the file leaves
    /// out stays 0.
    /// </summary>
    public SerializableVector2()
    {
    }

    public SerializableVector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public SerializableVector2(Vector2 vector)
        : this(vector.X, vector.Y)
    {
    }

    public static implicit operator SerializableVector2(Vector2 vector) => new(vector);

    public static implicit operator Vector2(SerializableVector2 record) => record.ToVector2();

    public Vector2 ToVector2() => new(x, y);
}
