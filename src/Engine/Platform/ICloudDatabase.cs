namespace Farmstead.Engine.Platform;

/// <summary>
/// A realtime cloud database of string values at paths of segments. Every answer (dependency check, set, get,
/// remove) is handed to the main thread and arrives exactly once, on a later frame than the call.
/// </summary>
public interface ICloudDatabase
{
    /// <summary>Checks whether this device can use the database; answers once with the status.</summary>
    void CheckDependencies(Action<CloudDependencyStatus> answer);

    /// <summary>The root node of the default database; throws <see cref="InvalidOperationException"/> when it cannot be had.</summary>
    CloudReference GetRootReference();

    /// <summary>Replaces the whole value at the node with the string.</summary>
    void SetValue(CloudReference node, string value, Action<CloudWriteResult> done);

    /// <summary>Reads the node: whether a value exists and its raw JSON form, or a fault.</summary>
    void GetValue(CloudReference node, Action<CloudSnapshot> done);

    /// <summary>Removes the value at the node; removing nothing succeeds.</summary>
    void RemoveValue(CloudReference node, Action<CloudWriteResult> done);
}
