namespace Engine;

/// <summary>
/// The components that get one stepping hook. Removal leaves a hole, so a hook may add or remove components
/// while the list is being called; a run closes the holes once they are an eighth of the list, as short-lived
/// effects come and go nearly every step and closing a few holes means moving the whole tail.
/// </summary>
internal sealed class HookList
{
    // The components' hooks run long enough that a few places ahead is early enough to hide a load from memory.
    private const int ComponentsAhead = 6;

    private readonly HookMask kind;
    private Component?[] items = new Component?[64];
    private int count;
    private int holes;

    public HookList(HookMask kind) => this.kind = kind;

    public int Count => count - holes;

    public void Add(Component component)
    {
        if (count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        SetSlot(component, count);
        items[count++] = component;
    }

    public void Remove(Component component)
    {
        var slot = GetSlot(component);
        if (slot < 0)
            return;
        items[slot] = null;
        SetSlot(component, -1);
        holes++;
    }

    /// <summary>Calls the hook of every component listed when the run began.</summary>
    public void Run()
    {
        var end = count;
        for (var i = 0; i < end; i++)
        {
            if (i + ComponentsAhead < end)
                CacheHint.Prefetch(items[i + ComponentsAhead]);
            var component = items[i];
            if (component == null)
                continue;
            try
            {
                switch (kind)
                {
                    case HookMask.Frame:
                        component.CallFrame();
                        break;
                    case HookMask.Physics:
                        component.CallPhysicsStep();
                        break;
                    case HookMask.AfterFrame:
                        component.CallAfterFrame();
                        break;
                }
            }
            catch (Exception exception)
            {
                World.ReportHookFailure(component, kind.ToString(), exception);
            }
        }
        Compact();
    }

    private void Compact()
    {
        if (holes == 0 || holes * 8 < count)
            return;
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var component = items[read];
            if (component == null)
                continue;
            items[write] = component;
            SetSlot(component, write);
            write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }

    private int GetSlot(Component component) => kind switch
    {
        HookMask.Frame => component.Slots.Frame,
        HookMask.Physics => component.Slots.Physics,
        _ => component.Slots.AfterFrame,
    };

    private void SetSlot(Component component, int slot)
    {
        switch (kind)
        {
            case HookMask.Frame:
                component.Slots.Frame = slot;
                break;
            case HookMask.Physics:
                component.Slots.Physics = slot;
                break;
            default:
                component.Slots.AfterFrame = slot;
                break;
        }
    }
}
