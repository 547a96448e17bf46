namespace Engine;

/// <summary>A progress bar the player sets by pressing and dragging on it (its object gets a hit area).</summary>
public sealed class Slider : ProgressBar
{
    protected override bool FollowsTouch => true;

    protected override void OnCreate() => HitArea.EnsureOn(SceneObject);
}
