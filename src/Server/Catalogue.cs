/*
 * Keeps the content server's records in one SQLite file and answers questions about them. The
 * constructor creates the folder, tables and starting kinds, so the other methods can rely on the
 * schema. Each public method opens its own connection through Open and disposes it before
 * returning; the connection string is the only state they share. Methods that check before they
 * write do both inside one transaction, and returning before Commit rolls it back. Command,
 * Execute and Scalar build the statements and bind their parameters.
 */
using Microsoft.Data.Sqlite;

namespace Playroom.Server;

/// <summary>
/// The server's catalogue in SQLite: pack kinds, app versions (each in debug or release state), pack
/// versions, and which pack versions serve which app version. Created with its kinds on first
/// start. Every value from a request reaches SQL as a parameter.
/// </summary>
public sealed class Catalogue
{
    readonly string connectionString;

    /// <summary>
    /// GetFullPath comes first so that a bare file name still yields a folder to create. Creating a
    /// folder that exists does nothing.
    /// </summary>
    public Catalogue(string databasePath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(databasePath))!);
        // Without pooling, disposing a connection really closes the file, so no handle stays open
        // between calls. The timeout is in seconds and covers waiting for another connection's
        // lock.
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 10,
        }.ToString();
        Create();
    }

    /// <summary>
    /// Runs at every start and must stay repeatable: existing tables and kinds are left as they
    /// are, and one transaction keeps a failed start from leaving half a schema.
    /// </summary>
    void Create()
    {
        using var db = Open();
        using (var tx = db.BeginTransaction())
        {
            // IF NOT EXISTS never alters a table that is already there, so a column added here
            // would not reach an existing database. The UNIQUE rule on bundles is what lets
            // AddBundle detect a taken version, and AUTOINCREMENT keeps a deleted pack's index
            // from being used again.
            Execute(db, tx, """
                CREATE TABLE IF NOT EXISTS bundle_types (id INTEGER PRIMARY KEY, name TEXT NOT NULL UNIQUE);
                CREATE TABLE IF NOT EXISTS app_versions (
                    version TEXT PRIMARY KEY, debug INTEGER NOT NULL DEFAULT 0, added INTEGER NOT NULL);
                CREATE TABLE IF NOT EXISTS bundles (
                    bundle_index INTEGER PRIMARY KEY AUTOINCREMENT,
                    bundle_type INTEGER NOT NULL REFERENCES bundle_types(id),
                    platform TEXT NOT NULL, version INTEGER NOT NULL, ref TEXT NOT NULL, size_mb INTEGER NOT NULL,
                    UNIQUE (bundle_type, platform, version));
                CREATE TABLE IF NOT EXISTS associations (
                    bundle_index INTEGER NOT NULL REFERENCES bundles(bundle_index),
                    app_version TEXT NOT NULL REFERENCES app_versions(version),
                    PRIMARY KEY (bundle_index, app_version));
                """);
            // A kind is skipped when its id or its name is already present.
            foreach (var (id, name) in CatalogueSeed.BundleTypes)
                Execute(db, tx, "INSERT OR IGNORE INTO bundle_types (id, name) VALUES ($id, $name)", ("$id", id), ("$name", name));
            tx.Commit();
        }
    }

    public IReadOnlyList<(int Id, string Name)> BundleTypes()
    {
        using var db = Open();
        var list = new List<(int, string)>();
        using var cmd = Command(db, null, "SELECT id, name FROM bundle_types ORDER BY id");
        using var r = cmd.ExecuteReader();
        while (r.Read()) list.Add((r.GetInt32(0), r.GetString(1)));
        return list;
    }

    /// <summary>
    /// Null for an unknown id: no row gives a null scalar, and the cast passes it on.
    /// </summary>
    public string? BundleTypeName(int id)
    {
        using var db = Open();
        return Scalar(db, null, "SELECT name FROM bundle_types WHERE id = $id", ("$id", id)) as string;
    }

    /// <summary>Adds a kind with the next free id; null when the name is taken.</summary>
    public int? AddBundleType(string name)
    {
        using var db = Open();
        using var tx = db.BeginTransaction();
        // The transaction takes the write lock when it begins, so no other connection can add the
        // same name between this check and the insert.
        if (Scalar(db, tx, "SELECT id FROM bundle_types WHERE name = $name", ("$name", name)) is not null) return null;
        // One past the highest id, so gaps are not filled: with ids up to 50 and then 53, the next
        // is 54. An empty table gives 1.
        var next = Convert.ToInt32(Scalar(db, tx, "SELECT COALESCE(MAX(id), 0) + 1 FROM bundle_types"));
        Execute(db, tx, "INSERT INTO bundle_types (id, name) VALUES ($id, $name)", ("$id", next), ("$name", name));
        tx.Commit();
        return next;
    }

    /// <summary>The versions, newest first.</summary>
    public IReadOnlyList<string> AppVersions()
    {
        using var db = Open();
        var list = new List<string>();
        // Newest means added last, not the highest number: adding 2.0 and then 1.5 lists 1.5
        // first. The rowid settles versions added in the same millisecond.
        using var cmd = Command(db, null, "SELECT version FROM app_versions ORDER BY added DESC, rowid DESC");
        using var r = cmd.ExecuteReader();
        while (r.Read()) list.Add(r.GetString(0));
        return list;
    }

    /// <summary>False when the version is already there.</summary>
    public bool AddAppVersion(string version, bool debug = false)
    {
        using var db = Open();
        // A duplicate changes no row, which gives false, and the stored state and time of adding
        // stay as they were.
        using var cmd = Command(db, null,
            "INSERT OR IGNORE INTO app_versions (version, debug, added) VALUES ($v, $d, $t)",
            ("$v", version), ("$d", debug ? 1 : 0), ("$t", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()));
        return cmd.ExecuteNonQuery() == 1;
    }

    /// <summary>True for debug, false for release, null for a version the server does not know.</summary>
    public bool? VersionIsDebug(string version)
    {
        using var db = Open();
        var value = Scalar(db, null, "SELECT debug FROM app_versions WHERE version = $v", ("$v", version));
        return value is null ? null : Convert.ToInt32(value) == 1;
    }

    /// <summary>Flips a version between debug and release; the new state, or null for an unknown version.</summary>
    public bool? ToggleVersionDebug(string version)
    {
        using var db = Open();
        // Reading and writing under one transaction keeps two simultaneous flips from both
        // starting from the same state and losing one.
        using var tx = db.BeginTransaction();
        var value = Scalar(db, tx, "SELECT debug FROM app_versions WHERE version = $v", ("$v", version));
        if (value is null) return null;
        var debug = Convert.ToInt32(value) != 1;
        Execute(db, tx, "UPDATE app_versions SET debug = $d WHERE version = $v", ("$d", debug ? 1 : 0), ("$v", version));
        tx.Commit();
        return debug;
    }

    /// <summary>Records a pack version; its new index, or null when the kind is unknown or the version taken.</summary>
    public int? AddBundle(int bundleType, string platform, int version, string reference, int sizeMb)
    {
        using var db = Open();
        using var tx = db.BeginTransaction();
        // Checked separately because OR IGNORE does not cover foreign keys: an unknown kind would
        // throw at the insert instead of giving null.
        if (Scalar(db, tx, "SELECT id FROM bundle_types WHERE id = $t", ("$t", bundleType)) is null) return null;
        using var cmd = Command(db, tx,
            "INSERT OR IGNORE INTO bundles (bundle_type, platform, version, ref, size_mb) VALUES ($t, $p, $v, $r, $s)",
            ("$t", bundleType), ("$p", platform), ("$v", version), ("$r", reference), ("$s", sizeMb));
        // No row inserted means this kind, platform and version are already recorded.
        if (cmd.ExecuteNonQuery() != 1) return null;
        // This id belongs to the connection, so it must be read on the same one, and only after an
        // insert that took effect.
        var index = Convert.ToInt32(Scalar(db, tx, "SELECT last_insert_rowid()"));
        tx.Commit();
        return index;
    }

    /// <summary>
    /// False when either side is unknown. Linking a pair that is already linked changes nothing and
    /// still returns true.
    /// </summary>
    public bool Associate(int bundleIndex, string appVersion)
    {
        using var db = Open();
        using var tx = db.BeginTransaction();
        if (Scalar(db, tx, "SELECT bundle_index FROM bundles WHERE bundle_index = $i", ("$i", bundleIndex)) is null) return false;
        if (Scalar(db, tx, "SELECT version FROM app_versions WHERE version = $v", ("$v", appVersion)) is null) return false;
        Execute(db, tx, "INSERT OR IGNORE INTO associations (bundle_index, app_version) VALUES ($i, $v)", ("$i", bundleIndex), ("$v", appVersion));
        tx.Commit();
        return true;
    }

    /// <summary>The newest pack version of a kind and platform that serves an app version.</summary>
    public CatalogueBundle? BundleFor(int bundleType, string appVersion, string platform)
    {
        using var db = Open();
        // The highest version wins, not the latest added. If versions 3 and 5 are linked to the
        // app version and 7 is not, the result is 5; with no link it is null.
        using var cmd = Command(db, null, """
            SELECT b.bundle_index, b.bundle_type, b.platform, b.version, b.ref, b.size_mb
            FROM bundles b JOIN associations a ON a.bundle_index = b.bundle_index
            WHERE a.app_version = $v AND b.bundle_type = $t AND b.platform = $p
            ORDER BY b.version DESC, b.bundle_index DESC LIMIT 1
            """, ("$v", appVersion), ("$t", bundleType), ("$p", platform));
        using var r = cmd.ExecuteReader();
        // Columns are read by position, so the SELECT list and the record's constructor must keep
        // the same order. Bundles depends on this too.
        return r.Read() ? new CatalogueBundle(r.GetInt32(0), r.GetInt32(1), r.GetString(2), r.GetInt32(3), r.GetString(4), r.GetInt32(5)) : null;
    }

    public IReadOnlyList<CatalogueBundle> Bundles()
    {
        using var db = Open();
        var list = new List<CatalogueBundle>();
        using var cmd = Command(db, null, "SELECT bundle_index, bundle_type, platform, version, ref, size_mb FROM bundles ORDER BY bundle_index");
        using var r = cmd.ExecuteReader();
        while (r.Read()) list.Add(new CatalogueBundle(r.GetInt32(0), r.GetInt32(1), r.GetString(2), r.GetInt32(3), r.GetString(4), r.GetInt32(5)));
        return list;
    }

    /// <summary>The highest published version of a kind on any platform, or null when there is none.</summary>
    public int? HighestVersion(int bundleType)
    {
        using var db = Open();
        var value = Scalar(db, null, "SELECT MAX(version) FROM bundles WHERE bundle_type = $t", ("$t", bundleType));
        // MAX always yields a row, so a kind without packs gives DBNull rather than null. Links to
        // app versions play no part here.
        return value is null or DBNull ? null : Convert.ToInt32(value);
    }

    /// <summary>Every (app version, pack index) pair, in a stable order.</summary>
    public IReadOnlyList<(string AppVersion, int BundleIndex)> Associations()
    {
        using var db = Open();
        var list = new List<(string, int)>();
        using var cmd = Command(db, null, "SELECT app_version, bundle_index FROM associations ORDER BY app_version, bundle_index");
        using var r = cmd.ExecuteReader();
        while (r.Read()) list.Add((r.GetString(0), r.GetInt32(1)));
        return list;
    }

    /// <summary>
    /// The caller owns the connection and must dispose it. Foreign key checking is a setting of the
    /// connection, not of the file, so it is set at each opening, before any transaction, inside
    /// which SQLite would ignore it.
    /// </summary>
    SqliteConnection Open()
    {
        var db = new SqliteConnection(connectionString);
        db.Open();
        using var pragma = db.CreateCommand();
        pragma.CommandText = "PRAGMA foreign_keys = ON;";
        pragma.ExecuteNonQuery();
        return db;
    }

    /// <summary>
    /// Once a connection has a transaction open, its commands must carry it or the provider throws;
    /// pass null only when there is none. The caller disposes the command.
    /// </summary>
    static SqliteCommand Command(SqliteConnection db, SqliteTransaction? tx, string sql, params (string Name, object Value)[] parameters)
    {
        var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        foreach (var (name, value) in parameters) cmd.Parameters.AddWithValue(name, value);
        return cmd;
    }

    /// <summary>
    /// Drops the count of changed rows; callers that need it run Command themselves.
    /// </summary>
    static void Execute(SqliteConnection db, SqliteTransaction tx, string sql, params (string Name, object Value)[] parameters)
    {
        using var cmd = Command(db, tx, sql, parameters);
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Null means no row and DBNull means a row holding NULL. Integers arrive as long, hence the
    /// Convert calls in the callers.
    /// </summary>
    static object? Scalar(SqliteConnection db, SqliteTransaction? tx, string sql, params (string Name, object Value)[] parameters)
    {
        using var cmd = Command(db, tx, sql, parameters);
        return cmd.ExecuteScalar();
    }
}
