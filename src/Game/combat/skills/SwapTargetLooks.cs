namespace Game;

/// <summary>
/// Sizes and dresses a swap ring. The ring kind belongs to the level's interface; it is told by
/// message, so the skill knows no more of it than the marker base.
/// </summary>
internal static class SwapTargetLooks
{
    public static void Show(GameHelper aRing, float aRadius, bool isLocked)
    {
        aRing.SceneObject.SendMessage("set_Radius", aRadius);
        aRing.SceneObject.SendMessage("initialize", isLocked);
    }
}
