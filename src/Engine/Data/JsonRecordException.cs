namespace Farmstead.Engine.Data;

/// <summary>Thrown when a record cannot be written to or read from JSON text; the message says where and why.</summary>
public sealed class JsonRecordException : Exception
{
    public JsonRecordException(string message)
        : base(message)
    {
    }

    public JsonRecordException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
