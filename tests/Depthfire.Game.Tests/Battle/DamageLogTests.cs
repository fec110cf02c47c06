using System.Numerics;
using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Tests.Core;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Battle;

/// <summary>The "DMG:" line of each hit is written while the log takes debug lines, and not even built otherwise.</summary>
public class DamageLogTests
{
    [Theory]
    [InlineData(LogLevel.Debug, true)]
    [InlineData(LogLevel.Info, false)]
    public void EachHitLogsItsDamageOnlyWhenDebugLinesAreWritten(LogLevel minimum, bool written)
    {
        var h = new GameHarness();
        h.Step();
        Weapon weapon = h.Scene.Create("Gun").AddComponent<Weapon>();
        Unit target = h.SpawnEnemy("ENSBM01", new Vector2(2, -1)).GetComponent<Unit>()!;
        (weapon.atk, target.def) = (35, 0); // after the first frame, which gives both their catalog numbers

        LogLevel was = Log.MinimumLevel;
        Log.MinimumLevel = minimum;
        try
        {
            using var log = new LogCapture();
            Assert.Equal(written, Log.IsEnabled(LogLevel.Debug));
            Assert.True(Log.IsEnabled(LogLevel.Warning));
            AttackManager._instance!.CalDamage(weapon, target);
            Assert.Equal(written ? ["DMG:35"] : [], log.Lines.Where(l => l.Message.StartsWith("DMG:", StringComparison.Ordinal)).Select(l => l.Message));
        }
        finally
        {
            Log.MinimumLevel = was;
        }
    }
}
