using Depthfire.Engine.Prefs;
using Depthfire.Game.Core;

namespace Depthfire.Game.Tests.Core;

/// <summary>Gives the cipher a fresh in-memory store for one test and puts its settings back afterwards.</summary>
internal sealed class CryptoPrefsScope : IDisposable
{
    private readonly string key = CryptoPrefs.sKEY;
    private readonly string iv = CryptoPrefs.sIV;

    public CryptoPrefsScope()
    {
        CryptoPrefs.Store = Store;
    }

    public MemoryPrefsStore Store { get; } = new();

    public void Dispose()
    {
        CryptoPrefs.sKEY = key;
        CryptoPrefs.sIV = iv;
        CryptoPrefs.Store = new MemoryPrefsStore();
    }
}
