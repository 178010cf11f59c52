using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The name and level shown with a hole: it takes a colour of its list, writes the name with level 1, and every
/// frame stands just in front of the hole, lying flat, until the hole is gone.
/// </summary>
public sealed class Name : MonoBehaviour
{
    public List<Color> colorList = new();

    /// <summary>The hole; the label's parent when not set.</summary>
    public Transform? parentObj;

    public WorldLabel? textObject;

    /// <summary>How far in front of the hole the label stands, in hole sizes.</summary>
    public float zKoef = 1.4f;

    /// <summary>The text's size in hole sizes, so it keeps its size on screen as the hole and the view grow; 0 keeps the label's own.</summary>
    public float fontKoef;

    protected override void Start()
    {
        parentObj ??= transform.parent;
        textObject ??= GetComponent<WorldLabel>();
        if (textObject == null || parentObj == null) return;
        if (colorList.Count > 0) textObject.color = colorList[RandomSource.Range(0, colorList.Count)];
        if (parentObj.gameObject.CompareTag(PlayerControl.PlayerTag))
        {
            gameObject.name = Extentions.GetPlayerName();
            textObject.text = gameObject.name + "\n lvl 1";
        }
        else textObject.text = parentObj.gameObject.name + "\n lvl 1";
    }

    protected override void LateUpdate()
    {
        if (parentObj is not { IsAlive: true } hole)
        {
            Destroy(gameObject);
            return;
        }
        var p = hole.position;
        var s = hole.localScale.Z;
        transform.position = new Vector3(p.X, s, p.Z - s * zKoef);
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        if (fontKoef > 0f && textObject != null) textObject.fontSize = s * fontKoef;
    }
}
