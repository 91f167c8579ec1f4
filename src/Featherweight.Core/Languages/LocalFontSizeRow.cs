namespace Featherweight.Languages;

/// <summary>
/// One line of the font size table: some labels of one array and their size in each language.
/// Null indices mean every label of the array; a null size means that language leaves the size alone.
/// </summary>
public sealed record LocalFontSizeRow(LocalTextGroup Group, IReadOnlyList<int>? Indices, int? Korean, int? English, int? Japanese);
