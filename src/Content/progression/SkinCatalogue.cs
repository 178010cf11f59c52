using System.Numerics;
using GameSkins;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The skins catalogue "GlobalSkins" and the look of every skin level. A skin is the rim of the player's hole:
/// a ring in the skin's colour just outside the hole's unit disc, which gains an outer band at the second level
/// and studs around it at the third.
/// </summary>
public static class SkinCatalogue
{
    public const string Path = MapsDataBase.GlobalSkinsPath;

    /// <summary>The skin models are registered under this folder, one template per skin and level.</summary>
    public const string ModelsFolder = "SkinModels/";

    public const int LevelCount = 3;

    /// <summary>The skin that lays fire behind the hole, and the one that freezes the rivals.</summary>
    public const string FireSkin = "Fire";
    public const string FrostSkin = "Frost";

    /// <summary>The skin that frees no map; the seasonal event gives it.</summary>
    public const byte EventSkin = 11;

    /// <summary>A map id no map has, for the event skin.</summary>
    public const byte NoMap = 255;

    /// <summary>
    /// The skins by id. Ids 1 to 10 carry achievements; map skins are bound to maps in play order. Prices rise
    /// with the id, and the bonuses with the price.
    /// </summary>
    private static readonly (string name, string colour, SkinType type, byte map, int cost)[] skins =
    [
        ("Black", "#2B2B30", SkinType.Opened, NoMap, 0),
        ("Electricity", "#F5E642", SkinType.Buy, NoMap, 1500),
        ("Acid", "#8BE33A", SkinType.Buy, NoMap, 2500),
        ("Ground", "#8B5A3C", SkinType.Location, 1, 3000),
        ("Sparkle", "#F28DB8", SkinType.Buy, NoMap, 4000),
        ("Blood", "#B3202A", SkinType.Location, 3, 5000),
        ("Nekro", "#6B3FA0", SkinType.Location, 5, 6000),
        ("Shadow", "#4A4A58", SkinType.Buy, NoMap, 7000),
        ("Water", "#3C7DDC", SkinType.Location, 7, 8000),
        ("Fire", "#F0962A", SkinType.Buy, NoMap, 9000),
        ("Skyrel", "#5ED0E6", SkinType.Location, 9, 10000),
        ("Frost", "#CFEFFF", SkinType.Location, NoMap, 0),
    ];

    /// <summary>Each skin's name, rim colour and how it is had, by id.</summary>
    public static IEnumerable<(string name, Color rim, SkinType type)> Looks =>
        skins.Select(s => (s.name, Color.FromHex(s.colour), s.type));

    /// <summary>Each skin's name, how it is had, the map that frees it and its price, by id.</summary>
    public static IEnumerable<(string name, SkinType type, byte map, int cost)> Offers =>
        skins.Select(s => (s.name, s.type, s.map, s.cost));

    /// <summary>The bonuses of one level of the skin with id <paramref name="id"/> and price <paramref name="cost"/>.</summary>
    public static SkinLevel Bonuses(int id, int cost, int level)
    {
        // The default skin gives nothing; the others give more the dearer they are and the higher the level.
        var step = id == 0 ? 0f : 2f + cost / 2000f;
        return new SkinLevel
        {
            hoinsToNextLevel = level < LevelCount - 1 ? 500 * (level + 1) + cost / 5 : 0,
            speed = MathF.Round(step * (level + 1)),
            size = MathF.Round(step * (level + 1) * 0.5f),
            reward = MathF.Round(step * (level + 1)),
            time = MathF.Round(step * level * 0.5f),
        };
    }

    /// <summary>Registers the catalogue, one model template per skin level and the skin's model under its name.</summary>
    public static void Register()
    {
        Resources.Register(Path, Build);
        for (var id = 0; id < skins.Length; id++)
        {
            var (name, colour, _, _, _) = skins[id];
            var rim = Color.FromHex(colour);
            for (var level = 0; level < LevelCount; level++)
            {
                var templateName = name + level;
                var rank = level;
                Resources.Register(ModelPath(name, level), () => new Template(templateName, () => BuildModel(templateName, rim, rank)));
            }
            // The skin's model by its own name, for the prefab list's skin models.
            Resources.Register(FoundationAssets.PrefabsFolder + nameof(PrefabsContainer.skinPrefabs) + "/" + name, () => new Template(name, () => BuildModel(name, rim, 0)));
        }
    }

    public static string ModelPath(string skin, int level) => ModelsFolder + skin + "/" + level;

    public static SkinsDataBase Build()
    {
        var catalogue = new SkinsDataBase { name = Path, selectedSkin = 0, reopenLast = false };
        for (var id = 0; id < skins.Length; id++)
        {
            var (name, _, type, map, cost) = skins[id];
            var levels = new SkinLevel[LevelCount];
            for (var level = 0; level < LevelCount; level++)
            {
                levels[level] = Bonuses(id, cost, level);
                levels[level].prefab = Resources.Load<Template>(ModelPath(name, level));
            }
            catalogue.data.Add(new BaseSkin
            {
                skinType = type,
                defaultSkinType = type,
                openLocationOrderId = map,
                skinCost = cost,
                name = name,
                openedLevel = 0,
                level = 0,
                levelCount = LevelCount,
                levelData = levels,
            });
        }
        return catalogue;
    }

    /// <summary>The rim of one skin level, centred on the hole, lying just above the ground.</summary>
    private static GameObject BuildModel(string name, Color rim, int level)
    {
        var mesh = new MeshBuilder();
        Ring(mesh, 0.5f, 0.57f, 0.02f, rim);
        if (level >= 1) Ring(mesh, 0.6f, 0.64f, 0.015f, Color.Lerp(rim, Color.white, 0.35f));
        if (level >= 2)
        {
            var stud = Color.Lerp(rim, Color.white, 0.6f);
            for (var i = 0; i < 12; i++)
            {
                var angle = i * MathF.Tau / 12f;
                var centre = new Vector3(MathF.Cos(angle) * 0.62f, 0.03f, MathF.Sin(angle) * 0.62f);
                mesh.Append(Primitives.Box(), Matrix4x4.CreateScale(0.05f, 0.04f, 0.05f) * Matrix4x4.CreateTranslation(centre), stud);
            }
        }
        var model = new GameObject(name);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.mesh = mesh.ToMesh(name);
        renderer.material = new Material(Color.white) { name = name };
        renderer.castShadow = false;
        if (name.StartsWith(FireSkin, StringComparison.Ordinal)) model.AddComponent<CreateFire>();
        else if (name.StartsWith(FrostSkin, StringComparison.Ordinal)) model.AddComponent<FrostEffect>();
        return model;
    }

    /// <summary>A flat ring from <paramref name="inner"/> to <paramref name="outer"/> radius with a low outer wall.</summary>
    private static void Ring(MeshBuilder mesh, float inner, float outer, float height, Color colour)
    {
        const int segments = 32;
        mesh.color = colour;
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            Vector3 At(float r, float a, float y) => new(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
            mesh.Quad(At(inner, a0, height), At(inner, a1, height), At(outer, a1, height), At(outer, a0, height));
            mesh.Quad(At(outer, a0, height), At(outer, a1, height), At(outer, a1, 0f), At(outer, a0, 0f));
        }
    }
}
