/*
 * Supplies the Water4 kind; code holding it as a Block gets its template through
 * DefaultTemplatePath.
 */
namespace Game;

public sealed class WaterBlock4 : WaterBlock
{
    public new const string TEMPLATE_PATH = "Blocks/Water4";

    public override BlockTypes Type => BlockTypes.Water4;

    public override string DefaultTemplatePath => TEMPLATE_PATH;
}
