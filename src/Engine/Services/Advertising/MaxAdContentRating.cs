namespace Sinkhole.Engine;

/// <summary>The most mature advertising content a request accepts, from general audiences up.</summary>
public enum MaxAdContentRating
{
    G,
    PG,
    T,
    MA,
}
