using System.Numerics;
using System.Runtime.InteropServices;

namespace Depthfire.Engine.Physics;

/// <summary>The uniform grid of the broad phase, kept per layer so a collider only walks the layers it meets.</summary>
public sealed partial class ContactWorld
{
    // The grid: each occupied cell has a slot, each slot one list head per layer in use, lists run newest first.
    private readonly Dictionary<long, int> cellSlots = [];
    private int[] slotHeads = new int[256];
    private int slotCount;
    private int layerSpan;
    private int[] entryCollider = new int[256];
    private int[] entryNext = new int[256];
    private int entryCount;

    private void FillGrid(uint present)
    {
        cellSlots.Clear();
        slotCount = 0;
        entryCount = 0;
        layerSpan = 32 - BitOperations.LeadingZeroCount(present);
        for (int i = 0; i < live.Count; i++)
        {
            ref LiveShape s = ref shapes[i];
            for (int x = s.X0; x <= s.X1; x++)
            {
                for (int y = s.Y0; y <= s.Y1; y++)
                {
                    int slot = SlotOf(Key(x, y));
                    if (entryCount == entryCollider.Length)
                    {
                        Array.Resize(ref entryCollider, entryCount * 2);
                        Array.Resize(ref entryNext, entryCount * 2);
                    }

                    int head = (slot * layerSpan) + s.Layer;
                    entryCollider[entryCount] = i;
                    entryNext[entryCount] = slotHeads[head];
                    slotHeads[head] = entryCount++;
                }
            }
        }
    }

    private int SlotOf(long key)
    {
        ref int slot = ref CollectionsMarshal.GetValueRefOrAddDefault(cellSlots, key, out bool exists);
        if (!exists)
        {
            slot = slotCount++;
            int need = slotCount * layerSpan;
            if (need > slotHeads.Length)
            {
                Array.Resize(ref slotHeads, Math.Max(need, slotHeads.Length * 2));
            }

            Array.Fill(slotHeads, -1, slot * layerSpan, layerSpan);
        }

        return slot;
    }

    private void GridPairs()
    {
        Span<int> lists = stackalloc int[ContactMatrix.MaxLayers];
        for (int i = 0; i < live.Count; i++)
        {
            ref LiveShape a = ref shapes[i];
            if (a.Meets == 0)
            {
                continue;
            }

            for (int x = a.X0; x <= a.X1; x++)
            {
                for (int y = a.Y0; y <= a.Y1; y++)
                {
                    int slot = cellSlots[Key(x, y)];
                    int count = OpenLists(lists, slot, a.Meets, i);

                    // The lists of the layers met, merged newest first: the same order as one list of every collider.
                    while (count > 0)
                    {
                        int pick = 0;
                        for (int k = 1; k < count; k++)
                        {
                            if (entryCollider[lists[k]] > entryCollider[lists[pick]])
                            {
                                pick = k;
                            }
                        }

                        int e = lists[pick];
                        int j = entryCollider[e];
                        int next = entryNext[e];
                        if (next >= 0 && entryCollider[next] > i)
                        {
                            lists[pick] = next;
                        }
                        else
                        {
                            lists[pick] = lists[--count];
                        }

                        // A pair sharing several cells is tested once: in the cell at the corner where both overlap first.
                        ref LiveShape b = ref shapes[j];
                        if (x == Math.Max(a.X0, b.X0) && y == Math.Max(a.Y0, b.Y0))
                        {
                            Test(live[i], live[j]);
                        }
                    }
                }
            }
        }
    }

    // Heads of the cell's lists for the layers in meets, each holding only partners after collider i.
    private int OpenLists(Span<int> lists, int slot, uint meets, int i)
    {
        int count = 0;
        int baseHead = slot * layerSpan;
        for (uint m = meets; m != 0; m &= m - 1)
        {
            int e = slotHeads[baseHead + BitOperations.TrailingZeroCount(m)];
            if (e >= 0 && entryCollider[e] > i)
            {
                lists[count++] = e;
            }
        }

        return count;
    }
}
