namespace Nursery.Engine.Storage;

/// <summary>File chores around prefs.db: the files SQLite keeps beside it, moving a broken set aside.</summary>
internal static class PrefsFiles
{
    // files SQLite pairs with the database by name; they must travel with it
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Renames the database to "prefs.db.corrupt-yyyyMMddHHmmss" (with a counter if that
    /// exists) and its companions alongside. Returns the new database path; throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.
    /// </summary>
    public static string MoveAside(string databasePath, DateTime now)
    {
        string stem = $"{databasePath}.corrupt-{now:yyyyMMddHHmmss}";
        string target = stem;
        for (int n = 2; AnyExists(target); n++)
            target = $"{stem}-{n}";

        // companions first: a fresh database must never meet the old WAL
        foreach (string suffix in Companions)
        {
            if (File.Exists(databasePath + suffix))
                File.Move(databasePath + suffix, target + suffix);
        }
        File.Move(databasePath, target);
        return target;
    }

    private static bool AnyExists(string path)
    {
        if (File.Exists(path))
            return true;
        foreach (string suffix in Companions)
        {
            if (File.Exists(path + suffix))
                return true;
        }
        return false;
    }
}
