using Engine;

namespace Game;

/// <summary>A fixed place of the our-games panel: its object, the game it is for and the entry found for it.</summary>
public struct AppSlot
{
    public SceneObject? slot;
    public string name;
    public PromotionEntry? info;
}
