using Depthfire.Engine.Timing;

namespace Depthfire.Game.Enemies.Submarines;

/// <summary>
/// A sub that shuttles from border to border, turning only at the borders, while it wanders to a new cruising
/// depth every 3 s; above the water or below the floor it heads straight back in.
/// </summary>
public abstract class PatrolSubAction : SubmarineCraftAction
{
    public const float DepthPeriod = 3f;

    /// <summary>How close to the cruising depth counts as there.</summary>
    public const float DepthBand = 0.5f;

    /// <summary>The cruising depth.</summary>
    public float targetV;
    public float moveTimer = DepthPeriod;
    public bool moveRight;

    protected override void OnReused()
    {
        base.OnReused();
        targetV = 0f;
        moveTimer = DepthPeriod;
        moveRight = false;
    }

    protected override void AfterSound() => RefreshRandom();

    public void RefreshRandom() => targetV = DrawDepth();

    protected void Patrol(float dt)
    {
        if (atHBorder == 1)
        {
            Face(true);
            moveRight = true;
        }
        else if (atHBorder == 2)
        {
            Face(false);
            moveRight = false;
        }

        float v = moveSpd * dt;
        MoveBy(moveRight ? v : -v, 0);

        if (moveTimer > 0)
        {
            Countdown.Tick(ref moveTimer, dt);
        }
        else
        {
            RefreshRandom();
            moveTimer = DepthPeriod;
        }

        float y = Node.WorldPosition.Y;
        if (atVBorder == 1)
        {
            MoveBy(0, -v);
        }
        else if (atVBorder == 2)
        {
            MoveBy(0, v);
        }
        else if (y > targetV + DepthBand)
        {
            MoveBy(0, -v);
        }
        else if (y < targetV - DepthBand)
        {
            MoveBy(0, v);
        }
    }
}
