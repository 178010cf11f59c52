using Sinkhole.Engine;

/// <summary>Publishes its object as the scene's main canvas, or as the canvas of effects drawn over everything.</summary>
/// <remarks>
/// Canvases here are drawn straight onto the screen, with no camera of their own, so the second step of the
/// original (giving the effects canvas's camera the main canvas camera's size) has nothing to do.
/// </remarks>
public sealed class SetCanvasObject : MonoBehaviour
{
    public bool isUiCanvas;

    protected override void Awake()
    {
        if (isUiCanvas) ApplicationController.uiCanvas = gameObject;
        else ApplicationController.mainCanvas = gameObject;
    }
}
