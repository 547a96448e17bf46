using System.Runtime.CompilerServices;
using Engine;

namespace Game;

/// <summary>
/// The states a mob's animation plays its clips in, each found by the clip's name once and kept while it stays at its
/// place in the animation's list: a crowd asks every frame whether its run or swim clip plays, and a walk comparing
/// names over every state was a good part of that frame. A clip added again under its name since is looked up afresh.
/// </summary>
internal struct MobClipStates
{
    private const int SlotCount = 8;

    private Slots slots;

    /// <summary>The state the animation plays the clip in, as <c>clips[clip.name]</c> finds it; none when it has no clip of that name.</summary>
    public AnimationState? Find(Animation clips, AnimationClip clip)
    {
        var states = clips.States;
        var free = -1;
        for (var i = 0; i < SlotCount; i++)
        {
            ref var slot = ref slots[i];
            if (slot.clip == null)
            {
                free = free < 0 ? i : free;
                continue;
            }
            if (!ReferenceEquals(slot.clip, clip) || !ReferenceEquals(slot.clips, clips))
                continue;
            if (slot.index < states.Length && ReferenceEquals(states[slot.index], slot.state))
                return slot.state;
            return Resolve(ref slot, clips, clip);
        }
        // More clips than slots are looked up by name every time.
        return free < 0 ? clips[clip.name] : Resolve(ref slots[free], clips, clip);
    }

    private static AnimationState? Resolve(ref Slot slot, Animation clips, AnimationClip clip)
    {
        var states = clips.States;
        for (var i = 0; i < states.Length; i++)
        {
            if (states[i].name == clip.name)
            {
                slot = new Slot(clips, clip, states[i], i);
                return slot.state;
            }
        }
        slot = default;
        return null;
    }

    private readonly record struct Slot(Animation? clips, AnimationClip? clip, AnimationState? state, int index);

    [InlineArray(SlotCount)]
    private struct Slots
    {
        private Slot first;
    }
}
