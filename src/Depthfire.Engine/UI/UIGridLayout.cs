using System.Numerics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.UI;

/// <summary>
/// Places the active children of its object in rows of equal cells, in child order, from <see cref="StartCorner"/>.
/// It owns their anchors, size and position (each layout pass writes them); children without a rectangle and
/// inactive ones take no cell. The block of cells sits inside the rectangle by <see cref="ChildAlignment"/>.
/// </summary>
public sealed class UIGridLayout : Component
{
    public Vector2 CellSize = new(100f, 100f);

    /// <summary>Gaps between cells, x between columns and y between rows.</summary>
    public Vector2 Spacing;

    public UICorner StartCorner = UICorner.UpperLeft;

    /// <summary>Cells per row; 0 fits as many as the width takes.</summary>
    public int ColumnCount;

    /// <summary>Where the block of cells sits: x 0 left to 1 right, y 0 bottom to 1 top.</summary>
    public Vector2 ChildAlignment = new(0f, 1f);

    /// <summary>Cells per row for a rectangle width and a number of cells.</summary>
    public int ColumnsFor(float width, int cells)
    {
        int columns = ColumnCount > 0
            ? ColumnCount
            : (int)MathF.Floor((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X));
        return Math.Clamp(columns, 1, Math.Max(1, cells));
    }

    /// <summary>Writes the children's rectangles for a laid-out size (the canvas calls it before laying them out).</summary>
    internal void Arrange(Node node, Vector2 size)
    {
        int cells = 0;
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (Takes(node.GetChild(i).Owner) != null)
            {
                cells++;
            }
        }

        if (cells == 0)
        {
            return;
        }

        int columns = ColumnsFor(size.X, cells);
        int rows = (cells + columns - 1) / columns;
        Vector2 step = CellSize + Spacing;
        Vector2 block = new((columns * step.X) - Spacing.X, (rows * step.Y) - Spacing.Y);

        // Offsets from the rectangle's top-left corner, measured right and down.
        float left = (size.X - block.X) * ChildAlignment.X;
        float down = (size.Y - block.Y) * (1f - ChildAlignment.Y);
        bool fromRight = StartCorner is UICorner.UpperRight or UICorner.LowerRight;
        bool fromBottom = StartCorner is UICorner.LowerLeft or UICorner.LowerRight;
        int k = 0;
        for (int i = 0; i < node.ChildCount; i++)
        {
            UIRect? rect = Takes(node.GetChild(i).Owner);
            if (rect == null)
            {
                continue;
            }

            int col = k % columns;
            int row = k / columns;
            k++;
            if (fromRight)
            {
                col = columns - 1 - col;
            }

            if (fromBottom)
            {
                row = rows - 1 - row;
            }

            float x = left + (col * step.X);
            float y = down + (row * step.Y);
            Vector2 pivot = rect.Pivot;
            rect.SetCell(
                new Vector2(0f, 1f),
                CellSize,
                new Vector2(x + (pivot.X * CellSize.X), -(y + ((1f - pivot.Y) * CellSize.Y))));
        }
    }

    private static UIRect? Takes(SceneObject child)
        => child.ActiveSelf && !child.IsDestroyed ? child.GetComponent<UIRect>() : null;
}
