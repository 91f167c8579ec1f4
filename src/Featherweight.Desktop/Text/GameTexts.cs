using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using Featherweight.Languages;
using Featherweight.Presentation;

namespace Featherweight.Desktop.Text;

/// <summary>
/// Every text the game can show. Each one is written somewhere in the rules as a literal (the text
/// tables, the run-time words and suffixes, the notices), and numbers add only ASCII digits, so the
/// string literals of the rules' assembly are the complete list, with nothing to keep in step by hand.
/// </summary>
public static class GameTexts
{
    private static IReadOnlyList<string>? all;

    public static IReadOnlyList<string> All() => all ??= Collect();

    private static unsafe List<string> Collect()
    {
        var texts = new List<string>(LocalTexts.AllTexts());
        var assembly = typeof(LocalManager).Assembly;
        if (assembly.TryGetRawMetadata(out byte* blob, out int length))
        {
            var reader = new MetadataReader(blob, length);
            var handle = MetadataTokens.UserStringHandle(1);
            while (!handle.IsNil)
            {
                texts.Add(reader.GetUserString(handle));
                handle = reader.GetNextHandle(handle);
            }
        }
        return texts;
    }
}
