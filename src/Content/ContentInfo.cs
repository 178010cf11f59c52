namespace Sinkhole.Content;

/// <summary>Where the content shipped beside the assemblies lives.</summary>
public static class ContentInfo
{
    public static string BaseDirectory => AppContext.BaseDirectory;

    public static string FontPath => Path.Combine(BaseDirectory, "Fonts", "DejaVuSans-Bold.ttf");
}
