using System.Text.Json.Serialization;

namespace Featherweight.Desktop.Storage;

/// <summary>A JSON string writer generated at compile time, which a trimmed build can keep.</summary>
[JsonSerializable(typeof(string))]
internal sealed partial class TextJson : JsonSerializerContext;
