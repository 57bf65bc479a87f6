/*
 * Checks that RemoteValue.Of turns a plain value into the same JSON that JsonSerializer writes,
 * and that text, long, double and bool readings agree between the two.
 */
using System.Text.Json;
using Volta.Game.Services.Remote;

namespace Volta.Game.Tests.Services;

public class RemoteValueTests
{
    public static TheoryData<object> Defaults() => new()
    {
        "default local string",
        "quotes \" and a line\nbreak, é",
        "",
        true,
        false,
        1,
        -7,
        long.MaxValue,
        1.0,
        0.1,
        -2.5e300,
        1.5f,
        new[] { 1, 2 },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void A_default_is_the_JSON_the_serializer_would_write_and_reads_back_the_same(object value)
    {
        var made = RemoteValue.Of(value);
        var serialized = new RemoteValue(JsonSerializer.SerializeToElement(value));

        // Raw text is the strictest comparison: it also pins the escaping of quotes and line
        // breaks and the way numbers are formatted.
        Assert.Equal(serialized.Element!.Value.GetRawText(), made.Element!.Value.GetRawText());
        Assert.Equal(serialized.AsText(), made.AsText());
        Assert.Equal(serialized.AsLong(), made.AsLong());
        Assert.Equal(serialized.AsDouble(), made.AsDouble());
        Assert.Equal(serialized.AsBool(), made.AsBool());
    }
}
