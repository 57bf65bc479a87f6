using System.Globalization;
using Volta.Engine.Logging;
using Volta.Game.Progress;

namespace Volta.Store.Probe;

/// <summary>
/// The results screen's writes, run after run, each in one batch as the game makes them: coins paid, best score,
/// last score and the run counter. A kill can land anywhere, the middle of a payout included.
/// </summary>
internal static class PayoutLoop
{
    public static int Coins(long run) => 7 + (int)(run % 13);
    public static float Score(long run) => 1000f + run * 3;

    /// <summary>The balance after <paramref name="runs"/> runs on an empty store.</summary>
    public static long Balance(long runs)
    {
        long sum = 0;
        for (long r = 1; r <= runs; r++) sum += Coins(r);
        return sum;
    }

    public static int Run(string path)
    {
        var log = new Log();
        log.Attach(new StderrSink());
        using var store = ProgressStore.Open(path, log);
        if (store.Notice is not null) return 1;

        for (long run = store.ReadInt(ProgressKeys.CountKillEnemy) + 1; ; run++)
        {
            using (store.BeginBatch())
            {
                store.Add(ProgressKeys.CoinGame, Coins(run));
                if (store.ReadFloat(ProgressKeys.BestScore) < Score(run)) store.SetFloat(ProgressKeys.BestScore, Score(run));
                store.SetFloat(ProgressKeys.Score, Score(run));
                store.SetInt(ProgressKeys.CountKillEnemy, (int)run);
            }
            var (saved, reason) = store.Flush(TimeSpan.FromSeconds(30));
            if (!saved)
            {
                Console.Error.WriteLine($"run {run} not saved: {reason}");
                return 1;
            }
            Console.Out.WriteLine("ack " + run.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }
}
