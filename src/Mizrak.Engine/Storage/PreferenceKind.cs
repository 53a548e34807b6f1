namespace Mizrak.Engine.Storage;

/// <summary>Kinds of stored entries.</summary>
internal enum PreferenceKind : byte
{
    /// <summary>A 32-bit integer, written as a JSON number.</summary>
    Int,

    /// <summary>A text, written as a JSON string.</summary>
    Text,

    /// <summary>Any other JSON value from the file, written back as found.</summary>
    Json,
}
