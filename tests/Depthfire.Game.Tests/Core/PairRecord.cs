/*
 * Struct record with which PrefsExtendTests checks saving and loading value types.
 */
namespace Depthfire.Game.Tests.Core;

public struct PairRecord
{
    public int first;
    public string second;
}
