using System.Buffers.Binary;
using System.Diagnostics;

namespace Farmstead.Desktop.Tests;

/// <summary>
/// A sound card made of ALSA's own plugins, for a game process started with <see cref="Environment"/>: the default
/// device is ALSA's file plugin, writing a WAV stream into a named pipe in front of a null device. The null device
/// has no clock and would take samples as fast as the mixer makes them, so this side drains the pipe at the stream's
/// byte rate, as a card would, and keeps what it reads in <see cref="Recording"/>.
/// </summary>
internal sealed class AlsaFileSink : IDisposable
{
    private const int WavHeaderBytes = 44;

    private readonly FileStream _pipe;
    private readonly Thread _drain;
    private readonly double _soundSeconds;
    private volatile bool _stopping;
    private Exception? _failure;

    /// <param name="folder">where the pipe, the ALSA configuration and the recording go</param>
    /// <param name="soundSeconds">how much non-silent sound makes <see cref="Heard"/> set</param>
    public AlsaFileSink(string folder, double soundSeconds)
    {
        _soundSeconds = soundSeconds;
        var pipe = Path.Combine(folder, "alsa-out.fifo");
        MakeFifo(pipe);
        ConfigPath = Path.Combine(folder, "asound.conf");
        File.WriteAllText(ConfigPath, $$"""
            pcm.!default {
              type file
              slave.pcm { type null }
              file "{{pipe}}"
              format "wav"
            }
            """);
        Recording = Path.Combine(folder, "recording.wav");
        // Read and write: opening a pipe this way never waits for the other end, and the game's opens never wait for us.
        _pipe = new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
        _drain = new Thread(Drain) { IsBackground = true, Name = "ALSA file sink" };
        _drain.Start();
    }

    public string ConfigPath { get; }
    public string Recording { get; }

    /// <summary>Set once the stream has carried the wanted length of non-silent samples.</summary>
    public ManualResetEventSlim Heard { get; } = new();

    /// <summary>The environment that sends the game's sound here: ALSA reads only this configuration, and no sound server is found.</summary>
    public IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?>
    {
        ["ALSA_CONFIG_PATH"] = ConfigPath,
        ["PULSE_SERVER"] = "unix:" + Path.Combine(Path.GetDirectoryName(ConfigPath)!, "no-sound-server"),
    };

    private void Drain()
    {
        try
        {
            using var recording = new FileStream(Recording, FileMode.Create, FileAccess.Write);
            var buffer = new byte[16 * 1024];
            var header = new List<byte>();
            var clock = new Stopwatch();
            long read = 0;
            long soundSamples = 0;
            var format = default(WavFormat);
            while (!_stopping)
            {
                var n = _pipe.Read(buffer, 0, buffer.Length);
                if (n <= 0 || _stopping) break;
                recording.Write(buffer, 0, n);
                var data = buffer.AsSpan(0, n);
                if (format.ByteRate == 0)
                {
                    var take = Math.Min(WavHeaderBytes - header.Count, n);
                    header.AddRange(data[..take].ToArray());
                    data = data[take..];
                    if (header.Count < WavHeaderBytes) continue;
                    format = WavFormat.Parse(header.ToArray());
                    clock.Start();
                }
                read += data.Length;
                soundSamples += CountSound(data, format.BytesPerSample);
                if (soundSamples >= _soundSeconds * format.SampleRate * format.Channels) Heard.Set();
                // Never faster than the stream plays.
                var ahead = TimeSpan.FromSeconds((double)read / format.ByteRate) - clock.Elapsed;
                if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            _failure = e;
        }
    }

    /// <summary>Seconds of non-silent samples in a recording, counted over all channels, and its format.</summary>
    public static (double Seconds, WavFormat Format) SoundIn(string recording)
    {
        var bytes = File.ReadAllBytes(recording);
        var format = WavFormat.Parse(bytes);
        var samples = CountSound(bytes.AsSpan(WavHeaderBytes), format.BytesPerSample);
        return ((double)samples / format.Channels / format.SampleRate, format);
    }

    /// <summary>Samples that are not all zero bits (silence in every PCM and float encoding).</summary>
    private static long CountSound(ReadOnlySpan<byte> data, int bytesPerSample)
    {
        long count = 0;
        for (var i = 0; i + bytesPerSample <= data.Length; i += bytesPerSample)
        {
            if (data.Slice(i, bytesPerSample).ContainsAnyExcept((byte)0)) count++;
        }
        return count;
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { "-m", "600", path }, UseShellExecute = false })
            ?? throw new InvalidOperationException("mkfifo did not start");
        mkfifo.WaitForExit();
        Assert.True(mkfifo.ExitCode == 0, "mkfifo failed for " + path);
    }

    public void Dispose()
    {
        _stopping = true;
        // A byte of our own wakes the drain if it waits on an empty pipe.
        _pipe.Write([0]);
        _drain.Join();
        _pipe.Dispose();
        Heard.Dispose();
        if (_failure != null) throw new InvalidOperationException("The sink failed while draining", _failure);
    }

    /// <summary>The stream's format from its WAV header (ALSA writes the header first, then the samples).</summary>
    public readonly record struct WavFormat(int Channels, int SampleRate, int ByteRate, int BytesPerSample)
    {
        public static WavFormat Parse(ReadOnlySpan<byte> header)
        {
            if (header.Length < WavHeaderBytes || !header[..4].SequenceEqual("RIFF"u8) || !header[8..16].SequenceEqual("WAVEfmt "u8))
                throw new InvalidDataException("no WAV header at the start of the stream");
            var format = new WavFormat(
                BinaryPrimitives.ReadUInt16LittleEndian(header[22..]),
                (int)BinaryPrimitives.ReadUInt32LittleEndian(header[24..]),
                (int)BinaryPrimitives.ReadUInt32LittleEndian(header[28..]),
                BinaryPrimitives.ReadUInt16LittleEndian(header[34..]) / 8);
            if (format.Channels < 1 || format.SampleRate < 8000 || format.BytesPerSample < 1 || format.ByteRate != format.SampleRate * format.Channels * format.BytesPerSample)
                throw new InvalidDataException("a WAV header that does not add up: " + format);
            return format;
        }
    }
}
