using System.Numerics;
using System.Runtime.CompilerServices;

namespace Game;

// A cell of the grid and what it keeps of each mob.
public sealed partial class MobGrid
{
    private const int AuraKindCount = 2;

    /// <summary>
    /// The mobs of one cell, each with its ground position of the last refresh and its aura strengths beside it, so
    /// that a question passes over the mobs out of reach or already as strong without touching them.
    /// </summary>
    internal sealed class Cell(long aKey)
    {
        public readonly long key = aKey;
        private Entry[] entries = new Entry[8];

        public int Count { get; private set; }

        // For each aura kind no mob of the cell holds one weaker than this (none counts as weakest): an aura
        // question at most this strong passes the cell by. Lowered on every change, counted afresh once a step.
        private AuraStrengths weakest = NoneWeaker();

        public ref readonly Entry this[int index] => ref entries[index];

        public bool AllAtLeast(int aSlot, float aStrength) => weakest[aSlot] >= aStrength;

        public void Link(Mob aMob, Vector3 aPosition)
        {
            if (Count == entries.Length)
                Array.Resize(ref entries, 2 * Count);
            aMob.gridCell = this;
            aMob.gridIndex = Count;
            entries[Count++] = new Entry(aMob, aPosition.X, aPosition.Z);
            NoteAura(Count - 1, AuraSlot(BuffTypes.ArmorAura), aMob.HeldAuraStrength(BuffTypes.ArmorAura));
            NoteAura(Count - 1, AuraSlot(BuffTypes.SpeedAura), aMob.HeldAuraStrength(BuffTypes.SpeedAura));
        }

        public void NoteAura(int index, int aSlot, float aStrength)
        {
            if ((uint)index >= (uint)Count)
                return;
            entries[index].auras[aSlot] = aStrength;
            weakest[aSlot] = Math.Min(weakest[aSlot], Rank(aStrength));
        }

        public void CountWeakest()
        {
            for (var slot = 0; slot < AuraKindCount; slot++)
            {
                var least = float.PositiveInfinity;
                for (var i = 0; i < Count; i++)
                    least = Math.Min(least, Rank(entries[i].auras[slot]));
                weakest[slot] = least;
            }
        }

        private static AuraStrengths NoneWeaker()
        {
            var strengths = new AuraStrengths();
            ((Span<float>)strengths).Fill(float.PositiveInfinity);
            return strengths;
        }

        private static float Rank(float aStrength) => float.IsNaN(aStrength) ? float.NegativeInfinity : aStrength;

        public void Place(int index, Vector3 aPosition)
        {
            entries[index].x = aPosition.X;
            entries[index].z = aPosition.Z;
        }

        // The last entry fills the hole, so the cell stays packed.
        public void Unlink(Mob aMob)
        {
            var index = aMob.gridIndex;
            aMob.gridCell = null;
            aMob.gridIndex = -1;
            if ((uint)index >= (uint)Count)
                return;
            var last = --Count;
            entries[index] = entries[last];
            entries[index].mob.gridIndex = index;
            entries[last] = default;
        }
    }

    internal struct Entry(Mob aMob, float anX, float aZ)
    {
        public readonly Mob mob = aMob;
        public float x = anX;
        public float z = aZ;
        public AuraStrengths auras;
    }

    /// <summary>The value of the armour and of the speed aura a mob holds, NaN for none.</summary>
    [InlineArray(AuraKindCount)]
    internal struct AuraStrengths
    {
        private float first;
    }
}
