/*
 * Supplies the Water2 kind and template, inheriting WaterBlock's empty mesh and texture steps.
 */
namespace Game;

public sealed class WaterBlock2 : WaterBlock
{
    public new const string TEMPLATE_PATH = "Blocks/Water2";

    public override BlockTypes Type => BlockTypes.Water2;

    public override string DefaultTemplatePath => TEMPLATE_PATH;
}
