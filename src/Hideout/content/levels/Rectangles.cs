namespace Hideout.Content;

/// <summary>A block of plan cells: columns from <see cref="Column"/>, rows from <see cref="Row"/> (southwards).</summary>
readonly record struct CellRect(int Column, int Row, int Width, int Height)
{
    /// <summary>
    /// Covers every marked cell with as few rectangles as a greedy sweep finds (widest run first, then
    /// as many rows down as keep it whole), so a wall run becomes one long box.
    /// </summary>
    public static List<CellRect> Cover(bool[,] marked)
    {
        var columns = marked.GetLength(0);
        var rows = marked.GetLength(1);
        var taken = new bool[columns, rows];
        var found = new List<CellRect>();
        for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
            {
                if (!marked[column, row] || taken[column, row]) continue;
                var width = 1;
                while (column + width < columns && marked[column + width, row] && !taken[column + width, row]) width++;
                var height = 1;
                while (row + height < rows && Enumerable.Range(column, width).All(c => marked[c, row + height] && !taken[c, row + height])) height++;
                for (var r = row; r < row + height; r++)
                    for (var c = column; c < column + width; c++) taken[c, r] = true;
                found.Add(new CellRect(column, row, width, height));
            }
        return found;
    }
}
