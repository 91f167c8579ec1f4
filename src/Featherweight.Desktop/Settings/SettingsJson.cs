using System.Text.Json;
using System.Text.Json.Serialization;

namespace Featherweight.Desktop.Settings;

/// <summary>
/// The settings file's reader, generated at compile time: a trimmed build has no reflection-based
/// serializer, and the generated one also starts faster. The settings' properties have setters, not
/// init: the generated reader passes every init property, so one the file leaves out would be null
/// instead of its default.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(AppSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
