namespace Umbrawake.Engine;

/// <summary>Finds the name that somebody probably meant.</summary>
public static class Spelling
{
    /// <summary>"; did you mean 'x'?" for the nearest valid name, or nothing when there are none.</summary>
    public static string Hint(string wrong, IEnumerable<string> valid) =>
        valid.MinBy(name => Distance(wrong, name)) is { } nearest ? $"; did you mean '{nearest}'?" : "";

    private static int Distance(string a, string b)
    {
        int[] row = [.. Enumerable.Range(0, b.Length + 1)];
        for (int i = 1; i <= a.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int swapped = diagonal + (char.ToLowerInvariant(a[i - 1]) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1);
                diagonal = row[j];
                row[j] = Math.Min(swapped, Math.Min(row[j], row[j - 1]) + 1);
            }
        }
        return row[b.Length];
    }
}
