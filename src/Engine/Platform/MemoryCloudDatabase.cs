using System.Text;
using Farmstead.Engine.Core;

namespace Farmstead.Engine.Platform;

/// <summary>
/// A cloud database in memory for tests, answering on the main thread at the next frame as a remote one would.
/// It can be taken offline, made to hold its answers, to fail writes, or to refuse writes by credential, and it
/// remembers every request in order.
/// </summary>
public sealed class MemoryCloudDatabase : ICloudDatabase
{
    private readonly List<Action> _held = new();

    /// <summary>Stored values by path ("root/id").</summary>
    public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Every request received, oldest first.</summary>
    public List<CloudOperation> Operations { get; } = new();

    /// <summary>What the dependency check answers.</summary>
    public CloudDependencyStatus DependencyStatus { get; set; } = CloudDependencyStatus.Available;

    /// <summary>When set, getting the root reference throws.</summary>
    public bool RootFails { get; set; }

    /// <summary>When set, every request faults without reaching the values.</summary>
    public bool Offline { get; set; }

    /// <summary>When set, answers wait in a list until <see cref="Release"/>; the values change at the request all the same.</summary>
    public bool Holding { get; set; }

    /// <summary>The next this many writes or removals fault without changing anything.</summary>
    public int FailWrites { get; set; }

    /// <summary>When set, a write or removal is refused (status 403) unless it returns true for the path and credential.</summary>
    public Func<string, string?, bool>? MayWrite { get; set; }

    /// <summary>Answers waiting while <see cref="Holding"/>.</summary>
    public int HeldCount => _held.Count;

    /// <summary>When each value was last written (Unix milliseconds of <see cref="Clock"/>).</summary>
    public Dictionary<string, long> Updated { get; } = new(StringComparer.Ordinal);

    /// <summary>The database's clock, in Unix milliseconds; a counter unless a test sets one.</summary>
    public Func<long> Clock { get; set; }

    private long _tick;

    public MemoryCloudDatabase() => Clock = () => ++_tick;

    /// <summary>The HTTP status a read of a path fails with, as a server refusing it would (0: answered as stored).</summary>
    public Func<string, int>? ReadFault { get; set; }

    /// <summary>The longest value a write may carry; a longer one fails with 413 as the server's body limit (0: none).</summary>
    public int MaxValueLength { get; set; }

    public void CheckDependencies(Action<CloudDependencyStatus> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var status = DependencyStatus;
        Answer(() => answer(status));
    }

    public CloudReference GetRootReference()
    {
        if (RootFails) throw new InvalidOperationException("The cloud database has no root.");
        return CloudReference.Root(this);
    }

    public void SetValue(CloudReference node, string value, Action<CloudWriteResult> done)
    {
        Operations.Add(new CloudOperation("set", node.Path, value, node.Credential));
        var result = MaxValueLength > 0 && value.Length > MaxValueLength
            ? CloudWriteResult.Fault("body too large", 413)
            : Write(node, () =>
            {
                Values[node.Path] = value;
                Updated[node.Path] = Clock();
            });
        Answer(() => done(result));
    }

    public void GetValue(CloudReference node, Action<CloudSnapshot> done)
    {
        Operations.Add(new CloudOperation("get", node.Path, null, node.Credential));
        var refused = ReadFault?.Invoke(node.Path) ?? 0;
        var snapshot = Offline ? CloudSnapshot.Fault("offline")
            : refused != 0 ? CloudSnapshot.Fault("refused", refused)
            : Values.TryGetValue(node.Path, out var value) ? CloudSnapshot.Value(Quote(value), Updated.GetValueOrDefault(node.Path))
            : CloudSnapshot.Missing();
        Answer(() => done(snapshot));
    }

    public void RemoveValue(CloudReference node, Action<CloudWriteResult> done)
    {
        Operations.Add(new CloudOperation("remove", node.Path, null, node.Credential));
        var result = Write(node, () => Values.Remove(node.Path));
        Answer(() => done(result));
    }

    /// <summary>Hands over every held answer (they arrive at the next frame).</summary>
    public void Release()
    {
        var held = _held.ToArray();
        _held.Clear();
        foreach (var answer in held) Post(answer);
    }

    /// <summary>The requests of a kind, in order.</summary>
    public List<CloudOperation> Of(string kind) => Operations.Where(o => o.Kind == kind).ToList();

    /// <summary>The stored text as its raw JSON form: quoted, with only backslash and double quote escaped.</summary>
    public static string Quote(string text)
    {
        var sb = new StringBuilder(text.Length + 2).Append('"');
        foreach (var c in text)
        {
            if (c is '\\' or '"') sb.Append('\\');
            sb.Append(c);
        }
        return sb.Append('"').ToString();
    }

    private CloudWriteResult Write(CloudReference node, Action apply)
    {
        if (Offline) return CloudWriteResult.Fault("offline");
        if (FailWrites > 0)
        {
            FailWrites--;
            return CloudWriteResult.Fault("write failed", 500);
        }
        if (MayWrite != null && !MayWrite(node.Path, node.Credential)) return CloudWriteResult.Fault("forbidden", 403);
        apply();
        return CloudWriteResult.Ok;
    }

    private void Answer(Action answer)
    {
        if (Holding) _held.Add(answer);
        else Post(answer);
    }

    private static void Post(Action answer) => EngineHost.Require().Post(answer);
}
