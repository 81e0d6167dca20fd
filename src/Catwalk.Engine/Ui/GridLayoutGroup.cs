using System.Numerics;

namespace Catwalk.Engine.Ui;

/// <summary>Children in equal cells, filling rows left to right from the top. With
/// <see cref="LayoutGroup.FitToContent"/> the group grows downwards to hold every row.</summary>
public class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row; 0 puts as many as the width holds.</summary>
    public int ColumnCount { get; set; }

    /// <summary>Cells per row as the layout will use them.</summary>
    public int Columns
    {
        get
        {
            if (ColumnCount > 0) return ColumnCount;
            float inner = RectTransform.Width - Padding.Left - Padding.Right;
            return Math.Max(1, (int)MathF.Floor((inner + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));
        }
    }

    protected override void AddSettings(List<float> into)
    {
        into.Add(CellSize.X);
        into.Add(CellSize.Y);
        into.Add(Spacing.X);
        into.Add(Spacing.Y);
        into.Add(ColumnCount);
    }

    protected override void ArrangeChildren(IReadOnlyList<RectTransform> children)
    {
        var pad = Padding;
        int columns = Columns;
        int rows = (children.Count + columns - 1) / columns;
        int used = Math.Min(columns, children.Count);
        float blockW = used * CellSize.X + Math.Max(0, used - 1) * Spacing.X;
        float blockH = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        var self = RectTransform;
        if (FitToContent) self.Height = pad.Top + blockH + pad.Bottom;
        var size = self.Size;
        float left = pad.Left + (size.X - pad.Left - pad.Right - blockW) * AlignX;
        float top = pad.Top + (size.Y - pad.Top - pad.Bottom - blockH) * AlignY;
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % columns, row = i / columns;
            Place(children[i], left + col * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
