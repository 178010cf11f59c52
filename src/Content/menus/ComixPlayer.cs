/*
 * Steps through a list of pictures in a coroutine that Start launches, so Begin has to hand over
 * the list and the closing step before Start runs.
 */
using System.Collections;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Shows the comic's pictures in turn and runs its start after the last one.</summary>
public sealed class ComixPlayer : MonoBehaviour
{
    private List<GameObject> pictures = new();
    private StartGame? start;

    public void Begin(List<GameObject> shown, StartGame end)
    {
        pictures = shown;
        start = end;
    }

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        for (var p = 0; p < pictures.Count; p++)
        {
            for (var other = 0; other < pictures.Count; other++) pictures[other].SetActive(other == p);
            yield return new WaitForSeconds(ComixScene.PictureSeconds);
        }
        // Reached at once when the list is empty; without a start nothing follows.
        start?.GoStartGame();
    }
}
