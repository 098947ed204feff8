namespace Velmora.Platform;

/// <summary>Lays its object's visible children out from the origin, rightwards and then downwards.</summary>
public sealed class Grid : Component
{
    /// <summary>Cells to a row; 0 puts all in one row.</summary>
    public int Columns { get; init; }

    public Vector2 Cell { get; init; }

    /// <summary>Call this after adding, showing or hiding children.</summary>
    public void Arrange()
    {
        foreach (var (index, child) in Node.Children.Where(child => child.Visible).Index())
        {
            var (row, column) = Columns > 0 ? Math.DivRem(index, Columns) : (0, index);
            child.Position = new Vector2(column, -row) * Cell;
        }
    }

    internal override void Enter() => Arrange();
}
