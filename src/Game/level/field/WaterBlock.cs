namespace Game;

/// <summary>Water: a surface drawn with its template's own material; it keeps the template's mesh and takes no paint.</summary>
public class WaterBlock : Block
{
    public const string TEMPLATE_PATH = "Blocks/Water";

    public override BlockTypes Type => BlockTypes.Water;

    public override string DefaultTemplatePath => TEMPLATE_PATH;

    public override void CheckMesh()
    {
    }

    public override void UpdateTexture()
    {
    }
}
