using System.Buffers;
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

    /// <summary>
    /// A default's value as the JSON the server would send. Texts, numbers and switches are written directly: the
    /// general serializer's first use builds its type information, 33 ms and 630 KB, on whichever thread makes the
    /// session's first default. Anything else still goes through it.
    /// </summary>
    public static RemoteValue Of(object value)
    {
        var buffer = new ArrayBufferWriter<byte>(64);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            switch (value)
            {
                case string text: writer.WriteStringValue(text); break;
                case bool on: writer.WriteBooleanValue(on); break;
                case int whole: writer.WriteNumberValue(whole); break;
                case long whole: writer.WriteNumberValue(whole); break;
                case float number: writer.WriteNumberValue(number); break;
                case double number: writer.WriteNumberValue(number); break;
                default: return new(JsonSerializer.SerializeToElement(value));
            }
        }
        using var document = JsonDocument.Parse(buffer.WrittenMemory);
        return new(document.RootElement.Clone());
    }
}
