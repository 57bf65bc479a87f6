/*
 * Tests ProgressStore from outside in two parts and turns the outcome into an exit code. KillTrial
 * starts this same program as a child with --payout, kills it, and compares the store with what
 * the child acknowledged and with PayoutLoop's formulas. HealthyFault and DamagedStore then each
 * prepare one store file in its own folder, open it, and look for "*.corrupt-*" entries: a healthy
 * file must never be set aside, a damaged one must be. The folder should be new, because leftover
 * stores and set-aside files would enter the counts.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Volta.Engine.Logging;
using Volta.Game.Progress;

namespace Volta.Store.Probe;

/// <summary>
/// The store's endurance trial: a payout loop killed with SIGKILL at random points, and stores hit by damage and by
/// faults that are not damage. Counts lost values, torn payouts and healthy files set aside; all must be 0.
/// </summary>
internal static class Trial
{
    private const int HealthyValues = 20;

    public static int Run(string folder, int kills, TextWriter report)
    {
        Directory.CreateDirectory(folder);
        // The fixed seed repeats the same payout counts and spin lengths on every trial, though
        // the exact instant of each kill still depends on the machine.
        var random = new Random(20261224);
        var (acked, lost, torn, asideAfterKill) = KillTrial(Path.Combine(folder, "kills", DataFolder.StoreFileName), kills, random);
        report.WriteLine($"kill trial: {kills} kills, {acked} payouts acknowledged, {lost} lost, {torn} torn, {asideAfterKill} files set aside");

        int healthyAside = 0, lostValues = 0, damagedAside = 0;
        foreach (var fault in new[] { "hot journal", "shared memory cannot be made", "locked elsewhere", "one bad row", "wrong kind" })
        {
            var (aside, missing) = HealthyFault(Path.Combine(folder, fault.Replace(' ', '-')), fault);
            report.WriteLine($"healthy store, {fault}: {aside} set aside, {missing} of {HealthyValues} values lost");
            healthyAside += aside;
            lostValues += missing;
        }
        foreach (var damage in new[] { "random bytes", "plain text", "foreign schema", "damaged page" })
        {
            var aside = DamagedStore(Path.Combine(folder, damage.Replace(' ', '-')), damage);
            report.WriteLine($"damaged store, {damage}: {(aside ? "set aside" : "NOT set aside")}");
            if (aside) damagedAside++;
        }
        report.WriteLine($"damage trial: {healthyAside} healthy files set aside, {lostValues} values lost, {damagedAside} of 4 damaged files set aside");
        return lost == 0 && torn == 0 && asideAfterKill == 0 && healthyAside == 0 && lostValues == 0 && damagedAside == 4 ? 0 : 1;
    }

    /// <summary>
    /// The same store is kept through all the kills, so each child carries on from the run count
    /// the last one left.
    /// </summary>
    private static (long Acked, long Lost, int Torn, int Aside) KillTrial(string path, int kills, Random random)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        long lastAck = 0, lost = 0;
        int torn = 0;
        for (int k = 0; k < kills; k++)
        {
            // A child that dies before its first acknowledgement returns 0, which must not lower
            // the mark.
            lastAck = Math.Max(lastAck, KillOnePayoutLoop(path, random));
            using var store = Reopen(path, out var lines);
            long runs = store.ReadInt(ProgressKeys.CountKillEnemy);
            // With 41 acknowledged and 40 on disk, one run is lost. Finding 42 is fine: the kill
            // fell between the save and its "ack" line.
            if (runs < lastAck) lost += lastAck - runs;
            // All values must belong to the same run. After 2 runs the coins are 8 + 9 = 17, and
            // both scores are 1006, since the score rises with each run and the last is also the
            // best. An empty store has no scores yet, while Score(0) would be 1000, so run 0 skips
            // those checks. Opening must also log nothing and leave no notice.
            bool whole = store.ReadInt(ProgressKeys.CoinGame) == PayoutLoop.Balance(runs)
                         && (runs == 0 || store.ReadFloat(ProgressKeys.BestScore) == PayoutLoop.Score(runs))
                         && (runs == 0 || store.ReadFloat(ProgressKeys.Score) == PayoutLoop.Score(runs))
                         && lines.Lines.Count == 0 && store.Notice is null;
            if (!whole) torn++;
            // A run found on disk counts as saved from here on, even if its acknowledgement never
            // arrived.
            lastAck = Math.Max(lastAck, runs);
        }
        var aside = Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, "*.corrupt-*").Length;
        return (lastAck, lost, torn, aside);
    }

    /// <summary>Starts a payout loop, kills it a random while after a random number of payouts; the last run it acknowledged.</summary>
    private static long KillOnePayoutLoop(string path, Random random)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The dotnet host takes the path of this assembly as its first argument, and the rest
        // reach the program as its own.
        start.ArgumentList.Add(typeof(Trial).Assembly.Location);
        start.ArgumentList.Add("--payout");
        start.ArgumentList.Add(path);
        using var process = Process.Start(start)!;
        // Standard error is read and dropped, because a full pipe would block the child.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();

        int wanted = random.Next(1, 60);
        long lastAck = 0;
        int seen = 0;
        // ReadLine gives null when the child ends early, which stops the wait.
        while (seen < wanted && process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("ack ", StringComparison.Ordinal)) { lastAck = long.Parse(line[4..], CultureInfo.InvariantCulture); seen++; }
        }
        // Land anywhere inside the next payout: before, during or after its transaction.
        Thread.SpinWait(random.Next(0, 200_000));
        process.Kill(entireProcessTree: true);
        // Lines the child flushed before it died may still sit in the pipe. They are
        // acknowledgements too, and skipping them could hide a lost run.
        while (process.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith("ack ", StringComparison.Ordinal)) lastAck = long.Parse(line[4..], CultureInfo.InvariantCulture);
        process.WaitForExit();
        return lastAck;
    }

    /// <summary>
    /// Opens the store once with the fault in place and once after it is lifted, then returns the
    /// files set aside and the values lost.
    /// </summary>
    private static (int Aside, int Missing) HealthyFault(string dir, string fault)
    {
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, DataFolder.StoreFileName);
        if (fault == "hot journal") MakeHotJournal(path);
        else
        {
            using var healthy = Reopen(path, out _);
            // The keys mix plain and longer suffixes: i = 3 gives "3" with value 4, and i = 7
            // gives "2x7" with value 8. Missing and MakeHotJournal build the same keys and values,
            // so all three must change together.
            for (int i = 0; i < HealthyValues; i++) healthy.SetInt(ProgressKeys.IsUnLockPlayerPrefix + (i % 5) + (i >= 5 ? "x" + i : ""), i + 1);
        }

        SqliteConnection? holder = null;
        switch (fault)
        {
            case "shared memory cannot be made":
                // A directory holding the name of SQLite's shared-memory file keeps that file from
                // being created.
                Directory.CreateDirectory(path + "-shm");
                break;
            case "locked elsewhere":
                holder = new SqliteConnection($"Data Source={path};Pooling=False");
                holder.Open();
                // The open exclusive transaction holds its lock until holder is disposed, which is
                // after the first reopening.
                Sql(holder, "PRAGMA journal_mode = DELETE; PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; SELECT 1;");
                break;
            case "one bad row":
                using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    c.Open();
                    // Kind 0 is the one integers are stored under, and 'many' cannot be read as a
                    // number.
                    Sql(c, "INSERT INTO progress VALUES ('numberRevive', 0, 'many')");
                }
                break;
            case "wrong kind":
                using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    c.Open();
                    Sql(c, "INSERT INTO progress VALUES ('bestScore', 0, '2500'), ('CoinGame', 2, 'lots')");
                }
                break;
        }

        int missingDuringFault;
        using (var store = Reopen(path, out _)) missingDuringFault = Missing(store);
        holder?.Dispose();
        // Only a directory is matched here, so an ordinary shared-memory file is left alone.
        if (Directory.Exists(path + "-shm")) Directory.Delete(path + "-shm");

        using var after = Reopen(path, out _);
        // A bad row leaves the rest of the table readable, so the values must be there on both
        // openings. The other faults may hide the whole store while they last, so only the second
        // opening counts: 20 missing during a lock and 0 after it gives 0.
        int missing = fault is "one bad row" or "wrong kind" ? Math.Max(missingDuringFault, Missing(after)) : Missing(after);
        return (Directory.GetFileSystemEntries(dir, "*.corrupt-*").Length, missing);
    }

    /// <summary>
    /// The default of -1 never equals an expected value, which runs from 1 to 20, so absent and
    /// changed values both count.
    /// </summary>
    private static int Missing(ProgressStore store)
    {
        int missing = 0;
        for (int i = 0; i < HealthyValues; i++)
            if (store.GetInt(ProgressKeys.IsUnLockPlayerPrefix + (i % 5) + (i >= 5 ? "x" + i : ""), -1) != i + 1) missing++;
        return missing;
    }

    /// <summary>
    /// True only if exactly one entry was set aside and the store opened in its place is
    /// persistent.
    /// </summary>
    private static bool DamagedStore(string dir, string damage)
    {
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, DataFolder.StoreFileName);
        switch (damage)
        {
            case "random bytes":
                var bytes = new byte[8192];
                new Random(5).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "plain text":
                File.WriteAllText(path, "CoinGame=100\n");
                break;
            case "foreign schema":
                using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    c.Open();
                    // This is a sound SQLite database, but it has no progress table.
                    Sql(c, "CREATE TABLE scores (id INTEGER PRIMARY KEY, points INTEGER); INSERT INTO scores VALUES (1, 5)");
                }
                break;
            default:
                // The "damaged page" case. The store is closed before its file is overwritten, and
                // 200 values of 50 characters make the file reach well beyond the bytes hit.
                using (var s = Reopen(path, out _))
                    for (int i = 0; i < 200; i++) s.SetString("key" + i, new string('v', 50));
                using (var file = new FileStream(path, FileMode.Open, FileAccess.Write))
                {
                    // Overwrites bytes 4096 to 8191 and leaves the file header at the start
                    // intact, so the file still looks like a database.
                    file.Position = 4096;
                    file.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
                }
                break;
        }
        using var store = Reopen(path, out _);
        return store.IsPersistent && Directory.GetFileSystemEntries(dir, "*.corrupt-*").Length == 1;
    }

    /// <summary>A healthy store in rollback-journal mode copied in the middle of a transaction: a hot journal, as after a crash.</summary>
    private static void MakeHotJournal(string path)
    {
        var source = path + ".source";
        using var c = new SqliteConnection($"Data Source={source};Pooling=False");
        c.Open();
        Sql(c, "PRAGMA journal_mode = DELETE");
        Sql(c, "CREATE TABLE progress (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL)");
        for (int i = 0; i < HealthyValues; i++)
            Sql(c, $"INSERT INTO progress VALUES ('{ProgressKeys.IsUnLockPlayerPrefix + (i % 5) + (i >= 5 ? "x" + i : "")}', 0, '{i + 1}')");
        // About 100,000 characters of padding spread the table over far more pages than the cache
        // set below can hold.
        Sql(c, "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 200) " +
               "INSERT INTO progress SELECT 'pad' || i, 2, printf('%.500c', 'v') FROM n");
        // With room for so few pages, SQLite has to write changed pages into the database file
        // before the commit, and the old contents are then only in the journal.
        Sql(c, "PRAGMA cache_size = 2");
        Sql(c, "BEGIN");
        // Zero is no expected value, so a reader that ignored the journal and saw this update
        // would be counted as missing values.
        Sql(c, "UPDATE progress SET value = '0' WHERE kind = 0");
        Sql(c, "UPDATE progress SET value = printf('%.600c', 'w') WHERE kind = 2");
        // Both files must be copied while the transaction is open, since the rollback restores the
        // source and removes its journal.
        File.Copy(source, path);
        File.Copy(source + "-journal", path + "-journal");
        Sql(c, "ROLLBACK");
    }

    /// <summary>
    /// Log lines go to memory so that a caller can check that opening was silent. The caller
    /// disposes the store.
    /// </summary>
    private static ProgressStore Reopen(string path, out MemoryLogSink lines)
    {
        var log = new Log();
        lines = new MemoryLogSink();
        log.Attach(lines);
        return ProgressStore.Open(path, log);
    }

    private static void Sql(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The child is started with an assembly path, so this must be the dotnet host. The current
    /// process serves only if it is itself dotnet, not the program's own executable; otherwise the
    /// search path decides.
    /// </summary>
    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return self;
        return "dotnet";
    }
}
