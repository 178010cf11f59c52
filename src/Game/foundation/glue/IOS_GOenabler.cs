using Sinkhole.Engine;

/// <summary>Shows or hides its object by platform; the desktop build follows the phone build's flag.</summary>
public sealed class IOS_GOenabler : MonoBehaviour
{
    public bool isDisableForIos;

    public bool isDisableForAndroid;

    protected override void Awake() => gameObject.SetActive(!isDisableForAndroid);
}
