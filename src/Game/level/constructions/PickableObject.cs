using Engine;

namespace Game;

/// <summary>A pick-up on the map, picked with a tap. Its reward kinds are drawn by weight; what each kind pays is not settled, so it pays nothing yet.</summary>
public sealed class PickableObject : Component
{
    public int diamondShare = 1;
    public int healthShare = 1;
    public int goldShare = 1;

    /// <summary>On release the reward is delivered and the pick-up hidden; a press does nothing.</summary>
    public void OnPress(bool isDown)
    {
        if (isDown)
            return;
        DeliverReward();
        SceneObject.SetActive(false);
    }

    /// <summary>The drawn reward kind, 1 to the sum of the weights, or 0 when every weight is 0.</summary>
    public int DeliverReward()
    {
        var sum = diamondShare + healthShare + goldShare;
        return sum == 0 ? 0 : RandomSource.Gameplay.Range(1, sum + 1);
    }
}
