using System.Buffers;
using System.Text.Json;

namespace Farmstead.Server.Bench;

/// <summary>
/// One client's cloud-write body, built into buffers it keeps between requests: byte for byte what sending
/// <see cref="BenchServer.Record"/> serialised as a string gives. Sixteen game windows are sixteen processes;
/// here they share the server's, so the clients' own work is kept small: a fresh record string, its escaped
/// copy and their bytes on every request (about 1 MB on the large-object heap) made the collector stop the
/// server for garbage no real client causes it, and writing the buildings anew took cores from it.
/// </summary>
internal sealed class RecordBody
{
    private readonly ArrayBufferWriter<byte> head = new();
    private readonly ArrayBufferWriter<byte> body = new();
    private readonly Utf8JsonWriter headWriter;
    private readonly Utf8JsonWriter quoter;
    private byte[] escapedList = [];
    private int listSize = -1;

    public RecordBody()
    {
        headWriter = new Utf8JsonWriter(head);
        quoter = new Utf8JsonWriter(body);
    }

    /// <summary>The body for record <paramref name="n"/>; valid until the next call.</summary>
    public ReadOnlyMemory<byte> Write(string id, int n, int size)
    {
        // The buildings do not change from one record to the next: they are written and escaped once. A JSON
        // string escapes each character on its own, so the escaped parts joined are the joined parts escaped.
        if (listSize != size)
        {
            escapedList = Escaped(List(size));
            listSize = size;
        }
        head.ResetWrittenCount();
        headWriter.Reset();
        headWriter.WriteStartObject();
        headWriter.WriteString("mDeviceID", id);
        headWriter.WriteNumber("n", n);
        headWriter.WriteString("mName", "Bench " + id);
        headWriter.WritePropertyName("list");
        headWriter.Flush();
        var escapedHead = Escaped(head.WrittenSpan);

        body.ResetWrittenCount();
        body.Write(escapedHead.AsSpan(0, escapedHead.Length - 1));
        body.Write(escapedList.AsSpan(1, escapedList.Length - 2));
        body.Write("}\""u8);
        return body.WrittenMemory;
    }

    /// <summary>Throws unless the bodies built here are the ones the plain serialiser makes.</summary>
    public static void CheckSameAsSerialised(string id, int size)
    {
        var reused = new RecordBody();
        foreach (var n in new[] { 7, 12_345, 8 })
        {
            var expected = System.Text.Encoding.UTF8.GetBytes(JsonSerializer.Serialize(BenchServer.Record(id, n, size)));
            if (!reused.Write(id, n, size).Span.SequenceEqual(expected))
            {
                throw new InvalidOperationException("the reused record body differs from the serialised record");
            }
        }
    }

    private static byte[] List(int size)
    {
        var list = new ArrayBufferWriter<byte>();
        using var w = new Utf8JsonWriter(list);
        w.WriteStartArray();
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
        w.Flush();
        return list.WrittenSpan.ToArray();
    }

    // The text as a JSON string, quotes included, as the serialiser's default encoder writes it.
    private byte[] Escaped(ReadOnlySpan<byte> utf8)
    {
        body.ResetWrittenCount();
        quoter.Reset();
        quoter.WriteStringValue(utf8);
        quoter.Flush();
        return body.WrittenSpan.ToArray();
    }
}
