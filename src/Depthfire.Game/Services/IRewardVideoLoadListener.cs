/*
 * Receives the outcome of a load; an error makes the agent load again.
 */
namespace Depthfire.Game.Services;

public interface IRewardVideoLoadListener
{
    void OnError(int code, string message);

    void OnRewardVideoAdLoad(IRewardVideo video);

    void OnRewardVideoCached();
}
