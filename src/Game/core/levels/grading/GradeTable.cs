/*
 * Converts level grades to CSV text and back, and computes the hash that ties a grade to the level
 * file it was made from. Write and Read work on strings only, leaving the table's file access to
 * the caller, and both rely on the same header and column order. Read collects problems in the
 * caller's list and still returns the rows it could use.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Fuzzo.Core.Levels.Grading;

/// <summary>The committed grades of every shipped level, one CSV row each, with the hash of the file graded.</summary>
public static class GradeTable
{
    public const string FileName = "level-grades.csv";

    /// <summary>
    /// The order here must match the values joined in Write and the indexes used in Read. Read
    /// compares the whole line, so a table with an older header is refused.
    /// </summary>
    private const string Header = "mode,level,file_hash,moves,sequences,cut_short,wins,shortest_win,naive_loses,solution_wins,nothing_does_not_win,wrong_loses,breaks";

    public static string Write(IEnumerable<LevelGrade> grades)
    {
        var text = new StringBuilder(Header).Append('\n');
        // Sorting makes the text independent of the input order. Levels sort as numbers, so 2
        // comes before 10. Broken rules are joined by spaces to stay within one column.
        foreach (var g in grades.OrderBy(g => g.Mode, StringComparer.Ordinal).ThenBy(g => g.Level))
            text.Append(string.Join(',', g.Mode, I(g.Level), g.FileHash, I(g.Moves), I(g.Sequences), B(g.CutShort), I(g.Wins), I(g.ShortestWin),
                B(g.NaiveLoses), B(g.SolutionWins), B(g.NothingDoesNotWin), B(g.WrongLoses), string.Join(' ', g.BrokenRules))).Append('\n');
        return text.ToString();
    }

    /// <summary>Rows by mode and level; a malformed row is reported, never skipped silently.</summary>
    public static Dictionary<(string Mode, int Level), LevelGrade> Read(string csv, List<string> problems)
    {
        var grades = new Dictionary<(string, int), LevelGrade>();
        // Dropping empty entries keeps the final line break from becoming a row.
        var lines = csv.Replace("\r\n", "\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0 || lines[0] != Header)
        {
            problems.Add($"{FileName}: the first line must be the header '{Header}'");
            return grades;
        }
        for (var i = 1; i < lines.Length; i++)
        {
            var f = lines[i].Split(',');
            try
            {
                // The twelve values are read by position. The last column, "breaks", is not read,
                // because BrokenRules is worked out from the other values.
                var g = new LevelGrade(f[0], int.Parse(f[1], CultureInfo.InvariantCulture), f[2], int.Parse(f[3], CultureInfo.InvariantCulture),
                    int.Parse(f[4], CultureInfo.InvariantCulture), bool.Parse(f[5]), int.Parse(f[6], CultureInfo.InvariantCulture),
                    int.Parse(f[7], CultureInfo.InvariantCulture), bool.Parse(f[8]), bool.Parse(f[9]), bool.Parse(f[10]), bool.Parse(f[11]));
                // The first row for a mode and level is kept; a later one is only reported.
                if (!grades.TryAdd((g.Mode, g.Level), g)) problems.Add($"{FileName} line {i + 1}: {g.Mode} level {g.Level} graded twice");
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or OverflowException)
            {
                problems.Add($"{FileName} line {i + 1}: unreadable row '{lines[i]}'");
            }
        }
        return grades;
    }

    /// <summary>Hash of a level file's text with line ends made uniform, so a checkout's line endings do not matter.</summary>
    public static string HashFile(string file)
    {
        var text = File.ReadAllText(file).Replace("\r\n", "\n");
        // Keeps the first 16 hex digits, which is 8 of the 32 hash bytes. Changing the length or
        // letter case would make every hash already in a table differ.
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16].ToLowerInvariant();
    }

    /// <summary>
    /// Invariant formatting matches the invariant parsing in Read, so a table does not depend on
    /// the machine's culture.
    /// </summary>
    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
    private static string B(bool v) => v ? "true" : "false";
}
