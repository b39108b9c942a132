/*
 * A component that records which animation events reach it, for tests to compare with an expected
 * list.
 */
using Farmstead.Engine.Core;

namespace Farmstead.Engine.Tests.Animation;

/// <summary>Receives animation events through non-public methods and writes "name(argument)" for each.</summary>
public sealed class EventSink : Component
{
    public List<string> Calls { get; } = new();
    /// <summary>
    /// Runs after the call has been recorded, so a handler already finds its own entry in Calls.
    /// </summary>
    public Action<string>? OnCall;

    private void Note(string text)
    {
        Calls.Add(text);
        OnCall?.Invoke(text);
    }

    /// <summary>
    /// The handlers differ in parameter type: none, string, int and float.
    /// </summary>
    private void Hit() => Note("Hit");
    private void Say(string text) => Note($"Say({text})");
    private void Count(int n) => Note($"Count({n})");
    private void Scale(float f) => Note(FormattableString.Invariant($"Scale({f})"));
    /// <summary>
    /// Throws before anything is noted, so a failing handler leaves no entry in Calls.
    /// </summary>
    private void Fail() => throw new InvalidOperationException("boom");
}
