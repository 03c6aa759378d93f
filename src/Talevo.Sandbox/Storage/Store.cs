using Microsoft.Data.Sqlite;

namespace Talevo.Sandbox.Storage;

/// <summary>The sandbox's SQLite file. Every hole of a statement becomes a parameter, never part of its text.</summary>
public sealed class Store : IDisposable
{
    readonly string path;
    SqliteConnection? connection;
    int? owner;

    internal Store(string path) => this.path = path;

    internal bool IsOpen => connection is not null;

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString sql)
    {
        using var command = Command(sql);
        return command.ExecuteNonQuery();
    }

    /// <summary>Reads rows as single values, or as records or tuples whose constructor takes the columns in order.</summary>
    public List<T> Query<T>(FormattableString sql)
    {
        using var command = Command(sql);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(Columns.Read<T>(reader));
        return rows;
    }

    /// <summary>The first row, or the type's default if there is none.</summary>
    public T? Find<T>(FormattableString sql) => Query<T>(sql).FirstOrDefault();

    public bool Any(FormattableString sql)
    {
        using var command = Command(sql);
        return command.ExecuteScalar() is not null;
    }

    internal void Open(IEnumerable<string> tables)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON");
        Transact(() => Run(string.Join(";\n", tables.Where(statements => statements != ""))));
    }

    internal T Transact<T>(Func<T> work)
    {
        ObjectDisposedException.ThrowIf(connection is null, this);
        using var transaction = connection.BeginTransaction();
        owner = Environment.CurrentManagedThreadId;
        try
        {
            var result = work();
            transaction.Commit();
            return result;
        }
        finally
        {
            owner = null;
        }
    }

    public void Dispose() => Interlocked.Exchange(ref connection, null)?.Dispose();

    int Run(string statements)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = statements;
        return command.ExecuteNonQuery();
    }

    SqliteCommand Command(FormattableString sql)
    {
        if (owner != Environment.CurrentManagedThreadId)
            throw new InvalidOperationException("The store can only be used inside a transaction.");

        var command = connection!.CreateCommand();
        var names = sql.GetArguments()
            .Select(
                object (value, index) =>
                    command.Parameters.AddWithValue($"$p{index}", Columns.Write(value)).ParameterName
            );
        command.CommandText = string.Format(sql.Format, [.. names]);
        return command;
    }
}
