namespace Depthfire.Game.Enemies.Submarines;

// The horizontal state machine: (passerBy, keepAway) with moveRight, one row a frame; x is read before the move.
public sealed partial class ENSBM01Action
{
    private void HorizontalMove(float dt)
    {
        if (atHBorder != 0)
        {
            // Beyond a border: always a pass-by run back into the field.
            moveRight = atHBorder == 1;
            keepAway = false;
            passerBy = true;
        }

        float x = Node.WorldPosition.X;
        float tx = target!.WorldPosition.X;
        float c = closeLimit;
        float v = moveSpd * dt;
        if (!passerBy && !keepAway)
        {
            Approach(x, tx, c, v);
        }
        else if (!passerBy)
        {
            BackOff(x, tx, v);
        }
        else if (!keepAway)
        {
            PassBy(x, tx, c, v);
        }
        else
        {
            Coast(x, tx, v);
        }
    }

    /// <summary>Close in to within closeLimit, then start backing off.</summary>
    private void Approach(float x, float tx, float c, float v)
    {
        if (x < tx - c)
        {
            faceRight = true;
            MoveBy(v, 0);
        }
        else if (x > tx + c)
        {
            faceRight = false;
            MoveBy(-v, 0);
        }
        else
        {
            keepAway = true;
        }
    }

    /// <summary>Back away at 1.5 × speed still facing the target, until more than 7 units off.</summary>
    private void BackOff(float x, float tx, float v)
    {
        if (x < tx)
        {
            faceRight = true;
            MoveBy(-1.5f * v, 0);
        }
        else
        {
            faceRight = false;
            MoveBy(1.5f * v, 0);
        }

        float after = Node.WorldPosition.X;
        if (after < tx - RunOut || after > tx + RunOut)
        {
            moveRight = true;
            keepAway = false;
            RefreshRandom();
        }
    }

    /// <summary>Run past the target, sprinting at 2 × speed while within closeLimit; turn once past it.</summary>
    private void PassBy(float x, float tx, float c, float v)
    {
        if (moveRight)
        {
            if (x >= tx + c)
            {
                faceRight = false;
                keepAway = true;
            }
            else
            {
                faceRight = true;
                MoveBy(x < tx - c ? v : 2f * v, 0);
            }
        }
        else if (x <= tx - c)
        {
            faceRight = true;
            keepAway = true;
        }
        else
        {
            faceRight = false;
            MoveBy(x > tx + c ? -v : -2f * v, 0);
        }
    }

    /// <summary>Coast on at 1.5 × speed to 7 units beyond the target, then draw again.</summary>
    private void Coast(float x, float tx, float v)
    {
        if (moveRight ? x < tx + RunOut : x > tx - RunOut)
        {
            MoveBy(moveRight ? 1.5f * v : -1.5f * v, 0);
        }
        else
        {
            moveRight = false;
            keepAway = false;
            RefreshRandom();
        }
    }
}
