/*
 * Carries a Vector3 through the object graph as a record, with implicit conversions both ways.
 */
using System.Numerics;

namespace Game;

/// <summary>A 3D vector inside a stored graph.</summary>
[StoredRecord]
public sealed class SerializableVector3
{
    /// <summary>
    /// The field names are the property names in the files, so renaming one makes the reader ignore
    /// its stored values.
    /// </summary>
    public float x;
    public float y;
    public float z;

    public SerializableVector3()
    {
    }

    public SerializableVector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public SerializableVector3(Vector3 vector)
        : this(vector.X, vector.Y, vector.Z)
    {
    }

    public static implicit operator SerializableVector3(Vector3 vector) => new(vector);

    public static implicit operator Vector3(SerializableVector3 record) => record.ToVector3();

    public Vector3 ToVector3() => new(x, y, z);
}
