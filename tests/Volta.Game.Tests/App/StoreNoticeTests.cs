/*
 * Checks that the on-screen notice about failing saves follows the state of the store. A second
 * SQLite connection blocks writing, the store tries to save, and the notice is refreshed by hand
 * because the host is never stepped. Refresh has to be called after each change for Shown to be
 * compared.
 */
using Microsoft.Data.Sqlite;
using Volta.App;
using Volta.Engine;
using Volta.Game.Progress;
using Volta.Game.Tests.Progress;

namespace Volta.Game.Tests.App;

public sealed class StoreNoticeTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_line_shows_while_saves_fail_and_goes_once_they_work_again()
    {
        var path = _dir.File(DataFolder.StoreFileName);
        using var store = StoreFactory.Open(path);
        var host = new GameHost(new HostOptions { Prefs = store });
        var notice = new StoreNotice(host, store);

        notice.Refresh();
        Assert.Null(notice.Shown);

        using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            // BEGIN IMMEDIATE takes SQLite's write lock at once, without writing anything, so the
            // store's own save cannot go through until the ROLLBACK.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
            store.SetInt(ProgressKeys.CoinGame, 5);
            notice.Refresh();
            Assert.Equal(StoreNotice.RetryingText, notice.Shown);
            hold.CommandText = "ROLLBACK";
            hold.ExecuteNonQuery();
        }

        // The flush must report success before the refresh, since the notice may go only once the
        // waiting value is saved.
        Assert.True(store.Flush(TimeSpan.FromMinutes(1)).Saved);
        notice.Refresh();
        Assert.Null(notice.Shown);
    }
}
