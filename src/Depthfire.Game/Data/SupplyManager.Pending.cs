using Depthfire.Engine.Diagnostics;

namespace Depthfire.Game.Data;

// Unfinished: a bridge so the card panel builds before the supply runtime lands. It only logs and counts the
// use; the card's effect is the supply runtime's work. Remove this file when that work is merged.
public sealed partial class SupplyManager
{
    public void DoSupply()
    {
        SupplyData? s = selectedSupply;
        if (s == null)
        {
            return;
        }

        Log.Debug("DoSupply:" + s.name + ";ID:" + s.supplyID);
        if (s.useLimit > 0)
        {
            s.useLimit--;
        }
    }
}
