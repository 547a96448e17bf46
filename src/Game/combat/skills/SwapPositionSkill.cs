using System.Numerics;

namespace Game;

/// <summary>Aims the position swap at two towers.</summary>
public sealed class SwapPositionSkill : Skill
{
    public override SkillTypes Type => SkillTypes.SwapPosition;

    public override void Reset()
    {
    }

    public override void OnPress(bool isDown)
    {
    }

    public override void OnMove(Vector2 screenPoint)
    {
    }
}
