namespace Depthfire.Game.Services;

/// <summary>A loaded video, ready to be shown once.</summary>
public interface IRewardVideo
{
    void SetInteractionListener(IRewardVideoInteractionListener listener);

    void Show();
}
