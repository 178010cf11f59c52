using System.Collections;
using Sinkhole.Engine;

/// <summary>One tick on the camera's audio source per card's width the strip travels.</summary>
public static class RouletteTicks
{
    public static IEnumerator Play(RectTransform strip, AudioSource? source)
    {
        var played = 0;
        while (strip.IsAlive)
        {
            var n = Math.Abs((int)(strip.anchoredPosition.X / RouletteStrip.CardStep));
            if (n > played)
            {
                played = n;
                if (source is { IsAlive: true }) source.Play();
            }
            yield return null;
        }
    }
}
