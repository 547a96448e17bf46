namespace Game;

/// <summary>A tappable object that is switched on once bought (a sealing) or held once occupied (a resource field).</summary>
public abstract class StateConstruction : InteractiveObject
{
    protected bool state;

    public virtual bool State
    {
        get => state;
        set => state = value;
    }

    /// <summary>A switched-on or held object ignores presses: there is nothing left to buy.</summary>
    public override void OnPress(bool isDown)
    {
        if (!State)
            base.OnPress(isDown);
    }
}
