using System.Text.Json;
using System.Text.Json.Serialization;
using Featherweight.Languages;

namespace Featherweight.Desktop.Settings;

/// <summary>
/// The number style as settings.json writes it. Any value that names no style (another text, a number,
/// an object) reads as an unknown style, which the settings turn into the default with a warning.
/// </summary>
public sealed class NumberStyleText : JsonConverter<NumberStyle>
{
    public const string Accepted = "\"game\", \"digits\" or \"words\"";

    private const NumberStyle Unknown = (NumberStyle)(-1);

    public static string Of(NumberStyle style) => style switch
    {
        NumberStyle.Digits => "digits",
        NumberStyle.Words => "words",
        _ => "game",
    };

    public static NumberStyle Parse(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        "game" => NumberStyle.Game,
        "digits" => NumberStyle.Digits,
        "words" => NumberStyle.Words,
        _ => Unknown,
    };

    public override NumberStyle Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            return Parse(reader.GetString());
        }
        reader.Skip();
        return Unknown;
    }

    public override void Write(Utf8JsonWriter writer, NumberStyle value, JsonSerializerOptions options) => writer.WriteStringValue(Of(value));

    // A null must reach Read too, so that it falls back like any other value that names no style.
    public override bool HandleNull => true;
}
