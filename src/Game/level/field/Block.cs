using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// One terrain tile of the field's grid: a cell column and row, a floor height and a quarter-turn
/// angle. Moved by hand, it snaps to the centre of the nearest cell and the nearest height step.
/// </summary>
public abstract class Block : CachedComponent
{
    private const float SamePositionSquared = 1e-10f;

    public int x;
    public int z;
    public float floor;

    /// <summary>Turn about the vertical axis in whole quarter turns.</summary>
    public int yRot;

    /// <summary>A plane block logs the texture coordinates it computes.</summary>
    public bool debug;

    /// <summary>Whether the edit tools may pick the block.</summary>
    public bool isSelectable = true;

    /// <summary>The local position seen at the last frame.</summary>
    public Vector3 lastPosition;

    public abstract BlockTypes Type { get; }

    /// <summary>The template the kind is made from.</summary>
    public virtual string DefaultTemplatePath => string.Empty;

    /// <summary>Whether the edit tools may pick the block; the picking skips a block that is not.</summary>
    public bool Selectable
    {
        get => isSelectable;
        set => isSelectable = value;
    }

    public MeshRenderer? Renderer => GetComponent<MeshRenderer>();

    protected static TexturesAtlas? Atlas => Config.field?.atlas;

    /// <summary>Puts the block at the centre of a cell at its current floor; the arguments are truncated to whole cells.</summary>
    public void SetPosition(float newX, float newZ)
    {
        x = (int)newX;
        z = (int)newZ;
        var c = Config.CELL_SIZE;
        transform.LocalPosition = new Vector3(x * c + c * 0.5f, floor, c * 0.5f + c * z);
    }

    /// <summary>Stands the block at a height held between the lowest and highest floor; <see cref="floor"/> keeps the value asked for.</summary>
    public void SetFloor(float newFloor)
    {
        var local = transform.LocalPosition;
        transform.LocalPosition = new Vector3(local.X, Math.Clamp(newFloor, Config.MIN_FLOOR, Config.MAX_FLOOR), local.Z);
        floor = newFloor;
    }

    /// <summary>Turns the block about the vertical axis by <paramref name="yRotation"/> degrees; <see cref="yRot"/> keeps the whole quarter turns.</summary>
    public virtual void SetRotation(float yRotation)
    {
        transform.LocalRotation = Rotations.AngleAxis(yRotation, Vector3.UnitY);
        yRot = (int)(yRotation / 90f);
    }

    /// <summary>Reads the cell and the quarter turns back from where the block stands.</summary>
    public void UpdateCoords()
    {
        var c = Config.CELL_SIZE;
        var local = transform.LocalPosition;
        x = (int)MathF.Floor(local.X / c);
        z = (int)MathF.Floor(local.Z / c);
        yRot = (int)(transform.LocalEulerAngles.Y / 90f);
    }

    /// <summary>Gives the block a mesh of its own, so its texture coordinates can change alone, and the atlas's material.</summary>
    public virtual void CheckMesh()
    {
        var filter = meshFilter;
        if (filter?.mesh == null)
            return;
        filter.mesh = filter.mesh.Copy("generated_");
        var material = Atlas?.atlasMaterial;
        var renderer = Renderer;
        // Without an atlas the block keeps the material it has.
        if (renderer != null && material != null)
            renderer.material = material;
    }

    public virtual void OnFieldEnable()
    {
        CheckMesh();
        Selectable = isSelectable;
    }

    /// <summary>Readies a block that joins a field after the field was enabled.</summary>
    public void on_create() => OnFieldEnable();

    public virtual void CheckTextures()
    {
    }

    public virtual void UpdateTexture()
    {
    }

    /// <summary>Paints the top with a texture of the atlas at a number of quarter turns.</summary>
    public virtual void Paint(string texName, int rotation)
    {
    }

    public virtual void PaintSide(string texName)
    {
    }

    /// <summary>Turns a texture coordinate about a pivot by <paramref name="angle"/> degrees, counter-clockwise for positive angles.</summary>
    public Vector2 RotateUv(Vector2 uv, Vector2 pivot, float angle) =>
        Math3D.RotateAroundPoint(uv, pivot, Rotations.AngleAxis(angle, Vector3.UnitZ));

    protected override void OnFirstFrame() => CheckMesh();

    protected override void OnFrame()
    {
        var position = transform.LocalPosition;
        if (Vector3.DistanceSquared(position, lastPosition) < SamePositionSquared)
            return;
        lastPosition = position;
        var c = Config.CELL_SIZE;
        SetPosition(MathF.Round((position.X - c * 0.25f) / c), MathF.Round((position.Z - c * 0.25f) / c));
        SetFloor(MathF.Round(position.Y / Config.FLOOR_SIZE_STEP) * Config.FLOOR_SIZE_STEP);
    }
}
