using Microsoft.Data.Sqlite;

namespace Nursery.Engine.Storage;

/// <summary>
/// The SQLite side of <see cref="SqlitePrefsStore"/>: one connection to prefs.db, its
/// schema check, the load at open and the prepared commands a flush reuses.
/// </summary>
/// <remarks>
/// WAL with synchronous=FULL: each commit appends to the WAL and syncs it once, so a
/// flush that returned is on disk even if the machine loses power, at the cost of one
/// fsync. NORMAL would survive a killed process but not a crashed machine, and NORMAL
/// plus a checkpoint per flush costs two syncs and measured slower (p50 0.41 ms
/// against 0.15 ms for three changed keys).
/// </remarks>
internal sealed class PrefsDatabase : IDisposable
{
    private const string TableName = "prefs";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _commit;
    private readonly SqliteCommand _rollback;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _clear;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertInt;
    private readonly SqliteParameter _upsertText;
    private readonly SqliteParameter _deleteKey;
    private bool _inBatch;

    private PrefsDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _commit = Prepare("COMMIT");
        _rollback = Prepare("ROLLBACK");
        _clear = Prepare($"DELETE FROM {TableName}");

        _upsert = connection.CreateCommand();
        _upsert.CommandText = $"INSERT OR REPLACE INTO {TableName} (key, int_value, text_value) VALUES ($key, $int, $text)";
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertInt = _upsert.Parameters.Add("$int", SqliteType.Integer);
        _upsertText = _upsert.Parameters.Add("$text", SqliteType.Text);
        _upsert.Prepare();

        _delete = connection.CreateCommand();
        _delete.CommandText = $"DELETE FROM {TableName} WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();
    }

    /// <summary>
    /// Opens (or creates) the file and checks it is ours. Throws <see cref="SqliteException"/>
    /// when SQLite cannot read it and <see cref="InvalidDataException"/> when it reads
    /// but does not hold our table.
    /// </summary>
    public static PrefsDatabase Open(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // a pooled connection would keep the file open after Dispose, and would be
            // handed back pointing at a file we have since moved aside
            Pooling = false,
            DefaultTimeout = 5,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // only read until the file is known to be ours: a file moved aside keeps its bytes
            CheckIntegrity(connection);
            bool fresh = CheckSchema(connection);
            Configure(connection);
            if (fresh)
                CreateSchema(connection);
            return new PrefsDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Fills <paramref name="values"/> from the table; returns the rows skipped as unreadable.</summary>
    public int LoadInto(MemoryPrefsStore values)
    {
        using SqliteCommand select = _connection.CreateCommand();
        select.CommandText = $"SELECT key, int_value, text_value FROM {TableName}";
        using SqliteDataReader reader = select.ExecuteReader();
        int skipped = 0;
        while (reader.Read())
        {
            if (TryReadRow(reader, out string key, out PrefValue value))
                values.Put(key, value);
            else
                skipped++;
        }
        return skipped;
    }

    /// <summary>True when SQLite could open the file for reading only (a read-only file or drive): no commit will land.</summary>
    public bool IsReadOnly => SQLitePCL.raw.sqlite3_db_readonly(_connection.Handle, "main") == 1;

    /// <summary>
    /// Takes the write lock in one try: a database another program holds locked fails at once
    /// (SQLITE_BUSY) instead of stalling the frame while the driver retries for its timeout;
    /// the store keeps the changes and tries again at the next flush.
    /// </summary>
    public void BeginBatch()
    {
        int rc = SQLitePCL.raw.sqlite3_exec(_connection.Handle, "BEGIN IMMEDIATE");
        SqliteException.ThrowExceptionForRC(rc, _connection.Handle);
        _inBatch = true;
    }

    public void Upsert(string key, PrefValue value)
    {
        _upsertKey.Value = key;
        _upsertInt.Value = value.IsText ? DBNull.Value : value.Int;
        _upsertText.Value = value.IsText ? value.Text : DBNull.Value;
        _upsert.ExecuteNonQuery();
    }

    public void Delete(string key)
    {
        _deleteKey.Value = key;
        _delete.ExecuteNonQuery();
    }

    public void DeleteAll() => _clear.ExecuteNonQuery();

    public void Commit()
    {
        _commit.ExecuteNonQuery();
        _inBatch = false;
    }

    /// <summary>Undoes a failed batch; never throws, the batch's own error is the one worth reporting.</summary>
    public void RollbackQuietly()
    {
        if (!_inBatch)
            return;
        _inBatch = false;
        try
        {
            _rollback.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // SQLite already rolled back on its own (disk full, I/O error)
        }
    }

    public void Dispose()
    {
        _commit.Dispose();
        _rollback.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
        _clear.Dispose();
        // closing the last connection checkpoints the WAL into prefs.db and removes it
        _connection.Dispose();
    }

    private SqliteCommand Prepare(string sql)
    {
        SqliteCommand command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Prepare();
        return command;
    }

    private static void Configure(SqliteConnection connection)
    {
        string mode = Scalar(connection, "PRAGMA journal_mode = WAL");
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException($"the file refused WAL journaling (mode '{mode}')");
        Execute(connection, "PRAGMA synchronous = FULL");
        // a short WAL is rewritten in place instead of growing, which makes each sync
        // cheaper (measured: flush p50 0.23 ms at the default 1000 pages, 0.15 ms at 100)
        Execute(connection, "PRAGMA wal_autocheckpoint = 100");
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        // the first read of the file: garbage fails here as "not a database"
        string result = Scalar(connection, "PRAGMA quick_check(1)");
        if (result != "ok")
            throw new InvalidDataException($"integrity check failed: {result}");
    }

    /// <summary>True for an empty file that still needs our table; throws for a file that is not ours.</summary>
    private static bool CheckSchema(SqliteConnection connection)
    {
        var columns = new List<(string Name, bool IsKey)>();
        using (SqliteCommand info = connection.CreateCommand())
        {
            info.CommandText = "SELECT name, pk FROM pragma_table_info($table)";
            info.Parameters.AddWithValue("$table", TableName);
            using SqliteDataReader reader = info.ExecuteReader();
            while (reader.Read())
                columns.Add((reader.GetString(0), reader.GetInt64(1) != 0));
        }

        if (columns.Count == 0)
        {
            // a file with other tables but not ours is someone else's, not a fresh save
            if (Scalar(connection, "SELECT count(*) FROM sqlite_schema") != "0")
                throw new InvalidDataException($"the file has no '{TableName}' table");
            // our schema stamps user_version when it creates the table: a stamped file without
            // it lost its table, and a save started over in silence would look like a new game
            if (Scalar(connection, "PRAGMA user_version") != "0")
                throw new InvalidDataException($"the '{TableName}' table is missing");
            return true;
        }

        bool shaped = columns.Count == 3
            && columns.Contains(("key", true))
            && columns.Contains(("int_value", false))
            && columns.Contains(("text_value", false));
        if (!shaped)
            throw new InvalidDataException(
                $"the '{TableName}' table has columns ({string.Join(", ", columns.Select(c => c.Name))})");
        return false;
    }

    private static void CreateSchema(SqliteConnection connection)
    {
        Execute(connection,
            $"CREATE TABLE {TableName} (key TEXT NOT NULL PRIMARY KEY, int_value INTEGER, text_value TEXT) WITHOUT ROWID");
        Execute(connection, "PRAGMA user_version = 1");
    }

    private static bool TryReadRow(SqliteDataReader reader, out string key, out PrefValue value)
    {
        key = "";
        value = default;
        if (reader.GetValue(0) is not string text)
            return false;
        key = text;

        object number = reader.GetValue(1);
        object words = reader.GetValue(2);
        if (number is long whole && words is DBNull && whole is >= int.MinValue and <= int.MaxValue)
        {
            value = PrefValue.FromInt((int)whole);
            return true;
        }
        if (number is DBNull && words is string str)
        {
            value = PrefValue.FromText(str);
            return true;
        }
        return false;
    }

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
