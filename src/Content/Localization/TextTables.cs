using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The game's translation tables, one JSON file per language, shipped beside the assemblies.</summary>
public static class TextTables
{
    public static string Folder => Path.Combine(ContentInfo.BaseDirectory, "Localization");

    /// <summary>Loads every table; answers how many languages were read.</summary>
    public static int Load() => Localization.LoadFolder(Folder);
}
