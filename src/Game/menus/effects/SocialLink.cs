using Sinkhole.Engine;

/// <summary>A social page's link from the remote settings; "-" or nothing means the page is off.</summary>
public static class SocialLink
{
    public const string Off = "-";

    public static bool Open(string? link) => !string.IsNullOrEmpty(link) && link != Off && Links.Open(link);
}
