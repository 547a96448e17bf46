/*
 * Keeps a scene object's position, rotation and scale relative to its parent, and derives world
 * values from them on demand. Position, rotation and scale writes end in MarkDirty, which
 * invalidates the cached matrix of the transform and its descendants; WorldMatrix rebuilds it at
 * the next read, pulling in the parent's matrix. World setters convert into the parent's space and
 * store local values. SetParent changes both ends of the parent link, then lets the SceneObject
 * update its scene and run activity hooks.
 */
using System.Numerics;

namespace Engine;

/// <summary>Placement of a scene object relative to its parent, and the ordered list of its children.</summary>
public sealed class Transform
{
    /// <summary>
    /// List order is sibling order. An entry here and the child's Parent describe the same link, so
    /// SetParent changes both together.
    /// </summary>
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    /// <summary>
    /// Starts true so the first read builds the matrix. A clean transform has clean ancestors,
    /// because building its matrix reads theirs; MarkDirty's early return depends on this.
    /// </summary>
    private bool worldDirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public Transform? Parent { get; private set; }

    public TransformChildren Children => new(children);

    public int childCount => children.Count;

    public Transform Root => Parent == null ? this : Parent.Root;

    public Transform GetChild(int index) => children[index];

    public Transform? Find(string childName)
    {
        foreach (var child in children)
        {
            if (child.Name == childName)
                return child;
        }
        return null;
    }

    /// <summary>
    /// A root is looked up in its scene's root list instead, and gets -1 when it has no scene.
    /// </summary>
    public int GetSiblingIndex() => Parent == null ? SceneObject.RootIndex : Parent.children.IndexOf(this);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalizing keeps rounding errors from piling up when rotations are multiplied again and
        // again, as Rotate does.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        // A root's matrix moves by its own position exactly, so no matrix is made to read it.
        get => Parent == null ? localPosition : WorldMatrix.Translation;
        // Under a parent at (10, 0, 0) with scale 2 and no rotation, a world value of (14, 0, 0)
        // is stored as (2, 0, 0).
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        // World rotation is parent times local, so the parent's inverse has to stand on the left
        // to cancel it.
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>World scale, ignoring any skew a rotated parent adds.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        // A near-zero vector gives the identity rotation, since LookRotation has no direction to
        // follow.
        set => Rotation = Rotations.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local-to-world matrix (row vectors: world = local × matrix).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                // With row vectors the leftmost factor acts first: scale, rotate, then move. With
                // scale 2, a yaw of 90 degrees and position (0, 0, 5), the point (1, 0, 0) becomes
                // (2, 0, 0), (0, 0, -2) and finally (0, 0, 3).
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                worldMatrix = Parent == null ? local : local * Parent.WorldMatrix;
                worldDirty = false;
            }
            return worldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>
    /// A matrix with a zero scale on some axis has no inverse; the result is then only the offset
    /// from this position, with rotation and scale left out.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : worldPoint - Position;

    /// <summary>
    /// Uses the rotation alone, so position and scale have no effect and the length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>
    /// Multiplying on the right turns about the object's own axes, not the parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Rotations.FromEuler(eulerDegrees);

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        // A target practically at this position gives no direction, so the current rotation stays.
        if (direction.LengthSquared() > 1e-12f)
            Rotation = Rotations.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves the transform under <paramref name="newParent"/> (null: the scene's root), keeping its world placement when asked.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == Parent)
            return;
        // The walk starts at the new parent itself, so parenting to oneself is refused too. It
        // runs before anything changes, so a refusal leaves the hierarchy intact.
        for (var ancestor = newParent; ancestor != null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{newParent!.Name}'.");
        }

        // World values and activity are read while the old parent is still linked, because their
        // getters go through Parent.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        if (Parent != null)
            Parent.children.Remove(this);
        else
            SceneObject.DetachFromRoots();
        Parent = newParent;
        if (newParent != null)
            newParent.children.Add(this);
        else
            SceneObject.AttachToRoots(null);

        if (worldPositionStays)
        {
            // These setters now convert through the new parent.
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            // Divided axis by axis: a world scale of 6 under a parent scale of 2 becomes 3.
            localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        // Needed even when local values are kept, as the matrix also depends on the parent.
        MarkDirty();
        // Comes last because it can run hooks, which should find links and placement finished.
        SceneObject.OnHierarchyChanged(wasActive);
    }

    public void SetAsLastSibling()
    {
        if (Parent == null)
            return;
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
            return;
        Parent.children.Remove(this);
        // The count is taken after removal: with three children, index 5 is clamped to 2, the last
        // place.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var ancestor = this; ancestor != null; ancestor = ancestor.Parent)
        {
            if (ancestor == other)
                return true;
        }
        return false;
    }

    internal void DetachChildrenForDestruction() => children.Clear();

    internal void RemoveChild(Transform child) => children.Remove(child);

    /// <summary>
    /// A nearly zero parent scale leaves the value undivided, avoiding infinities.
    /// </summary>
    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;

    private void MarkDirty()
    {
        // A dirty transform's descendants are dirty too: none of them can have read its matrix since.
        if (worldDirty)
            return;
        worldDirty = true;
        foreach (var child in children)
            child.MarkDirty();
    }
}
