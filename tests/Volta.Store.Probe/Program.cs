// Usage: Volta.Store.Probe <store path> <kind>:<key>=<value>...   (kind is int, float or text)
// Opens the store, writes every value in order, prints "written", then waits on standard input
// so the caller can kill it while the store is still open.
using System.Globalization;
using Volta.Engine.Logging;
using Volta.Game.Progress;

if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Volta.Store.Probe <store path> <kind>:<key>=<value>...");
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

sealed class StderrSink : ILogSink
{
    public void Write(string line) => Console.Error.WriteLine(line);
}
