using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The row of booster buttons on a match canvas (its first child): one copy of the booster's button template for
/// each chosen booster in stock, in the order chosen. A remote flag moves the row to the lower right.
/// </summary>
/// <remarks>
/// The copies go into this row itself rather than into whatever is the canvas's first child when the match starts:
/// the start countdown puts itself first while it runs.
/// </remarks>
public sealed class CreateBoosters : MonoBehaviour
{
    protected override void Start()
    {
        if (RSController.RSGetFirebaseBool(RemoteKeysContainer.isBoostersRight)) MoveRight();
        var templates = ApplicationController.gameController?.prefabsContainer;
        foreach (var booster in BoostersController.chosenBoostersList.ToArray())
        {
            if (BoostersController.GetBoostersCount(booster) < 1) continue;
            if (Template(templates, booster) is { } template) Instantiate(template, transform);
        }
    }

    /// <summary>The button template of a booster: the prefabs field named like it.</summary>
    public static Template? Template(PrefabsContainer? prefabs, Boosters booster) => prefabs == null ? null : booster switch
    {
        Boosters.Speed => prefabs.Speed,
        Boosters.Freeze => prefabs.Freeze,
        Boosters.Magneto => prefabs.Magneto,
        Boosters.Killer => prefabs.Killer,
        Boosters.RewardUp => prefabs.RewardUp,
        Boosters.Immortal => prefabs.Immortal,
        Boosters.Vampire => prefabs.Vampire,
        Boosters.Autoplay => prefabs.Autoplay,
        _ => null,
    };

    private void MoveRight()
    {
        if (transform is RectTransform rect)
        {
            rect.anchorMin = rect.anchorMax = new Vector2(1f, 0f);
            rect.anchoredPosition = new Vector2(-335f, 90f);
            rect.sizeDelta = new Vector2(660f, 183.5f);
        }
        if (GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.spacing = new Vector2(5f, 0f);
            grid.cellSize = new Vector2(200f, 200f);
            grid.childAlignment = TextAnchor.MiddleRight;
        }
    }
}
