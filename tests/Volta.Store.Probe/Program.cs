// Usage:
//   Volta.Store.Probe <store path> <kind>:<key>=<value>...   writes every value (kind int, float or text), prints
//                                                             "written", then waits on standard input to be killed
//   Volta.Store.Probe --payout <store path>                   pays runs out for ever, one batch each, printing
//                                                             "ack N" once run N is on disk
//   Volta.Store.Probe --trial <folder> <kills>                kills a payout loop that many times and checks the
//                                                             store after each kill, then runs the damaged-store cases
using System.Globalization;
using Volta.Engine.Logging;
using Volta.Game.Progress;
using Volta.Store.Probe;

if (args.Length >= 2 && args[0] == "--payout") return PayoutLoop.Run(args[1]);
if (args.Length >= 3 && args[0] == "--trial" && int.TryParse(args[2], CultureInfo.InvariantCulture, out var kills))
    return Trial.Run(args[1], kills, Console.Out);
if (args.Length < 1 || args[0].StartsWith("--", StringComparison.Ordinal))
{
    Console.Error.WriteLine("usage: Volta.Store.Probe <store path> <kind>:<key>=<value>... | --payout <store path> | --trial <folder> <kills>");
    return 2;
}

var log = new Log();
log.Attach(new StderrSink());
var store = ProgressStore.Open(args[0], log);

foreach (var arg in args.Skip(1))
{
    if (!TryWrite(store, arg))
    {
        Console.Error.WriteLine(
            $"bad argument \"{arg}\": expected <kind>:<key>=<value> with kind int, float or text and a value of that kind");
        return 2;
    }
}

var (saved, reason) = store.Flush(TimeSpan.FromSeconds(30));
if (!saved)
{
    Console.Error.WriteLine($"not saved: {reason}");
    return 1;
}
Console.Out.WriteLine("written");
Console.Out.Flush();
Console.In.ReadLine();
store.Dispose();
return 0;

static bool TryWrite(ProgressStore store, string arg)
{
    var colon = arg.IndexOf(':');
    var equals = colon < 0 ? -1 : arg.IndexOf('=', colon + 1);
    if (equals < 0) return false;
    var kind = arg[..colon];
    var key = arg[(colon + 1)..equals];
    var value = arg[(equals + 1)..];
    switch (kind)
    {
        case "int" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i):
            store.SetInt(key, i);
            return true;
        case "float" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
            store.SetFloat(key, f);
            return true;
        case "text":
            store.SetString(key, value);
            return true;
        default:
            return false;
    }
}
