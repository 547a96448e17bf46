using System.Runtime.CompilerServices;

namespace Game;

/// <summary>A mob's buff slots, one per kind, held inside the mob itself: a crowd's auras read them without another object to load.</summary>
[InlineArray(Buff.KIND_COUNT)]
internal struct BuffTable
{
    private Buff? first;
}
