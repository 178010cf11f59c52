using System.Collections;
using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The fire skin's trail: every game second the stick shows (the player steers with it), a fire patch is laid somewhere over
/// the hole, sized to it; a match lays 500 patches at most.
/// </summary>
public sealed class CreateFire : MonoBehaviour
{
    public const int MaxPatches = 500;

    /// <summary>Fire patches laid.</summary>
    public int counter;

    protected override void Start() => StartRoutine(IFire());

    private IEnumerator IFire()
    {
        while (counter < MaxPatches)
        {
            yield return new WaitForSeconds(1f);
            if (ApplicationController.prefabs?.fire is not { } fire) continue;
            if (transform.parent is not { } hole || hole.gameObject != LocalInformation.playerGO || !StickShown()) continue;
            var size = hole.localScale;
            var at = transform.position + new Vector3(RandomSource.Range(-0.5f, 0.5f) * size.X, 0f, RandomSource.Range(-0.5f, 0.5f) * size.Z);
            var patch = Instantiate(fire, at, Quaternion.Identity);
            patch.transform.localScale = new Vector3(size.X / 5f);
            patch.transform.Rotate(new Vector3(0f, RandomSource.Range(0, 360), 0f));
            counter++;
        }
    }

    /// <summary>The stick shows while the player steers with it; autoplay steers without it.</summary>
    private static bool StickShown() => LocalInformation.joystick is { IsAlive: true } stick && stick.isVisible;
}
