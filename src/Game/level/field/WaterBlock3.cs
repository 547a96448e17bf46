/*
 * Supplies the Water3 kind; DefaultTemplatePath is overridden because WaterBlock's would return
 * its own constant.
 */
namespace Game;

public sealed class WaterBlock3 : WaterBlock
{
    public new const string TEMPLATE_PATH = "Blocks/Water3";

    public override BlockTypes Type => BlockTypes.Water3;

    public override string DefaultTemplatePath => TEMPLATE_PATH;
}
