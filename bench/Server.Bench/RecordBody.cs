using System.Buffers;
using System.Text.Json;

namespace Farmstead.Server.Bench;

/// <summary>
/// One client's cloud-write body, built into buffers it keeps between requests: byte for byte what sending
/// <see cref="BenchServer.Record"/> serialised as a string gives. Sixteen game windows are sixteen processes;
/// here they share the server's, and a fresh record string, its escaped copy and their bytes on every request
/// (about 1 MB on the large-object heap) would stop the server for collections that no real client causes it.
/// </summary>
internal sealed class RecordBody
{
    private readonly ArrayBufferWriter<byte> record = new();
    private readonly ArrayBufferWriter<byte> body = new();
    private readonly Utf8JsonWriter recordWriter;
    private readonly Utf8JsonWriter bodyWriter;

    public RecordBody()
    {
        recordWriter = new Utf8JsonWriter(record);
        bodyWriter = new Utf8JsonWriter(body);
    }

    /// <summary>The body for record <paramref name="n"/>; valid until the next call.</summary>
    public ReadOnlyMemory<byte> Write(string id, int n, int size)
    {
        record.ResetWrittenCount();
        recordWriter.Reset();
        var w = recordWriter;
        w.WriteStartObject();
        w.WriteString("mDeviceID", id);
        w.WriteNumber("n", n);
        w.WriteString("mName", "Bench " + id);
        w.WriteStartArray("list");
        for (var b = 0; b < Math.Max(1, size / 140); b++)
        {
            w.WriteStartObject();
            w.WriteNumber("mID_Build", b);
            w.WriteNumber("mPosX", b * 1.25);
            w.WriteNumber("mPosY", -b * 0.75);
            w.WriteNumber("mAreaX", b % 40);
            w.WriteString("mName", "Bakery");
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
        w.Flush();

        body.ResetWrittenCount();
        bodyWriter.Reset();
        bodyWriter.WriteStringValue(record.WrittenSpan);
        bodyWriter.Flush();
        return body.WrittenMemory;
    }

    /// <summary>Throws unless the body built here is the one the plain serialiser makes.</summary>
    public static void CheckSameAsSerialised(string id, int size)
    {
        var expected = System.Text.Encoding.UTF8.GetBytes(JsonSerializer.Serialize(BenchServer.Record(id, 7, size)));
        if (!new RecordBody().Write(id, 7, size).Span.SequenceEqual(expected))
        {
            throw new InvalidOperationException("the reused record body differs from the serialised record");
        }
    }
}
