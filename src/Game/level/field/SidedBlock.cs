namespace Game;

/// <summary>
/// A block with walls as well as a top: borders and corners. A top is painted so that it shows the
/// same way in the world whatever the block's own turn; the walls take a texture of their own.
/// </summary>
public abstract class SidedBlock : TexturedBlock
{
    /// <summary>Name of the walls' texture in the atlas table.</summary>
    public string? side_texture_name;

    public override void CheckTextures()
    {
        base.CheckTextures();
        var atlas = Atlas;
        if (atlas != null && !atlas.TextureExists(side_texture_name))
            side_texture_name = atlas.GetSideDefaultTexture();
    }

    public override void PaintSide(string texName)
    {
        side_texture_name = texName;
        UpdateTexture();
    }

    protected override string? SideTexture => side_texture_name;

    protected override int TopRotationFor(int rotation) => rotation - yRot + 4;
}
