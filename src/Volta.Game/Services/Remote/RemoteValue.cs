using System.Globalization;
using System.Text.Json;

namespace Volta.Game.Services.Remote;

/// <summary>One remote setting, read as the kind the reader wants; a value of another kind reads as that kind's zero.</summary>
public readonly record struct RemoteValue(JsonElement? Element)
{
    public static readonly RemoteValue Missing = new((JsonElement?)null);

    public bool Exists => Element is not null;

    public string AsText() => Element switch
    {
        { ValueKind: JsonValueKind.String } e => e.GetString() ?? "",
        { ValueKind: JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False } e => e.GetRawText(),
        _ => "",
    };

    public long AsLong()
    {
        if (Element is { ValueKind: JsonValueKind.Number } e)
        {
            if (e.TryGetInt64(out long whole)) return whole;
            double d = e.GetDouble();
            return double.IsNaN(d) ? 0 : d >= long.MaxValue ? long.MaxValue : d <= long.MinValue ? long.MinValue : (long)d;
        }
        return long.TryParse(AsText(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long parsed) ? parsed : 0;
    }

    public double AsDouble()
    {
        if (Element is { ValueKind: JsonValueKind.Number } e) return e.GetDouble();
        return double.TryParse(AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed) ? parsed : 0;
    }

    public bool AsBool() => Element switch
    {
        { ValueKind: JsonValueKind.True } => true,
        { ValueKind: JsonValueKind.String } e => e.GetString() is "true" or "1",
        _ => false,
    };

    public static RemoteValue Of(object value) => new(JsonSerializer.SerializeToElement(value));
}
