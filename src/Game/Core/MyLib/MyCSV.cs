namespace Velmora.Game.MyLib;

/// <summary>Reads the game's text tables.</summary>
public static class MyCSV
{
    public static string?[,] CSVLoad(string csvtext) => SplitCsvGrid(csvtext);

    /// <summary>
    /// A row for each line that a line feed ends, and a column for each field of the first line but its last. The last
    /// field of every line is ignored, as are fields beyond the width; cells that a short line leaves are null.
    /// </summary>
    public static string?[,] SplitCsvGrid(string csvText)
    {
        string[] lines = csvText.Split('\n');
        int width = SplitCsvLine(lines[0]).Length - 1;
        var grid = new string?[lines.Length - 1, width];
        for (int row = 0; row < lines.Length - 1; row++)
        {
            string[] fields = SplitCsvLine(lines[row]);
            for (int column = 0; column < Math.Min(width, fields.Length - 1); column++)
                grid[row, column] = fields[column].Replace("\"\"", "\"");
        }

        return grid;
    }

    /// <summary>Splits at tabs if the line has one, else at commas. Quote marks protect nothing.</summary>
    public static string[] SplitCsvLine(string line) => line.Split(line.Contains('\t') ? '\t' : ',');
}
