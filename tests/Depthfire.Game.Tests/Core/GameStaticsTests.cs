using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Core;

/// <summary>
/// A new game in the same process must pick up nothing of the last one. Every mutable static field of the game
/// (a field that can be assigned, or a read-only collection that fills up) is either cleared by the reset or named
/// here with the reason it may outlive a game. A new one fails the first test until it is put in one of the two.
/// </summary>
public class GameStaticsTests
{
    // Cleared by GameStatics.Reset.
    private static readonly string[] Cleared =
    [
        "Depthfire.Game.Data.BuffData.buffIndex",
        "Depthfire.Game.Data.BuffData.poolCache",
    ];

    // May outlive a game, and why.
    private static readonly Dictionary<string, string> Kept = new()
    {
        ["Depthfire.Game.CodeWarmup.thread"] = "the process compiles its code once, for every game",
        ["Depthfire.Game.CodeWarmup.prepared"] = "the process compiles its code once, for every game",
        ["Depthfire.Game.CalledInstantiations.Operands"] = "the operand kinds of the IL instructions, fixed",
        ["Depthfire.Game.Effects.MusicPlayer.<Volume>k__BackingField"] = "a setting the host applies at every start",
        ["Depthfire.Game.Effects.ScreenShake.<On>k__BackingField"] = "a setting the host applies at every start",
        ["Depthfire.Game.Core.CryptoPrefs.<Store>k__BackingField"] = "the host sets the store at every start",
        ["Depthfire.Game.Core.CryptoPrefs.sKEY"] = "a build setting",
        ["Depthfire.Game.Core.CryptoPrefs.sIV"] = "a build setting",
        ["Depthfire.Game.Content.Sounds.MusicBank.rendering"] = "the music is rendered once a process, from fixed notes",
        ["Depthfire.Game.UI.Hud.HitText.Texts"] = "a cache of number texts",
        ["Depthfire.Game.UI.Hud.HpText.Cache"] = "a cache of number texts",
        ["Depthfire.Game.Data.BuffManager.Markers"] = "a cache of marker names by buff ID",
        ["Depthfire.Game.Data.BuffEffect.Pool"] = "an effect given back holds nothing of its game (it drops its buff and unit)",
        ["Depthfire.Game.Content.Sounds.SoundBank.ByName"] = "the fixed sound recipes by name",
        ["Depthfire.Game.Core.Registry.Clears"] = "how each manager's place is emptied, the same in every game",
    };

    private static string Name(FieldInfo f) => $"{f.DeclaringType!.FullName}.{f.Name}";

    private static IEnumerable<FieldInfo> MutableStatics() =>
        typeof(GameHost).Assembly.GetTypes()
            .Where(t => !t.IsGenericTypeDefinition && t.GetCustomAttribute<CompilerGeneratedAttribute>() == null)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || (typeof(ICollection).IsAssignableFrom(f.FieldType) && !f.FieldType.IsArray)));

    // The places of the managers (BattleManager._instance and the rest) as the game reads them.
    private static IEnumerable<PropertyInfo> ManagerPlaces() =>
        typeof(GameHost).Assembly.GetTypes()
            .SelectMany(t => t.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(p => typeof(Component).IsAssignableFrom(p.PropertyType) && p.GetMethod != null);

    [Fact]
    public void EveryMutableStaticIsClearedByTheResetOrKeptForAReason()
    {
        string[] unknown = [.. MutableStatics().Select(Name).Where(n => !Cleared.Contains(n) && !Kept.ContainsKey(n))];
        Assert.True(unknown.Length == 0, "clear these in GameStatics.Reset (and list them in Cleared), or say in Kept why they may stay: " + string.Join(", ", unknown));

        // Both lists name fields that still exist.
        string[] all = [.. MutableStatics().Select(Name)];
        Assert.All(Cleared.Concat(Kept.Keys), n => Assert.Contains(n, all));
    }

    [Fact]
    public void AfterAPlayedGameTheResetLeavesNoManagerAndNoCount()
    {
        var h = new GameHarness(autopilot: true, seed: 5, startLevel: 10, skills: [1, 2, 3, 4, 5, 6]);
        h.Run(20f);
        PropertyInfo[] places = [.. ManagerPlaces()];
        Assert.True(places.Length >= 12, $"only {places.Length} manager places found");
        Assert.Contains(places, p => p.GetValue(null) != null);
        Assert.Contains(MutableStatics().Where(f => Cleared.Contains(Name(f))), f => !IsEmpty(f.GetValue(null)));

        GameStatics.Reset();

        Assert.All(places, p => Assert.True(p.GetValue(null) == null, $"{p.DeclaringType!.Name}.{p.Name} still holds a manager"));
        Assert.All(MutableStatics().Where(f => Cleared.Contains(Name(f))), f => Assert.True(IsEmpty(f.GetValue(null)), $"{Name(f)} kept its value"));
    }

    private static bool IsEmpty(object? value) => value switch
    {
        null => true,
        ICollection c => c.Count == 0,
        _ => value.Equals(Activator.CreateInstance(value.GetType())),
    };
}
