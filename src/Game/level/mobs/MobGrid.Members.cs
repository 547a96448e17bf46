using Engine;

namespace Game;

// The grid's mobs in order of joining, for the refresh. An array rather than the level's linked mob list: the walk
// knows the next mobs before it is done with this one and asks for them early, where a list makes it wait on each
// node in turn. Leaving makes a hole; the holes are closed by a refresh once they are an eighth of the array, and
// by a join that finds the array full, so a level whose mobs never ask the grid anything does not grow it for good.
public sealed partial class MobGrid
{
    // A mob a few places on first, then, once it has arrived, its transform: the refresh reads both.
    private const int MembersAhead = 8;
    private const int BodiesAhead = 4;

    private Mob?[] members = new Mob?[64];
    private int memberCount;
    private int memberHoles;

    /// <summary>How many mobs the walk has room for now, holes included.</summary>
    internal int MemberRoom => members.Length;

    private void Join(Mob aMob)
    {
        if (memberCount == members.Length && memberHoles > 0)
            CloseMemberHoles();
        if (memberCount == members.Length)
            Array.Resize(ref members, members.Length * 2);
        aMob.gridMember = memberCount;
        members[memberCount++] = aMob;
    }

    private void Leave(Mob aMob)
    {
        if ((uint)aMob.gridMember < (uint)memberCount && members[aMob.gridMember] == aMob)
        {
            members[aMob.gridMember] = null;
            memberHoles++;
        }
        aMob.gridMember = -1;
    }

    private void RefreshMembers()
    {
        for (var i = 0; i < memberCount; i++)
        {
            if (i + MembersAhead < memberCount)
                CacheHint.Prefetch(members[i + MembersAhead]);
            if (i + BodiesAhead < memberCount)
                CacheHint.Prefetch(members[i + BodiesAhead]?.Body);
            if (members[i] is { } mob)
                Refresh(mob);
        }
        if (memberHoles > 0 && memberHoles * 8 >= memberCount)
            CloseMemberHoles();
    }

    private void CloseMemberHoles()
    {
        var write = 0;
        for (var read = 0; read < memberCount; read++)
        {
            if (members[read] is not { } mob)
                continue;
            mob.gridMember = write;
            members[write++] = mob;
        }
        Array.Clear(members, write, memberCount - write);
        memberCount = write;
        memberHoles = 0;
    }
}
