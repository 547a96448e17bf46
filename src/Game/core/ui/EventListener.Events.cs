namespace Game;

public sealed partial class EventListener
{
    /// <summary>The kinds of touch notice; only clicks, presses and releases reach the bus.</summary>
    public enum Events
    {
        OnClick = 0,
        OnPressDown = 1,
        OnPressUp = 2,
        OnDrag = 3,
        OnScroll = 4,
        OnSelected = 5,
        OnDeselected = 6,
    }
}
