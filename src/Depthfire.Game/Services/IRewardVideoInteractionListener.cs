/*
 * Receives a shown video's events; completion, not verification, makes the agent raise
 * RewardComplete.
 */
namespace Depthfire.Game.Services;

public interface IRewardVideoInteractionListener
{
    void OnAdShow();

    void OnAdVideoBarClick();

    void OnAdClose();

    void OnVideoComplete();

    void OnVideoError();

    void OnRewardVerify(bool verified, int amount, string name);
}
