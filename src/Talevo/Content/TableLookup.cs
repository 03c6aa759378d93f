namespace Talevo.Content;

/// <summary>The lookup shared by the tables that have a fallback row.</summary>
static class TableLookup
{
    /// <summary>The key's row, or with a warning the fallback row; when that is missing too, it throws.</summary>
    public static TRow RowOrFallback<TKey, TRow>(
        this Dictionary<TKey, TRow> table,
        TKey key,
        TKey fallback,
        string what
    )
        where TKey : notnull
    {
        if (table.TryGetValue(key, out var row))
            return row;
        var message = $"{what} data {key} not found";
        if (!table.TryGetValue(fallback, out row))
            throw new KeyNotFoundException(message);
        Log.Warning(message);
        return row;
    }
}
