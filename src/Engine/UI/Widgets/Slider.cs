namespace Engine;

/// <summary>A progress bar the player sets by pressing and dragging on it (its object needs a hit area).</summary>
public sealed class Slider : ProgressBar
{
    protected override bool FollowsTouch => true;

    protected override void OnCreate()
    {
        if (GetComponent<HitArea>() == null)
            SceneObject.AddComponent<HitArea>();
    }
}
