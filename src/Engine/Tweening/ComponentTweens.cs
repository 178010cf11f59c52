/*
 * Each method hands Tweens.To a getter and a setter for one property, then marks the owning object
 * as the target so that the tween can be found and killed through it.
 */
namespace Sinkhole.Engine;

/// <summary>Tweens of cameras, materials and sounds.</summary>
public static class ComponentTweens
{
    public static Tween TweenFieldOfView(this Camera camera, float end, float duration) =>
        Tweens.To(() => camera.fieldOfView, v => camera.fieldOfView = v, end, duration).SetTarget(camera);

    public static Tween TweenColor(this Material material, Color end, float duration) =>
        Tweens.To(() => material.color, v => material.color = v, end, duration).SetTarget(material);

    /// <summary>
    /// The colour is read afresh at each step and only its alpha replaced, so red, green and blue
    /// changed meanwhile are kept.
    /// </summary>
    public static Tween TweenFade(this Material material, float alpha, float duration) =>
        Tweens.To(() => material.color.a, v => material.color = material.color.WithAlpha(v), alpha, duration).SetTarget(material);

    /// <summary>Fades a sound's volume (the music fading out and back in).</summary>
    public static Tween TweenFade(this AudioSource source, float volume, float duration) =>
        Tweens.To(() => source.volume, v => source.volume = v, volume, duration).SetTarget(source);
}
